using static Tavrelin.Game.Battle.BoardManager;

namespace Tavrelin.Game.Battle;

/// <summary>What the line search knows of a rune.</summary>
public readonly record struct RuneState(string Element, bool IsExploded = false, bool IsBoxed = false);

/// <summary>A copy of the board for searching lines, groups and moves. Cells are numbered row by row from the top left.</summary>
public sealed class RuneGrid(IEnumerable<RuneState?> runes)
{
    readonly RuneState?[] cells = [.. runes];

    public RuneState? this[int cell] => cells[cell];

    public RuneGrid Copy() => new(cells);

    public void Swap(int a, int b) => (cells[a], cells[b]) = (cells[b], cells[a]);

    /// <summary>Every cell of a line that holds no exploded or boxed rune: those of columns first, each once.</summary>
    public List<int> FindMatch() =>
        [.. Runs(down: true, strict: true).Concat(Runs(down: false, strict: true)).SelectMany(run => run).Distinct()];

    /// <summary>The lines, exploded and boxed runes included. A row joins the lines it crosses if it brings a new rune.</summary>
    public List<List<int>> FindGroups()
    {
        List<List<int>> groups = [];
        HashSet<int> placed = [];
        foreach (var run in Runs(down: true, strict: false).Concat(Runs(down: false, strict: false)))
        {
            var known = run.Count(placed.Contains);
            placed.UnionWith(run);
            if (known == 0)
            {
                groups.Add(run);
            }
            else if (known < run.Count)
            {
                var crossed = groups.FindAll(group => group.Exists(run.Contains));
                List<int> joining = [.. run.Concat(crossed.Skip(1).SelectMany(group => group)).Except(crossed[0])];
                crossed[0].AddRange(joining);
                groups.RemoveAll(crossed.Skip(1).Contains);
            }
        }
        return groups;
    }

    /// <summary>Every swap of two neighbours that makes a new line, each named from its upper or left cell.</summary>
    public List<(int From, int To)> FindMoves()
    {
        List<(int, int)> moves = [];
        var inLine = FindMatch();
        for (var from = 0; from < cells.Length; from++)
        {
            foreach (var (down, right) in (ReadOnlySpan<(int, int)>)[(1, 1), (1, -1), (1, 0), (0, 1)])
            {
                var to = from + down * cols + right;
                if (from / cols + down >= rows || from % cols + right is < 0 or >= cols)
                    continue;
                if (cells[from] is not { } a || cells[to] is not { } b || a.Element == b.Element)
                    continue;
                Swap(from, to);
                var made = FindMatch();
                Swap(from, to);
                if ((made.Contains(from) || made.Contains(to)) && !inLine.Contains(from) && !inLine.Contains(to))
                    moves.Add((from, to));
            }
        }
        return moves;
    }

    /// <summary>Where a group leaves its enchanted rune: the middle of a straight line, else where its lines meet.</summary>
    public static int EnchantedCell(IReadOnlyList<int> group)
    {
        var byRow = group.CountBy(cell => cell / cols).ToList();
        var byColumn = group.CountBy(cell => cell % cols).ToList();
        var (row, column) = (byRow.MaxBy(count => count.Value), byColumn.MaxBy(count => count.Value));
        return row.Value == 1 || column.Value == 1
            ? FindMedian(byRow.ConvertAll(count => count.Key)) * cols + FindMedian(byColumn.ConvertAll(count => count.Key))
            : row.Key * cols + column.Key;
    }

    static int FindMedian(List<int> list)
    {
        list.Sort();
        return list[list.Count / 2];
    }

    // A run is found again from its later cells while three are left.
    IEnumerable<List<int>> Runs(bool down, bool strict)
    {
        var step = down ? cols : 1;
        for (var start = 0; start < cells.Length; start++)
        {
            var room = down ? rows - start / cols : cols - start % cols;
            var length = 0;
            while (length < room && Continues(start, start + length * step, strict))
                length++;
            if (length >= 3)
                yield return [.. Enumerable.Range(0, length).Select(i => start + i * step)];
        }
    }

    bool Continues(int start, int cell, bool strict) =>
        cells[cell] is { } rune && rune.Element == cells[start]?.Element && !(strict && (rune.IsExploded || rune.IsBoxed));
}

using static Tavrelin.Game.Battle.BoardManager;

namespace Tavrelin.Dev;

/// <summary>Looks for a rewarding drag, a swap at a time, keeping only the most promising ways at each step.</summary>
/// <param name="worth">What clearing one rune of a kind is worth.</param>
sealed class MovePlanner(RuneGrid board, Func<string, float> worth)
{
    const int WaysKept = 24;
    const float ExtraTurnFactor = 1.5f;

    readonly Dictionary<string, float> worths = Elements.All.Append(Elements.Heart).ToDictionary(kind => kind, worth);

    public List<int> Plan(IEnumerable<int> starts, int mostSwaps)
    {
        List<Way> ways = [.. starts.Select(cell => new Way([cell], board, 0))];
        Way? best = null;
        for (var swaps = 1; swaps <= mostSwaps; swaps++)
        {
            ways = [.. ways.SelectMany(Extend).OrderByDescending(way => way.Score).Take(WaysKept)];
            if (ways.Count > 0 && ways[0].Score > (best?.Score ?? 0))
                best = ways[0];
        }
        // With no line in reach, there and back again passes the turn.
        return best?.Cells ?? [ways[0].Cells[0], ways[0].Cells[1], ways[0].Cells[0]];
    }

    IEnumerable<Way> Extend(Way way)
    {
        var from = way.Cells[^1];
        for (var to = 0; to < rows * cols; to++)
        {
            var (down, right) = (to / cols - from / cols, to % cols - from % cols);
            if (Math.Max(Math.Abs(down), Math.Abs(right)) != 1 || (way.Cells is [.., var before, _] && before == to))
                continue;
            var grid = way.Grid.Copy();
            grid.Swap(from, to);
            // A single swap is played as a swipe, which stands only if it makes a line itself.
            var counts = way.Cells.Count > 1 || grid.FindMatch().Exists(cell => cell == from || cell == to);
            yield return new Way([.. way.Cells, to], grid, counts ? Score(grid) : 0);
        }
    }

    float Score(RuneGrid grid)
    {
        if (grid.FindMatch().Count == 0)
            return 0;
        var groups = grid.FindGroups();
        var sum = groups.Sum(group => group.Count * worths.GetValueOrDefault(grid[group[0]]!.Value.Element, 1));
        var combo = groups.Sum(group => group.Count);
        return sum * (1 + 0.025f * combo) * (groups.Exists(group => group.Count >= 4) ? ExtraTurnFactor : 1);
    }

    sealed record Way(List<int> Cells, RuneGrid Grid, float Score);
}

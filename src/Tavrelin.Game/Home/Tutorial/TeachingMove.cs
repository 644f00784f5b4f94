namespace Tavrelin.Game.Home;

/// <summary>Picks the swap with which a hand teaches a match of some length.</summary>
public static class TeachingMove
{
    const int Columns = BoardManager.cols;

    /// <summary>The cell of the rune to move and the cell to move it to; null when no swap makes a match.</summary>
    /// <param name="runes">The element in each cell, row by row from the top.</param>
    public static (int From, int To)? Find(string?[] runes, int matchLength)
    {
        var swaps =
            from start in Enumerable.Range(0, runes.Length)
            from end in new[] { start + 1, start - 1, start + Columns, start - Columns }
            where end >= 0 && end < runes.Length && (end / Columns == start / Columns || end % Columns == start % Columns)
            let length = MatchAfterSwap(runes, start, end)
            where length >= 3
            // Hearts heal instead of attacking, and a match near the top leaves most of the board as it was.
            orderby Math.Abs(length - matchLength), runes[start] == Elements.Heart, end / Columns
            select ((int, int)?)(start, end);
        return swaps.FirstOrDefault();
    }

    static int MatchAfterSwap(string?[] runes, int start, int end)
    {
        if (runes[start] is not { } moved || moved == runes[end])
            return 0;

        int Reach(int down, int right)
        {
            var count = 0;
            var (row, column) = (end / Columns + down, end % Columns + right);
            for (; column is >= 0 and < Columns; row += down, column += right, count++)
            {
                var cell = row * Columns + column;
                if (cell == start || runes.ElementAtOrDefault(cell) != moved)
                    break;
            }
            return count;
        }

        return 1 + Math.Max(Reach(0, -1) + Reach(0, 1), Reach(-1, 0) + Reach(1, 0));
    }
}

/*
 * Ties each square of the grid to its place and its neighbours, so that other code can walk the
 * board without index sums. Row and Column follow from Index, and Link relies on them, so it must
 * be given the whole row-major list with each cell at its own Index.
 */
namespace Tavrelin.Game.Battle;

/// <summary>One cell of the rune board. Its children are runes; only the first one is in play.</summary>
public sealed class Board(int index) : Node(Pitch, Pitch)
{
    public const float Pitch = 124;

    public Board? leftNeighbor, rightNeighbor, topNeighbor, bottomNeighbor;
    public Board? upLeftNeighbor, upRightNeighbor, downLeftNeighbor, downRightNeighbor;

    public int Index { get; } = index;
    public int Row => Index / BoardManager.cols;
    public int Column => Index % BoardManager.cols;
    /// <summary>
    /// Null when the cell is empty, or when its first child is not a rune.
    /// </summary>
    public Rune? Rune => Children.Count > 0 ? Children[0] as Rune : null;

    public void Link(IReadOnlyList<Board> cells)
    {
        // The column check keeps a cell at the left edge from taking the last cell of the row
        // above, which is Index - 1, as its neighbour.
        Board? At(int down, int right) =>
            Row + down is >= 0 and < BoardManager.rows && Column + right is >= 0 and < BoardManager.cols
                ? cells[Index + down * BoardManager.cols + right]
                : null;

        (upLeftNeighbor, topNeighbor, upRightNeighbor) = (At(-1, -1), At(-1, 0), At(-1, 1));
        (leftNeighbor, rightNeighbor) = (At(0, -1), At(0, 1));
        (downLeftNeighbor, bottomNeighbor, downRightNeighbor) = (At(1, -1), At(1, 0), At(1, 1));
    }

    public Board? Neighbor(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Up => topNeighbor,
        SwipeDirection.Down => bottomNeighbor,
        SwipeDirection.Left => leftNeighbor,
        SwipeDirection.Right => rightNeighbor,
        SwipeDirection.UpLeft => upLeftNeighbor,
        SwipeDirection.UpRight => upRightNeighbor,
        SwipeDirection.DownLeft => downLeftNeighbor,
        _ => downRightNeighbor,
    };

    // A new enchanted rune waits unseen until the rune before it has left.
    protected override void Arrange()
    {
        for (var i = 0; i < Children.Count; i++)
            Children[i].Opacity = i == 0 ? 1 : 0;
    }
}

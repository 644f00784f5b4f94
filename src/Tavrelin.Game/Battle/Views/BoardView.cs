using static Tavrelin.Game.Battle.BoardManager;

namespace Tavrelin.Game.Battle;

/// <summary>The rune board in its frame: chequered tiles under the 35 cells.</summary>
public sealed class BoardView : Panel
{
    static readonly BoxStyle Frame = Theme.Plate(Color.Hex(0x17112e), Color.Hex(0x1d1638), 28) with
    {
        OutlineWidth = 0,
        Trim = Theme.Gold.WithAlpha(0.8f),
        TrimWidth = 4,
    };

    public BoardView() : base(cols * Board.Pitch + 20, rows * Board.Pitch + 20, Frame)
    {
        this.Dock(Side.Bottom, 0, 6);
        Cells = [.. Enumerable.Range(0, rows * cols).Select(index => new Board(index))];
        foreach (var cell in Cells)
        {
            cell.At((cell.Column - cols / 2) * Board.Pitch, (rows / 2 - cell.Row) * Board.Pitch);
            if (cell.Index % 2 == 1)
                Add(new Box(new(Color.White.WithAlpha(0.06f)) { Radius = 16 }, 120, 120).At(cell.X, cell.Y));
        }
        Add(new Node { ClipRadius = 0 }.Stretched(4).Holding([.. Cells]), Cover, Reboarding);
    }

    public IReadOnlyList<Board> Cells { get; }

    /// <summary>Dims the board while the team and the enemies act.</summary>
    public Node Cover { get; } = new BoardCover().Stretched(4).Hidden();

    public Node Reboarding { get; } =
        new Box(Theme.Panel, 620, 150).Holding(new Label("battle_reshuffle", Theme.Heading, 560, 120)).Hidden();

    /// <summary>The nearest point of the stage that lies within the centres of the outer cells.</summary>
    public Vector2 Clamp(Vector2 point) => ToWorld(Vector2.Clamp(ToLocal(point), -Span, Span));

    /// <summary>The cell nearest to a point of the stage.</summary>
    public Board CellAt(Vector2 point)
    {
        var place = Vector2.Round(ToLocal(Clamp(point)) / Board.Pitch);
        return Cells[(rows / 2 - (int)place.Y) * cols + cols / 2 + (int)place.X];
    }

    static Vector2 Span => new Vector2(cols / 2, rows / 2) * Board.Pitch;

    sealed class BoardCover() : Box(new(Color.Hex(0x0d0820, 0.5f)) { Radius = 24 })
    {
        protected override void OnShown() => Tween(0.2f, t => Opacity = t);
    }
}

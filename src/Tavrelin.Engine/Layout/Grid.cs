namespace Tavrelin.Engine;

/// <summary>Visible children in equal cells, row by row from the top left. It is as high as its rows.</summary>
public class Grid(int columns, float cellWidth, float cellHeight) : Node
{
    public Insets Padding { get; set; }

    /// <summary>Where the cells of an unfinished last row sit.</summary>
    public Align LastRow { get; set; } = Align.Start;

    protected override void Arrange()
    {
        var count = Children.Count(TakesPlace);
        var rows = (count + columns - 1) / columns;
        Size = new Vector2(columns * cellWidth, rows * cellHeight) + Padding.Total;
        var index = 0;
        foreach (var child in Children.Where(TakesPlace))
        {
            var (row, column) = Math.DivRem(index++, columns);
            var indent = row == rows - 1 ? (rows * columns - count) * (int)LastRow / 2f : 0;
            var center = new Vector2((column + indent - (columns - 1) / 2f) * cellWidth, ((rows - 1) / 2f - row) * cellHeight);
            PlaceCenter(child, center + Padding.CenterShift);
        }
    }
}

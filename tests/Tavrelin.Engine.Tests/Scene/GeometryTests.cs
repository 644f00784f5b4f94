/*
 * Checks layouts by the world positions and bounds they give their nodes, and line queries by the
 * name of the node they hit.
 */
namespace Tavrelin.Engine.Tests;

public sealed class GeometryTests : StageTest
{
    [Fact]
    public void ADockedColumnTakesTheSizeOfItsVisibleChildrenAndStretchesItsPlate()
    {
        Node plate = new Node().Stretched(), first = new(100, 50), second = new(200, 30), third = new(40, 20);
        Stage.Root.Add(new Column(10, plate, first, second, third) { Padding = new(5), Align = Align.Start }
            .Dock(Side.TopLeft, 20, 20));
        Assert.Equal(new Vector2(-405, 675 - 10), third.WorldCenter);

        second.Hide();

        // With padding 5 and a gap of 10, the plate is now 100 + 10 wide and 50 + 10 + 20 + 10
        // high. The third child rises by the hidden one's 30 plus one gap.
        Assert.Equal(new Vector2(-405, 705), third.WorldCenter);
        Assert.Equal(new Area(new(-430, 690), new(-320, 780)), plate.WorldBounds);
    }

    [Fact]
    public void AGridFillsRowsFromTheTopLeft()
    {
        var grid = Stage.Root.Add(new Grid(2, 100, 50).Holding(new Node(), new Node(), new Node()));
        Assert.Equal([new(-50, 25), new(50, 25), new Vector2(-50, -25)], grid.Children.Select(cell => cell.WorldCenter));
    }

    /// <summary>
    /// In y the boxes span -50 to 50, 30 to 130 and -150 to -50. The line that ends at -60 crosses
    /// the coin box alone, and the slanted one is already at y 300 when it reaches x -50.
    /// </summary>
    [Theory]
    [InlineData(0, -300, 0, 300, "near")]
    [InlineData(0, 300, 0, -300, "far")]
    [InlineData(0, 90, 0, 95, "far")]
    [InlineData(0, -300, 0, -60, null)]
    [InlineData(-200, 0, 0, 400, null)]
    public void ALineMeetsTheFirstTaggedBoxEvenFromInside(float x1, float y1, float x2, float y2, string? met)
    {
        foreach (var (name, y, tag) in new[] { ("near", 0, "enemy"), ("far", 80, "enemy"), ("other", -100, "coin") })
            Stage.Root.Add(new Node { Name = name, Tag = tag, Y = y }.With(new Hitbox(new(100))));

        Assert.Equal(met, Stage.Hitboxes.FirstOnLine(new(x1, y1), new(x2, y2), "enemy")?.Node.Name);
    }
}

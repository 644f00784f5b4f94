/*
 * Checks the drawing of boxes, labels and named resources, mostly by capturing the stage into a
 * small image and reading single pixels. The image sizes are chosen so that stage units turn into
 * round pixel counts, from which the expected points are worked out.
 */
using SkiaSharp;

namespace Tavrelin.Engine.Tests;

public sealed class DrawingTests : StageTest
{
    static readonly TextStyle Plain = new(40, Color.White);

    [Fact]
    public void ThePictureIsCentredWithYUpAndTakesTintFillAndMask()
    {
        var bar = new Box(new(Color.White), 900, 400) { FillAmount = 0.5f };
        Stage.Root.Add(new Node(900, 200) { Tint = new(1, 0, 0), ClipRadius = 0 }.Dock(Side.Top).Holding(bar));
        using var renderer = new Renderer();
        using var image = renderer.Capture(TheStage, 290, 160);
        using var pixels = SKBitmap.FromImage(image);

        (int X, int Y)[] points = [(105, 5), (140, 15), (95, 5), (150, 5), (105, 25), (105, 155)];
        Assert.Equal([true, true, false, false, false, false], points.Select(at => pixels.GetPixel(at.X, at.Y) == SKColors.Red));
    }

    /// <summary>
    /// The second name would reach an existing drawing if it were resolved as a path.
    /// </summary>
    [Theory]
    [InlineData("ICONS/Gold", true)]
    [InlineData("icons/../icons/gold", false)]
    [InlineData("icons/gold.svg", false)]
    [InlineData("../locales/english", false)]
    public void AResourceNameIsAKeyAndNeverAPath(string name, bool exists) =>
        Assert.Equal(exists, Stage.Resources.Find(name) is not null);

    [Fact]
    public void ALongTextShrinksIntoItsBoxAndSaysWhenItCannot()
    {
        Assert.False(new Label(Plain, 300, 50) { Text = "Evolve your monster" }.Overflows);
        Assert.True(new Label(Plain, 300, 30) { Text = "Evolve your monster at the forge before the next battle" }.Overflows);
    }

    [Theory]
    [InlineData("MMMMMM", true)]
    [InlineData("םםםםםם", false)]
    public void ATextIsRevealedInPlaceFromTheSideOnWhichItBegins(string text, bool beginsLeft)
    {
        Stage.Root.Add(new Label(new(160, new(1, 0, 0))) { Text = text, RevealedLength = 2 });
        using var renderer = new Renderer();
        using var image = renderer.Capture(TheStage, 180, 320);
        using var pixels = SKBitmap.FromImage(image);

        // The index modulo the width of 180 gives the column. Two of six letters must ink one half
        // only, and no ink at all fails as well, since the list would be empty.
        var inked = pixels.Pixels.Index().Where(pixel => pixel.Item == SKColors.Red).Select(pixel => pixel.Index % 180);
        Assert.Equal([beginsLeft], inked.Select(x => x < 90).Distinct());
    }

    [Fact]
    public void MarkupIsReadOnlyWhereItIsAskedFor()
    {
        const string Large = "<size=80>A</size>";
        var row = new Row(0, new Label(Plain) { Text = Large, HasMarkup = true }, new Label(Plain) { Text = Large });
        // Widths are read without a capture, so the layout has to be brought up to date first.
        row.UpdateLayout();

        Assert.InRange(row.Children[0].Width, 45, 70);
        Assert.True(row.Children[1].Width > 300);
    }
}

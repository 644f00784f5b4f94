/*
 * Compares pictures that the renderer makes in different ways, such as at rest and scaled, live
 * and at once, or batched and single, and checks sprites against the rules of SVG. Most tests
 * build a scene on the stage, capture it through Picture at 450 by 800, where a unit is half a
 * pixel, and compare bytes or chosen pixels. Where two ways of drawing round differently, a
 * tolerance for each colour byte is allowed.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Tavrelin.Engine.Tests;

/// <summary>The renderer's short cuts must not show.</summary>
public class RenderingTests : StageTest
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    [Theory]
    [InlineData(1f, 1f, null, false)]
    [InlineData(0.5f, 1f, null, true)]
    [InlineData(1f, 0.5f, null, true)]
    [InlineData(1f, 1f, 0.5f, true)]
    public void What_lies_behind_an_opaque_node_is_left_out_only_while_it_fills_the_stage(
        float opacity, float scale, float? heldBack, bool shows)
    {
        // The cover breaks its promise and paints nothing, which gives away whether the red was drawn.
        var cover = new Node(Stage.Width, Stage.Height) { IsOpaque = true };
        // Only the first case covers the stage fully. Half opacity, half scale or being held back
        // must each bring the red back, although the cover still calls itself opaque.
        var fader = new Node { Opacity = opacity, Scale = new(scale), HeldBack = heldBack }.Holding(cover);
        Stage.Root.Add(new Box(new(Red)).Stretched(), fader, new Box(new(Blue), 200, 200));
        using var pixels = Picture(new Renderer());

        Assert.Equal(shows, pixels.GetPixel(5, 5) == SKColors.Red);
        // Blue is added after the cover and lies in front of it, so it must be drawn in every
        // case.
        Assert.Equal(SKColors.Blue, pixels.GetPixel(225, 400));
    }

    /// <summary>
    /// The second plate is 60 wide, less than twice its radius of 40, so its corners cannot have
    /// their full size.
    /// </summary>
    [Theory]
    [InlineData(800, 120)]
    [InlineData(60, 400)]
    public void A_plate_at_rest_looks_as_it_does_while_it_is_scaled(float width, float height)
    {
        BoxStyle style = new(Red, Blue) { Radius = 40, Outline = Color.White, OutlineWidth = 4 };
        var plate = Stage.Root.Add(new Box(style with { Lip = 8, Gloss = 0.4f, Shadow = 10 }, width, height));
        using var atRest = Picture(new Renderer());
        // The scale is too close to 1 to move an edge visibly, but it is no longer exactly 1, so
        // the plate does not count as being at rest.
        plate.Scale = new(1.0001f);
        using var scaled = Picture(new Renderer());

        Assert.All(atRest.Bytes.Zip(scaled.Bytes), pair => Assert.InRange(pair.First - pair.Second, -48, 48));
    }

    [Fact]
    public void Pictures_made_in_the_background_end_up_the_same()
    {
        Stage.Root.Add(new Picture("places/menu", Stage.Width, Stage.Height), new Picture("icons/gold", 300));
        var live = new Renderer(isLive: true);
        // A live renderer may return from a capture before its pictures are ready, so captures are
        // repeated until it reports that it is complete. Only then is the comparison fair, and it
        // is exact to the byte.
        do
            live.Capture(TheStage, 450, 800).Dispose();
        while (!live.IsComplete);
        using var expected = Picture(new Renderer());
        using var actual = Picture(live);

        Assert.Equal(expected.Bytes, actual.Bytes);
    }

    /// <summary>
    /// The drawing is enlarged until it fills the box, and what sticks out is cut off evenly. In
    /// the first case 4 units of height fill 400, so 200 of width show 2 units of 12, from 5 to 7,
    /// inside the blue stripe from 4 to 8. The last case starts its view box away from zero: it
    /// shows 0 to 4 downwards, the middle of -4 to 8.
    /// </summary>
    [Theory]
    [InlineData("0 0 12 4", 200, 400)]
    [InlineData("0 0 4 12", 400, 200)]
    [InlineData("4 -4 4 12", 300, 300)]
    public void A_covering_picture_shows_the_middle_of_its_drawing_and_nothing_beyond_its_box(string viewBox, float width, float height)
    {
        // Red on the left and the top, blue in the middle, green on the right and the bottom.
        var sprite = new Sprite("stripes", () => XElement.Parse($"""
            <svg viewBox="{viewBox}"><rect x="-20" y="-20" width="60" height="60" fill="#ff0000"/>
            <rect x="4" y="4" width="40" height="40" fill="#00ff00"/><rect x="4" y="0" width="4" height="12" fill="#0000ff"/>
            <rect x="0" y="4" width="12" height="4" fill="#0000ff"/></svg>
            """));
        Stage.Root.Add(new Picture(width, height) { Sprite = sprite, Fit = Fit.Cover });
        using var pixels = Picture(new Renderer());

        // The box is 0.5 pixel a unit, centred in 450 × 800.
        var (left, top) = ((int)(225 - width / 4), (int)(400 - height / 4));
        // The right and bottom edges are exclusive, hence the minus one: a width of 200 covers
        // columns 175 to 274.
        var (right, bottom) = ((int)(225 + width / 4) - 1, (int)(400 + height / 4) - 1);
        Assert.All([pixels.GetPixel(left, top), pixels.GetPixel(right, bottom), pixels.GetPixel(225, 400)],
            pixel => Assert.Equal(SKColors.Blue, pixel));
        Assert.NotEqual(SKColors.Blue, pixels.GetPixel(left - 2, 400));
        Assert.NotEqual(SKColors.Blue, pixels.GetPixel(225, bottom + 2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Particles_drawn_together_look_as_pictures_drawn_one_by_one(bool greyed)
    {
        // A tinted copy of the sprite, turned and half see-through, off the centre of a parent that is turned too.
        Color tint = new(1, 0.5f, 0.25f, 0.75f);
        var parent = Stage.Root.Add(new Node { Rotation = 20, Greyed = greyed }.At(100, -150));
        // One particle with equal start and end colours and a long life stays comparable with a
        // still picture after a single tick.
        var style = new ParticleStyle("icons/gold") { Burst = 1, Life = 10, Size = 64, Rotation = 30, Start = tint, End = tint };
        parent.Add(new ParticleEmitter(style).At(40, 60));
        Tick();
        using var together = Picture(new Renderer());
        parent.Children[0].Destroy();
        parent.Add(new Picture("icons/gold", 64) { Rotation = 30, Tint = tint }.At(40, 60));
        using var alone = Picture(new Renderer());

        // Two empty pictures would pass the comparison below, so this first makes sure that
        // something was drawn and that its tint shows, even when greyed.
        Assert.Contains(together.Pixels, pixel => pixel.Alpha > 0 && pixel.Red > pixel.Blue);
        Assert.All(together.Bytes.Zip(alone.Bytes), pair => Assert.InRange(pair.First - pair.Second, -24, 24));
    }

    /// <summary>
    /// A unit is one pixel here, and the pixels read lie in the left and the right half. The group
    /// with opacity 0.2 is blended as a whole: 0.2 of 255 is 0x33 on the left too, where two shapes
    /// overlap. The gradient spans the rectangle from -4 to 4, so its stops at 75% meet at 2,
    /// between the two pixels.
    /// </summary>
    [Theory]
    [InlineData("""<g fill="#ff0000"><use href="#left" x="2"/></g>""", 0, 0xffff0000)]
    [InlineData("""<use href="#left" transform="translate(4 0) scale(-1 1)"/>""", 0, 0xff000000)]
    [InlineData("""<g clip-path="url(#clip)"><circle r="9" fill="#0000ff"/></g>""", 0xff0000ff, 0)]
    [InlineData("""<g opacity="0.2"><circle r="9"/><use href="#left"/></g>""", 0x33000000, 0x33000000)]
    [InlineData("""<rect x="-4" width="8" height="4" fill="url(#step)"/>""", 0xffff0000, 0xff00ff00)]
    [InlineData("""<path d="M0 0H4V4H0ZM0 0H2V4H0Z" fill-rule="evenodd"/>""", 0, 0xff000000)]
    public void A_drawing_follows_the_rules_of_SVG(string content, uint left, uint right)
    {
        using var bitmap = Drawing(content).Rasterize(4, 4);
        Assert.Equal((left, right), ((uint)bitmap.GetPixel(0, 1), (uint)bitmap.GetPixel(3, 1)));
    }

    /// <summary>
    /// Text, filters, references to a missing id and colours given by name must each throw, so that
    /// a faulty drawing is noticed and not shown with a piece missing.
    /// </summary>
    [Theory]
    [InlineData("""<text>A</text>""")]
    [InlineData("""<circle r="1" filter="url(#blur)"/>""")]
    [InlineData("""<circle r="1" fill="url(#nothing)"/>""")]
    [InlineData("""<circle r="1" fill="red"/>""")]
    public void What_a_drawing_may_not_use_is_refused_instead_of_left_out(string content) =>
        Assert.Throws<FormatException>(() => Drawing(content).Rasterize(4, 4));

    /// <summary>
    /// Puts the content into a view box of 4 by 4, beside shared definitions that it can refer to:
    /// a rectangle over the left half, a clip made of it, and a gradient with a hard step.
    /// </summary>
    static Sprite Drawing(string content) => new("test", () => XElement.Parse($"""
        <svg viewBox="0 0 4 4"><defs><rect id="left" width="2" height="4"/><clipPath id="clip"><use href="#left"/></clipPath>
        <linearGradient id="step"><stop offset="75%" stop-color="#ff0000"/><stop offset="0.75" stop-color="#00ff00"/>
        </linearGradient></defs>{content}</svg>
        """));

    /// <summary>
    /// Disposes the renderer that it is given, so each call needs one of its own and a live
    /// renderer must be finished with before it is passed.
    /// </summary>
    SKBitmap Picture(Renderer renderer)
    {
        using (renderer)
        using (var image = renderer.Capture(TheStage, 450, 800))
            return SKBitmap.FromImage(image);
    }
}

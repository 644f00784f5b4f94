using System.Collections.Concurrent;
using System.Xml.Linq;
using SkiaSharp;

namespace Tavrelin.Engine;

/// <summary>A named top-level group of a drawing, with the joint it turns about in the drawing's own coordinates.</summary>
public sealed record SpritePart(string Name, Sprite Sprite, Vector2 Pivot);

/// <summary>A vector drawing, read only when it is first measured or drawn. It never changes; variants are new sprites.</summary>
public sealed class Sprite
{
    // A large picture is painted in bands, side by side.
    const int PixelsPerBand = 100_000, MostBands = 6;

    readonly Func<XElement> read;
    readonly Lazy<Vector2> size;
    readonly Lazy<SpritePart[]> parts;
    readonly ConcurrentDictionary<string, Sprite> variants = new();
    readonly ConcurrentDictionary<float, Sprite> middles = new();

    /// <param name="read">Gives a fresh copy of the SVG each time, on any thread.</param>
    public Sprite(string name, Func<XElement> read)
    {
        Name = name;
        this.read = read;
        size = new(() => Numbers(read(), "viewBox") is [_, _, var width, var height] ? new(width, height) : Vector2.One);
        parts = new(() => [.. Groups(read()).Select(Part)]);
    }

    public string Name { get; }

    /// <summary>The size of the drawing's view box.</summary>
    public Vector2 Size => size.Value;

    /// <summary>The top-level groups that have an id, in drawing order.</summary>
    public IReadOnlyList<SpritePart> Parts => parts.Value;

    /// <summary>The square that the drawing marks with data-face="x y size", or the whole drawing without the mark.</summary>
    public Sprite Face => Variant("face", svg =>
    {
        if (Numbers(svg, "data-face") is [var x, var y, var side])
            svg.SetAttributeValue("viewBox", FormattableString.Invariant($"{x - side / 2} {y - side / 2} {side} {side}"));
    });

    /// <summary>
    /// The middle of the drawing at a ratio of width to height, cut from whichever side is too long. A picture that covers
    /// its box rasterises only this, not what its clip would hide.
    /// </summary>
    public Sprite Middle(float ratio)
    {
        // Near ratios share a variant, and one within a hair of the drawing's own is the drawing. A covering picture asks for
        // its middle every frame, so a variant that exists is found without allocating.
        var rounded = MathF.Round(ratio, 2);
        if (!float.IsFinite(rounded) || rounded <= 0 || MathF.Abs(rounded / (Size.X / Size.Y) - 1) < 0.005f)
            return this;
        return middles.TryGetValue(rounded, out var middle) ? middle : middles.GetOrAdd(rounded, CutMiddle(rounded));
    }

    Sprite CutMiddle(float ratio) => Variant(FormattableString.Invariant($"middle {ratio}"), svg =>
    {
        if (Numbers(svg, "viewBox") is not [var x, var y, var width, var height])
            return;
        var (shown, shownHeight) = (Math.Min(width, height * ratio), Math.Min(height, width / ratio));
        svg.SetAttributeValue("viewBox", FormattableString.Invariant(
            $"{x + (width - shown) / 2} {y + (height - shownHeight) / 2} {shown} {shownHeight}"));
    });

    /// <summary>
    /// The drawing with colours ("#rrggbb") exchanged, and without the groups whose data-element is not
    /// <paramref name="element"/>. It is made once for each element.
    /// </summary>
    public Sprite ForElement(string element, IReadOnlyDictionary<string, string> colors) => Variant(element, svg =>
    {
        svg.Descendants().Where(node => node.Attribute("data-element") is { } mark && !mark.Value.Split(' ').Contains(element))
            .Remove();
        foreach (var attribute in svg.Descendants().Attributes())
        {
            if (colors.TryGetValue(attribute.Value, out var color))
                attribute.Value = color;
        }
    });

    /// <summary>Draws the sprite at a size in pixels, on any thread. The caller disposes of the bitmap.</summary>
    public SKBitmap Rasterize(int width, int height)
    {
        var svg = read();
        using var picture = SvgDrawing.Record(svg);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var origin = Numbers(svg, "viewBox") is [var x, var y, _, _] ? new SKPoint(x, y) : default;
        var bands = Math.Clamp(width * height / PixelsPerBand, 1, MostBands);
        Parallel.For(0, bands, band =>
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(new(0, height * band / bands, width, height * (band + 1) / bands));
            canvas.Clear();
            canvas.Scale(width / Size.X, height / Size.Y);
            canvas.DrawPicture(picture, -origin.X, -origin.Y);
        });
        return bitmap;
    }

    public override string ToString() => Name;

    internal static Sprite FromFile(string name, string path) => new(name, () => XElement.Load(path));

    static IEnumerable<XElement> Groups(XElement svg) =>
        svg.Elements().Where(child => child.Name.LocalName == "g" && child.Attribute("id") is not null);

    static float[] Numbers(XElement element, string attribute) => SvgAttributes.Numbers(element.Text(attribute));

    SpritePart Part(XElement group)
    {
        var id = (string)group.Attribute("id")!;
        var alone = Variant("#" + id, svg => Groups(svg).Where(other => (string?)other.Attribute("id") != id).Remove());
        return new(id, alone, Numbers(group, "data-pivot") is [var x, var y] ? new(x, y) : Size / 2);
    }

    Sprite Variant(string key, Action<XElement> change) => variants.GetOrAdd(key, _ => new Sprite($"{Name}:{key}", () =>
    {
        var svg = read();
        change(svg);
        return svg;
    }));
}

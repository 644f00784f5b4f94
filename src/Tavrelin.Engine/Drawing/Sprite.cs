using System.Collections.Concurrent;
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tavrelin.Engine;

/// <summary>A named top-level group of a drawing, with the joint it turns about in the drawing's own coordinates.</summary>
public sealed record SpritePart(string Name, Sprite Sprite, Vector2 Pivot);

/// <summary>A vector drawing, read only when it is first measured or drawn. It never changes; variants are new sprites.</summary>
public sealed class Sprite
{
    // The SVG library keeps process-wide caches of its own.
    static readonly Lock Parser = new();

    readonly Func<XElement> read;
    readonly Lazy<XElement> header;
    readonly Lazy<Vector2> size;
    readonly Lazy<SpritePart[]> parts;
    readonly ConcurrentDictionary<string, Sprite> variants = new();

    Sprite(string name, Func<XElement> read)
    {
        Name = name;
        this.read = read;
        header = new(() => new XElement("svg", read().Attributes().Where(attribute => !attribute.IsNamespaceDeclaration)));
        size = new(() => Numbers(header.Value, "viewBox") is [_, _, var width, var height] ? new(width, height) : Vector2.One);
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

    /// <summary>Loads the SVG library, which takes a while: a host calls this early, off the main thread.</summary>
    public static void WarmUp() => new Sprite("warm-up", () => XElement.Parse("""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2"><linearGradient id="a"><stop offset="0" stop-color="#fff"/>
        </linearGradient><g transform="scale(1)"><path d="M0 0h1v1z" fill="url(#a)" stroke="#000"/><circle r="1"/></g></svg>
        """)).Record().Dispose();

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

    /// <summary>The drawing as Skia commands that fill <see cref="Size"/>. The caller disposes of them.</summary>
    public SKSvg Record()
    {
        var svg = read();
        svg.SetAttributeValue("width", Size.X);
        svg.SetAttributeValue("height", Size.Y);
        var recording = new SKSvg();
        lock (Parser)
            recording.FromSvg(svg.ToString(SaveOptions.DisableFormatting));
        return recording;
    }

    /// <summary>Draws the sprite at a size in pixels. The caller disposes of the bitmap.</summary>
    public SKBitmap Rasterize(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var recording = Record();
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        if (recording.Picture is { } picture)
            canvas.DrawPicture(picture);
        return bitmap;
    }

    public override string ToString() => Name;

    internal static Sprite FromFile(string name, string path) => new(name, () => XElement.Load(path));

    static IEnumerable<XElement> Groups(XElement svg) =>
        svg.Elements().Where(child => child.Name.LocalName == "g" && child.Attribute("id") is not null);

    static float[] Numbers(XElement element, string attribute) =>
        Array.ConvertAll(
            ((string?)element.Attribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number, CultureInfo.InvariantCulture));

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

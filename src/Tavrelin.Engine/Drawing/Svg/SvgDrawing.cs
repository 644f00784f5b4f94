using System.Xml.Linq;
using SkiaSharp;

namespace Tavrelin.Engine;

/// <summary>
/// Draws the part of SVG that the game's pictures use: shapes, groups, gradients, clips and reuse. Anything else is a
/// <see cref="FormatException"/>, which the lint reports. Unlike a full reader it needs no warming up, and runs on any thread.
/// </summary>
sealed class SvgDrawing
{
    static readonly SKRect Anywhere = new(-1e5f, -1e5f, 1e5f, 1e5f);

    readonly Dictionary<string, XElement> named = [];

    SvgDrawing(XElement svg)
    {
        foreach (var element in svg.Descendants().Where(element => element.Attribute("id") is not null))
            named.TryAdd(element.Text("id")!, element);
    }

    /// <summary>The drawing as Skia commands, in its own coordinates. The caller disposes of them.</summary>
    public static SKPicture Record(XElement svg) => Record(canvas => new SvgDrawing(svg).Draw(canvas, svg, new()));

    // With a tree of bounds the picture knows its true extent, and skips what lies outside the canvas it is played on.
    static SKPicture Record(Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(Anywhere, useRTree: true));
        return recorder.EndRecording();
    }

    /// <summary>The element that "#id" or "url(#id)" stands for.</summary>
    XElement Find(string? reference) => named.GetValueOrDefault(reference?.Split('#')[^1].TrimEnd(')') ?? "")
        ?? throw new FormatException($"Nothing is named \"{reference}\".");

    void Draw(SKCanvas canvas, XElement element, SvgStyle inherited)
    {
        if (element.Name.LocalName is "defs" or "clipPath" or "linearGradient" or "radialGradient")
            return;
        var style = inherited.Within(element);
        canvas.Save();
        canvas.Concat(element.Transform());
        if (element.Text("clip-path") is { } clip)
            Clip(canvas, Find(clip));
        if (element.Number("opacity", 1) is var opacity and < 1)
        {
            // Faded as one, or its overlapping pieces would show through each other.
            using var content = Record(layer => DrawContent(layer, element, style));
            using var fade = new SKPaint { ColorF = new(0, 0, 0, opacity) };
            canvas.DrawPicture(content, fade);
        }
        else
        {
            DrawContent(canvas, element, style);
        }
        canvas.Restore();
    }

    void DrawContent(SKCanvas canvas, XElement element, SvgStyle style)
    {
        switch (element.Name.LocalName)
        {
            case "svg" or "g":
                foreach (var child in element.Elements())
                    Draw(canvas, child, style);
                break;
            case "use":
                canvas.Translate(element.Point("x", "y"));
                Draw(canvas, Find(element.Text("href")), style);
                break;
            default:
                DrawShape(canvas, element, style);
                break;
        }
    }

    void DrawShape(SKCanvas canvas, XElement shape, SvgStyle style)
    {
        using var outline = SvgShapes.Outline(shape);
        using var paint = new SKPaint { IsAntialias = true };
        outline.FillType = style.FillRule;
        if (style.IsFilled)
            Paint(canvas, outline, paint, style.Fill);
        if (!style.IsStroked)
            return;
        using var dashes = style.Dashes.Length > 0 ? SKPathEffect.CreateDash(style.Dashes, 0) : null;
        (paint.Style, paint.StrokeWidth, paint.PathEffect) = (SKPaintStyle.Stroke, style.StrokeWidth, dashes);
        (paint.StrokeJoin, paint.StrokeCap) = (style.Join, style.Cap);
        Paint(canvas, outline, paint, style.Stroke);
    }

    void Paint(SKCanvas canvas, SKPath outline, SKPaint paint, string ink)
    {
        using var gradient = ink is ['u', 'r', 'l', ..] ? SvgShapes.Gradient(Find(ink), outline.TightBounds) : null;
        (paint.Shader, paint.Color) = (gradient, gradient is null ? SvgAttributes.Color(ink, 1) : SKColors.Black);
        canvas.DrawPath(outline, paint);
    }

    void Clip(SKCanvas canvas, XElement clip)
    {
        if (clip.Elements().ToList() is not [var shape])
            throw new FormatException($"The clip \"{clip.Text("id")}\" must hold one shape.");
        var matrix = shape.Transform();
        if (shape.Name.LocalName == "use")
        {
            matrix = matrix.PreConcat(SKMatrix.CreateTranslation(shape.Number("x"), shape.Number("y")));
            shape = Find(shape.Text("href"));
            matrix = matrix.PreConcat(shape.Transform());
        }
        using var outline = SvgShapes.Outline(shape);
        outline.Transform(matrix);
        canvas.ClipPath(outline, antialias: true);
    }
}

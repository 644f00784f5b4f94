/*
 * Builds the Skia path of one shape element and the shader of one gradient element. SvgDrawing
 * uses Outline both to paint and to clip, and hands the path's tight bounds to Gradient when the
 * ink is a url. The element's own transform is left out here, because SvgDrawing applies it to the
 * canvas or to the clip's path.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Tavrelin.Engine;

/// <summary>SVG's shapes and gradients as Skia's. The caller disposes of them.</summary>
static class SvgShapes
{
    public static SKPath Outline(XElement shape)
    {
        if (shape.Name.LocalName == "path")
            return SKPath.ParseSvgPathData(shape.Text("d") ?? "") ?? throw new FormatException($"{shape} cannot be read.");

        using var builder = new SKPathBuilder();
        if (shape.Name.LocalName == "rect")
        {
            var box = SKRect.Create(shape.Point("x", "y"), new(shape.Point("width", "height")));
            var corner = shape.Number("rx");
            // A missing ry follows rx, and each radius stops at half its side: rx 30 on a box of
            // 40 by 100 gives 20 by 30.
            builder.AddRoundRect(box, Math.Min(corner, box.Width / 2), Math.Min(shape.Number("ry", corner), box.Height / 2));
        }
        else if (shape.Name.LocalName is "circle" or "ellipse")
        {
            // A circle's r stands in for both radii, and rx or ry wins over it where given.
            var radii = shape.Point("rx", "ry", shape.Number("r"));
            builder.AddOval(SKRect.Inflate(SKRect.Create(shape.Point("cx", "cy"), default), radii.X, radii.Y));
        }
        else
        {
            throw new FormatException($"The element <{shape.Name.LocalName}> is not supported.");
        }
        return builder.Detach();
    }

    public static SKShader Gradient(XElement gradient, SKRect shapeBounds)
    {
        // Unless the units are userSpaceOnUse, coordinates are shares of the shape's box: with
        // left 10 and width 40, 0.5 lands at 30.
        var space = gradient.Text("gradientUnits") == "userSpaceOnUse"
            ? SKMatrix.Identity
            : SKMatrix.CreateScaleTranslation(shapeBounds.Width, shapeBounds.Height, shapeBounds.Left, shapeBounds.Top);
        // Offsets and colours pair up by index, so both lists must take the same children in the
        // same order.
        float[] offsets = [.. gradient.Elements().Select(stop => stop.Number("offset"))];
        SKColor[] colors =
        [
            .. from stop in gradient.Elements()
               select SvgAttributes.Color(stop.Text("stop-color") ?? "#000000", stop.Number("stop-opacity", 1)),
        ];
        if (gradient.Name.LocalName == "radialGradient")
        {
            var (center, radius) = (gradient.Point("cx", "cy", 0.5f), gradient.Number("r", 0.5f));
            return SKShader.CreateRadialGradient(center, radius, colors, offsets, SKShaderTileMode.Clamp, space);
        }
        // With no coordinates given, the gradient runs from left to right across the box.
        var end = new SKPoint(gradient.Number("x2", 1), gradient.Number("y2"));
        return SKShader.CreateLinearGradient(gradient.Point("x1", "y1"), end, colors, offsets, SKShaderTileMode.Clamp, space);
    }
}

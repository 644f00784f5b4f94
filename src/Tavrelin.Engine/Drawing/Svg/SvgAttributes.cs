/*
 * Turns attribute text into numbers, points, colours and matrices for the sprite, drawing, shape
 * and style code. The numeric readers all end in Parse, which ignores the machine's culture and
 * takes a percentage as a fraction. An absent attribute gives a default or an empty array, while
 * text that is present but unreadable throws.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Tavrelin.Engine;

/// <summary>Reads the values of SVG attributes. What cannot be read is a <see cref="FormatException"/>.</summary>
static class SvgAttributes
{
    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    public static float Number(this XElement element, string name, float absent = 0) =>
        element.Text(name) is { } text ? Parse(text) : absent;

    /// <summary>
    /// Null or blank text gives an empty array, so callers match on the count: "0 0 40,20" gives
    /// four numbers.
    /// </summary>
    public static float[] Numbers(string? text) =>
        Array.ConvertAll((text ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), Parse);

    public static SKPoint Point(this XElement element, string x, string y, float absent = 0) =>
        new(element.Number(x, absent), element.Number(y, absent));

    /// <summary>
    /// Alpha comes from the opacity alone, replacing any that the text carried: 0.5 gives 128.
    /// </summary>
    public static SKColor Color(string text, float opacity) => text is ['#', ..] && SKColor.TryParse(text, out var color)
        ? color.WithAlpha((byte)MathF.Round(255 * Math.Clamp(opacity, 0, 1)))
        : throw new FormatException($"\"{text}\" is not a colour written as #rrggbb.");

    public static SKMatrix Transform(this XElement element)
    {
        var matrix = SKMatrix.Identity;
        foreach (var step in (element.Text("transform") ?? "").Split(')', StringSplitOptions.RemoveEmptyEntries))
        {
            var call = step.Split('(', StringSplitOptions.TrimEntries);
            // PreConcat lets the last step written act on a point first, as SVG asks:
            // "translate(10) scale(2)" takes x = 3 to 16. SVG lists a matrix by columns and
            // SKMatrix takes rows, hence a, c, x, b, d, y.
            matrix = matrix.PreConcat((call[0], Numbers(call.ElementAtOrDefault(1))) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                ("matrix", [var a, var b, var c, var d, var x, var y]) => new SKMatrix(a, c, x, b, d, y, 0, 0, 1),
                _ => throw new FormatException($"The transform \"{step})\" is not supported."),
            });
        }
        return matrix;
    }

    static float Parse(string text) =>
        text.EndsWith('%') ? Parse(text[..^1]) / 100 : float.Parse(text, CultureInfo.InvariantCulture);
}

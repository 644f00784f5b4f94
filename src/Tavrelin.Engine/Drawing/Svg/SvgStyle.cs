/*
 * Carries the paint settings in force at one element of a drawing. SvgDrawing starts from the
 * defaults and calls Within on the way down, which folds the element's attributes through With.
 * Each change makes a new record, so a child's settings never reach its siblings.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Tavrelin.Engine;

/// <summary>The attributes that an SVG element hands down to what it holds.</summary>
sealed record SvgStyle
{
    /// <summary>
    /// Names that leave the style alone but are allowed. A newly supported attribute must be added
    /// here or to With, or drawings that use it throw.
    /// </summary>
    static readonly HashSet<string> ReadElsewhere =
    [
        "id", "href", "transform", "opacity", "clip-path", "viewBox", "xmlns",
        "d", "x", "y", "width", "height", "cx", "cy", "r", "rx", "ry",
    ];

    public string Fill { get; private init; } = "#000000";
    public string Stroke { get; private init; } = "none";
    public float StrokeWidth { get; private init; } = 1;
    /// <summary>
    /// Join, cap and fill rule start at their enums' zero values, miter, butt and winding, which
    /// are also SVG's defaults.
    /// </summary>
    public SKStrokeJoin Join { get; private init; }
    public SKStrokeCap Cap { get; private init; }
    public SKPathFillType FillRule { get; private init; }
    public float[] Dashes { get; private init; } = [];

    public bool IsFilled => Fill != "none";
    /// <summary>
    /// The width is tested because Skia draws a stroke of width 0 as a hairline, not as nothing.
    /// </summary>
    public bool IsStroked => Stroke != "none" && StrokeWidth > 0;

    public SvgStyle Within(XElement element) => element.Attributes().Aggregate(this, (style, next) => style.With(next));

    /// <summary>
    /// An unknown join or cap fails its guard and falls through to the exception, while any fill
    /// rule but "evenodd" counts as winding.
    /// </summary>
    SvgStyle With(XAttribute attribute) => (attribute.Name.LocalName, attribute.Value) switch
    {
        ("fill", var value) => this with { Fill = value },
        ("stroke", var value) => this with { Stroke = value },
        ("stroke-width", _) => this with { StrokeWidth = (float)attribute },
        ("stroke-linejoin", var value) when Enum.TryParse(value, true, out SKStrokeJoin join) => this with { Join = join },
        ("stroke-linecap", var value) when Enum.TryParse(value, true, out SKStrokeCap cap) => this with { Cap = cap },
        ("stroke-dasharray", var value) => this with { Dashes = SvgAttributes.Numbers(value) },
        ("fill-rule", var value) => this with { FillRule = value == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding },
        (var name, _) when ReadElsewhere.Contains(name) || name.StartsWith("data-", StringComparison.Ordinal) => this,
        _ => throw new FormatException($"The attribute {attribute} is not supported."),
    };
}

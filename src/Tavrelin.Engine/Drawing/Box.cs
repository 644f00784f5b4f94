using SkiaSharp;

namespace Tavrelin.Engine;

/// <summary>The look of a rounded plate, from the outside in: shadow, outline, trim, lip, gradient and gloss.</summary>
public sealed record BoxStyle(Color Top, Color Bottom)
{
    public BoxStyle(Color color) : this(color, color) { }

    public float Radius { get; init; }
    public Color Outline { get; init; }
    public float OutlineWidth { get; init; }
    public Color Trim { get; init; }
    public float TrimWidth { get; init; }

    /// <summary>The height of a darker lower edge that makes the plate look thick.</summary>
    public float Lip { get; init; }

    /// <summary>The opacity of a highlight over the upper half.</summary>
    public float Gloss { get; init; }

    /// <summary>How far below the plate its shadow falls.</summary>
    public float Shadow { get; init; }
}

/// <summary>A rounded plate.</summary>
public class Box(BoxStyle style, float width = 0, float height = 0) : Graphic(width, height)
{
    public BoxStyle Style { get; set; } = style;

    protected override void DrawWhole(Painter painter, SKRect box) => painter.Plates.Draw(painter, Style, box);
}

namespace Tavrelin.Engine;

/// <summary>How a label's text is set.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    public bool Bold { get; init; } = true;
    public Align Align { get; init; } = Align.Center;
    public Align VerticalAlign { get; init; } = Align.Center;
    public Color Outline { get; init; }
    public float OutlineWidth { get; init; }

    /// <summary>When set, the text runs from its colour at the top to this at the bottom.</summary>
    public Color? BottomColor { get; init; }

    /// <summary>A text too long for its box shrinks, but not below this size.</summary>
    public float MinSize { get; init; } = 22;

    public TextStyle Left => this with { Align = Align.Start };
    public TextStyle Right => this with { Align = Align.End };
    public TextStyle AtTop => this with { VerticalAlign = Align.Start };

    public TextStyle In(Color color) => this with { Color = color, BottomColor = null };

    public TextStyle OfSize(float size) => this with { Size = size, OutlineWidth = OutlineWidth * size / Size };

    // The derived styles above would make the generated ToString recurse.
    public override string ToString() => $"{Size} {Color.ToHex()}";
}

namespace Tavrelin.Engine;

// How a node looks to the renderer and to the pointer. Opacity, tint and greyness pass down to its children.
public partial class Node
{
    public float Opacity { get; set; } = 1;
    public Color Tint { get; set; } = Color.White;

    /// <summary>Drawn without colour, as locked things are.</summary>
    public bool Greyed { get; set; }

    /// <summary>A mask: when set, nothing shows or is hit outside this node's box, rounded by this radius.</summary>
    public float? ClipRadius { get; set; }

    /// <summary>A promise that nothing shows through its box. While it fills the stage, nothing behind it is drawn.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>Shifts the picture but not the layout or the hit test, as a shake does.</summary>
    public Vector2 Jitter { get; set; }

    /// <summary>Scales the picture but not the layout or the hit test, as a pressed button does.</summary>
    public float Emphasis { get; set; } = 1;

    /// <summary>The pointer stops at this node's box instead of passing through.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The pointer passes through this node and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>
    /// Held back for a while by something that lies over the node: drawn at this share of its opacity, and passed through by the
    /// pointer. Its own <see cref="Opacity"/> and <see cref="IgnoresPointer"/> stay as their owner last wrote them, and count
    /// again once this is null.
    /// </summary>
    public float? HeldBack { get; set; }

    /// <summary>Draws this node alone, centred on the origin of the painter's canvas, whose y runs down.</summary>
    protected internal virtual void Draw(Painter painter) { }

    /// <summary>The topmost blocking node under a point.</summary>
    internal Node? HitTest(Vector2 pointInParent)
    {
        if (!visible || IgnoresPointer || HeldBack is not null || !Matrix3x2.Invert(LocalMatrix, out var inverse))
            return null;
        var point = Vector2.Transform(pointInParent, inverse);
        var isInside = Area.Around(default, size).Contains(point);
        if (ClipRadius is not null && !isInside)
            return null;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].HitTest(point) is { } hit)
                return hit;
        }
        return BlocksPointer && isInside ? this : null;
    }
}

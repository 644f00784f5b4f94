namespace Tavrelin.Engine;

/// <summary>An upright rectangle.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;

    public static Area Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public static Area Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Max(a, b));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>Whether the two share more than an edge.</summary>
    public bool Overlaps(Area other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>How far along a line, from 0 to 1, it enters this area; null when it misses.</summary>
    public float? Entry(Vector2 from, Vector2 to)
    {
        float enter = 0, leave = 1;
        for (var axis = 0; axis < 2; axis++)
        {
            var span = to[axis] - from[axis];
            if (span == 0)
            {
                if (from[axis] < Min[axis] || from[axis] > Max[axis])
                    return null;
                continue;
            }
            float a = (Min[axis] - from[axis]) / span, b = (Max[axis] - from[axis]) / span;
            enter = Math.Max(enter, Math.Min(a, b));
            leave = Math.Min(leave, Math.Max(a, b));
        }
        return enter <= leave ? enter : null;
    }
}

/// <summary>Margins on four sides.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }

    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>From the centre of the outer box to the centre of the inner one.</summary>
    public Vector2 CenterShift => new Vector2(Left - Right, Bottom - Top) / 2;
}

/// <summary>The usual anchors and pivots.</summary>
public static class Side
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

/// <summary>Left or top, middle, right or bottom.</summary>
public enum Align
{
    Start,
    Center,
    End,
}

namespace Tavrelin.Engine;

// Where a node is. Its own space has the origin at its centre, x to the right and y up.
public partial class Node
{
    static readonly Vector2 Middle = new(0.5f);

    Vector2 size;
    Insets? stretch;
    bool needsLayout = true;

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Position { get; set; }

    public float X { get => Position.X; set => Position = Position with { X = value }; }
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>A point of the parent: (0, 0) is its bottom left, (1, 1) its top right.</summary>
    public Vector2 Anchor { get; set; } = Middle;

    /// <summary>The point of this node that is positioned, and about which it turns and scales.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value)
                return;
            size = value;
            InvalidateLayout();
        }
    }

    public float Width { get => size.X; set => Size = size with { X = value }; }
    public float Height { get => size.Y; set => Size = size with { Y = value }; }

    /// <summary>When set, the node covers its parent less these margins, and takes no place in a row, column or grid.</summary>
    public Insets? Stretch
    {
        get => stretch;
        set
        {
            stretch = value;
            InvalidateLayout();
        }
    }

    /// <summary>Where the pivot is on the stage.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld((Pivot - Middle) * LaidOutSize());
        set => Position = Parent is null ? value : Parent.ToLocal(value) - (Anchor - Middle) * Parent.size;
    }

    public Vector2 WorldCenter => ToWorld(Vector2.Zero);

    public Area WorldBounds => Area.Between(ToWorld(-LaidOutSize() / 2), ToWorld(size / 2));

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var origin = Position + (Anchor - Middle) * (Parent?.size ?? default);
            var matrix = Matrix3x2.CreateTranslation((Middle - Pivot) * size);
            if (Scale != Vector2.One)
                matrix *= Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation += origin;
            return matrix;
        }
    }

    Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector2 ToWorld(Vector2 local)
    {
        LaidOutSize();
        return Vector2.Transform(local, WorldMatrix);
    }

    public Vector2 ToLocal(Vector2 world)
    {
        LaidOutSize();
        return Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;
    }

    /// <summary>Lays out what has changed here and below. Each frame ends with it; call it to read a size earlier.</summary>
    public void UpdateLayout()
    {
        if (!needsLayout)
            return;
        var before = size;
        LayOutChildren();
        Arrange();
        if (size != before)
            LayOutChildren();
        needsLayout = false;
    }

    /// <summary>Places the children, whose sizes are settled, and may size this node to them.</summary>
    protected virtual void Arrange() { }

    protected internal void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.needsLayout = true;
    }

    /// <summary>Puts a child's centre at a point of this node, whatever the child's anchor and pivot.</summary>
    protected void PlaceCenter(Node child, Vector2 center) =>
        child.Position = center + (child.Pivot - Middle) * child.size - (child.Anchor - Middle) * size;

    protected static bool TakesPlace(Node child) => child.visible && child.stretch is null;

    void LayOutChildren()
    {
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.stretch is { } margins)
            {
                child.Size = size - margins.Total;
                PlaceCenter(child, margins.CenterShift);
            }
            if (child.visible)
                child.UpdateLayout();
        }
    }

    Vector2 LaidOutSize()
    {
        Parent?.LaidOutSize();
        UpdateLayout();
        return size;
    }
}

namespace Tavrelin.Engine;

/// <summary>Lines up its visible children and takes their size.</summary>
public abstract class Stack : Node
{
    readonly int along;

    private protected Stack(int axis, float gap, ReadOnlySpan<Node> children)
    {
        along = axis;
        Gap = gap;
        AddAll(children);
    }

    public float Gap { get; set; }
    public Insets Padding { get; set; }

    /// <summary>The stack never gets smaller than this.</summary>
    public Vector2 MinSize { get; set; }

    /// <summary>Where a child sits across the line.</summary>
    public Align Align { get; set; } = Align.Center;

    /// <summary>Where the line sits when the stack is longer than it.</summary>
    public Align Justify { get; set; } = Align.Center;

    protected override void Arrange()
    {
        var across = 1 - along;
        var content = Vector2.Zero;
        var count = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            if (!TakesPlace(Children[i]))
                continue;
            content[along] += Children[i].Size[along] + (count++ > 0 ? Gap : 0);
            content[across] = Math.Max(content[across], Children[i].Size[across]);
        }
        if (Stretch is null)
            Size = Vector2.Max(MinSize, content + Padding.Total);

        // Measured from the top left, rightwards and downwards.
        var inner = Size - Padding.Total;
        var cursor = (inner[along] - content[along]) * (int)Justify / 2;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (!TakesPlace(child))
                continue;
            var corner = Vector2.Zero;
            corner[along] = cursor;
            corner[across] = (inner[across] - child.Size[across]) * (int)Align / 2;
            PlaceCenter(child, (corner + (child.Size - inner) / 2) * new Vector2(1, -1) + Padding.CenterShift);
            cursor += child.Size[along] + Gap;
        }
    }
}

/// <summary>Children from left to right.</summary>
public class Row(float gap, params ReadOnlySpan<Node> children) : Stack(0, gap, children);

/// <summary>Children from top to bottom.</summary>
public class Column(float gap, params ReadOnlySpan<Node> children) : Stack(1, gap, children);

namespace Tavrelin.Engine;

/// <summary>Chained set-up for the nodes of a view.</summary>
public static class Placing
{
    /// <summary>Positions the node from its anchor, which is the parent's centre unless changed.</summary>
    public static T At<T>(this T node, float x, float y) where T : Node
    {
        node.Position = new(x, y);
        return node;
    }

    /// <summary>Sets the node against a side of its parent. Offsets count inwards; on a centred axis, right or up.</summary>
    public static T Dock<T>(this T node, Vector2 side, float x = 0, float y = 0) where T : Node
    {
        node.Anchor = node.Pivot = side;
        return node.At(side.X == 1 ? -x : x, side.Y == 1 ? -y : y);
    }

    public static T Sized<T>(this T node, float width, float height) where T : Node
    {
        node.Size = new(width, height);
        return node;
    }

    public static T Scaled<T>(this T node, float scale) where T : Node
    {
        node.Scale = new(scale);
        return node;
    }

    public static T Stretched<T>(this T node, float left, float top, float right, float bottom) where T : Node
    {
        node.Stretch = new(left, top, right, bottom);
        return node;
    }

    public static T Stretched<T>(this T node, float margin = 0) where T : Node => node.Stretched(margin, margin, margin, margin);

    public static T Hidden<T>(this T node) where T : Node
    {
        node.Hide();
        return node;
    }

    public static T Named<T>(this T node, string name) where T : Node
    {
        node.Name = name;
        return node;
    }

    public static T Holding<T>(this T node, params ReadOnlySpan<Node> children) where T : Node
    {
        node.AddAll(children);
        return node;
    }

    public static T With<T>(this T node, Component component) where T : Node
    {
        node.Attach(component);
        return node;
    }
}

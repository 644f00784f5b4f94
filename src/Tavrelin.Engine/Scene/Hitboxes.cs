namespace Tavrelin.Engine;

/// <summary>An upright box, in its node's space, that line and point tests meet while it is shown.</summary>
public sealed class Hitbox(Vector2 size, Vector2 offset = default) : Component
{
    public Vector2 Size { get; set; } = size;
    public Vector2 Offset { get; set; } = offset;
    public bool Enabled { get; set; } = true;

    public Area WorldBounds => Area.Between(Node.ToWorld(Offset - Size / 2), Node.ToWorld(Offset + Size / 2));

    protected override void OnShown() => Stage.Hitboxes.Shown.Add(this);

    protected override void OnHidden() => Stage.Hitboxes.Shown.Remove(this);
}

/// <summary>Line and point tests in stage coordinates, optionally against nodes of one tag only.</summary>
public sealed class Hitboxes
{
    internal List<Hitbox> Shown { get; } = [];

    public Hitbox? At(Vector2 point, string? tag = null) => FirstOnLine(point, point, tag);

    /// <summary>The first box met on the way. A line that starts inside a box meets it at once.</summary>
    public Hitbox? FirstOnLine(Vector2 from, Vector2 to, string? tag = null)
    {
        Hitbox? first = null;
        var nearest = float.MaxValue;
        foreach (var box in Shown)
        {
            if (!box.Enabled || (tag is not null && box.Node.Tag != tag))
                continue;
            if (box.WorldBounds.Entry(from, to) is { } entry && entry < nearest)
                (first, nearest) = (box, entry);
        }
        return first;
    }
}

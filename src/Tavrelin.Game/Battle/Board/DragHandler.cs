namespace Tavrelin.Game.Battle;

/// <summary>Lets its node be pulled a little way up or down, and puts it back on release.</summary>
public sealed class DragHandler : Component, IDraggable
{
    const float Limit = 105;

    public bool interactable = true;

    Vector2? home;

    public void OnDragStart(Vector2 point)
    {
        if (interactable)
            (home, Node.IgnoresPointer) = (Node.Position, true);
    }

    public void OnDrag(Vector2 point, Vector2 delta)
    {
        if (home is not null)
            Node.Y = Math.Clamp(Node.Y + point.Y - Node.WorldPosition.Y, -Limit, Limit);
    }

    public void OnDragEnd(Vector2 point)
    {
        if (home is { } start)
            (Node.Position, Node.IgnoresPointer, home) = (start, false, null);
    }
}

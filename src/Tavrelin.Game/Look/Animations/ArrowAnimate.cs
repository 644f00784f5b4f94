namespace Tavrelin.Game.Look;

/// <summary>Lets an arrow nod at what it points to.</summary>
public sealed class ArrowAnimate : Component
{
    /// <summary>"down" or "right".</summary>
    public string direction = "down";
    public Vector2 startPosition, endPosition;

    protected override void OnCreated()
    {
        startPosition = Node.Position;
        endPosition = startPosition + (direction == "right" ? new Vector2(-5, 0) : new Vector2(0, 10));
    }

    protected override void OnShown() =>
        Run(Swing.Forever(0.25f, t => Node.Position = Vector2.Lerp(startPosition, endPosition, t)));
}

namespace Tavrelin.Game.Look;

/// <summary>Lets its node breathe: a little smaller, and back.</summary>
public sealed class LoopScale : Component
{
    public float scalePercent = 10;

    Vector2 originalScale;

    protected override void OnShown()
    {
        originalScale = Node.Scale;
        Run(Swing.Forever(0.5f, t => Node.Scale = originalScale * (1 - t * scalePercent / 100)));
    }

    // Or the next showing would take a shrunken scale for the original.
    protected override void OnHidden() => Node.Scale = originalScale;
}

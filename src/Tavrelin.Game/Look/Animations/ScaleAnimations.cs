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

/// <summary>Swells its node and lets it back while it is active.</summary>
public sealed class ScaleUpAndDown : Component
{
    public bool isActive = true;
    public float time = 0.5f, start = 1, end = 1.1f;

    Vector2 mainScale;

    protected override void OnFirstShown() => mainScale = Node.Scale;

    protected override void OnShown() => Run(Pulse());

    IEnumerable<Wait> Pulse()
    {
        while (true)
        {
            yield return Wait.Until(() => isActive);
            yield return Wait.For(Swing.Once(time, t => Node.Scale = mainScale * float.Lerp(start, end, t)));
        }
    }
}

/// <summary>A light that turns, and winks now and then.</summary>
public sealed class WinkLight : Component
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    public float rotation;
    public bool isZoomOutZoomIn = true;

    protected override void OnShown()
    {
        if (isZoomOutZoomIn)
            Run(Wink());
    }

    protected override void Update(float seconds) => Node.Rotation = (Node.Rotation + rotation * seconds) % 360;

    IEnumerable<Wait> Wink()
    {
        while (true)
        {
            yield return Wait.Seconds(Stage.EffectsRandom.Next(1, 10) / 10f);
            yield return Wait.For(Swing.Once(0.5f, t => Node.Scale = new(float.Lerp(1, 0.2f, t))));
        }
    }
}

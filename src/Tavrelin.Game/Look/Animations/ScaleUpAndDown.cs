/*
 * Swings a node's scale between start and end times its first scale; clearing isActive takes
 * effect only once the current swing is over.
 */
namespace Tavrelin.Game.Look;

/// <summary>Swells its node and lets it back while it is active.</summary>
public sealed class ScaleUpAndDown : Component
{
    public bool isActive = true;
    public float time = 0.5f, start = 1, end = 1.1f;

    Vector2 mainScale;

    /// <summary>
    /// Taken once, as a later showing may find the node still swollen.
    /// </summary>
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

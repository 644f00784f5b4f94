/*
 * Turns a node at each update and, if isZoomOutZoomIn holds at showing, shrinks it to a fifth and
 * back after random pauses.
 */
namespace Tavrelin.Game.Look;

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
            // Sets the scale outright, so a wink ends at 1 whatever scale the node had before.
            yield return Wait.For(Swing.Once(0.5f, t => Node.Scale = new(float.Lerp(1, 0.2f, t))));
        }
    }
}

/*
 * Starts an endless swing at showing that moves opacity between the two given bounds; 0.5 seconds
 * each way makes a one-second cycle.
 */
namespace Tavrelin.Game.Look;

/// <summary>Pulses the opacity of its node.</summary>
public abstract class AlphaPulse(float startAlpha, float stopAlpha) : Component
{
    public float time = 0.5f, startAlpha = startAlpha, stopAlpha = stopAlpha;

    protected override void OnShown() => Run(Swing.Forever(time, t => Node.Opacity = float.Lerp(startAlpha, stopAlpha, t)));
}

/*
 * Swings a label's colour between two values, from the call of StartBlink on.
 */
namespace Tavrelin.Game.Look;

/// <summary>Pulses the colour of its label.</summary>
public sealed class ColorBlink : Component
{
    public Color startColor = Color.White, stopColor = Color.Bytes(255, 141, 141);
    public float time = 1;

    public Label selfText => (Label)Node;

    public void StartBlink()
    {
        // Or a second call would leave two swings writing the same colour.
        StopRoutines();
        Run(Swing.Forever(time, t => selfText.Color = Color.Lerp(startColor, stopColor, t)));
    }
}

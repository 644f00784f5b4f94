/*
 * Swings the node's tint between two colours from SetActive to SetInactive; showing the node also
 * resets it, so activate it afterwards.
 */
namespace Tavrelin.Game.Look;

/// <summary>Pulses the tint of its node while it is active.</summary>
public sealed class ColoredButton : Component
{
    public Color color1 = Color.White, color2 = Color.White, originalColor = Color.White;

    public bool isActive { get; private set; }

    public void SetActive()
    {
        if (isActive)
            return;
        isActive = true;
        Run(Swing.Forever(1.5f, t => Node.Tint = Color.Lerp(color1, color2, t)));
    }

    public void SetInactive()
    {
        isActive = false;
        // The swing stops at whatever tint it had reached, hence the reset below.
        StopRoutines();
        Node.Tint = originalColor;
    }

    protected override void OnShown() => SetInactive();
}

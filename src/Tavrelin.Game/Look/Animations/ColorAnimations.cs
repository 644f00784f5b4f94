namespace Tavrelin.Game.Look;

/// <summary>Pulses the colour of its label.</summary>
public sealed class ColorBlink : Component
{
    public Color startColor = Color.White, stopColor = Color.Bytes(255, 141, 141);
    public float time = 1;

    public Label selfText => (Label)Node;

    public void StartBlink()
    {
        StopRoutines();
        Run(Swing.Forever(time, t => selfText.Color = Color.Lerp(startColor, stopColor, t)));
    }
}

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
        StopRoutines();
        Node.Tint = originalColor;
    }

    protected override void OnShown() => SetInactive();
}

/// <summary>Pulses the opacity of its node.</summary>
public abstract class AlphaPulse(float startAlpha, float stopAlpha) : Component
{
    public float time = 0.5f, startAlpha = startAlpha, stopAlpha = stopAlpha;

    protected override void OnShown() => Run(Swing.Forever(time, t => Node.Opacity = float.Lerp(startAlpha, stopAlpha, t)));
}

/// <summary>The flashing wash of a warning. Hiding it silences the warning's sound.</summary>
public sealed class WarningAnimate() : AlphaPulse(0, 0.3f)
{
    protected override void OnHidden() => Stage.Find<SoundManager>()?.MuteEffectLoop();
}

/// <summary>The flashing words of a warning.</summary>
public sealed class WarningTextAnimate() : AlphaPulse(1, 0.2f);

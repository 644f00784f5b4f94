namespace Tavrelin.Game.Look;

/// <summary>The flashing wash of a warning. Hiding it silences the warning's sound.</summary>
public sealed class WarningAnimate() : AlphaPulse(0, 0.3f)
{
    protected override void OnHidden() => Stage.Find<SoundManager>()?.MuteEffectLoop();
}

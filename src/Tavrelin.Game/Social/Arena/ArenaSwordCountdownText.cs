namespace Tavrelin.Game.Social;

/// <summary>The countdown to the next arena sword. It runs whenever it is shown, so it resumes with its screen.</summary>
public sealed class ArenaSwordCountdownText() : SwordCountdown(new SwordRow(SwordKind.Arena), Theme.Body, 130, 44)
{
    protected override void OnStarted() { }

    protected override void OnShown() => Restart();
}

namespace Tavrelin.Game.Modes;

/// <summary>The countdown to the next boss sword, for any screen but the raid's, which counts by itself.</summary>
public sealed class BossModeSwordCountDownText() : SwordCountdown(SwordRow.Greying(SwordKind.Boss), Theme.Body, 130, 44);

/// <summary>The countdown to the next titan sword.</summary>
public sealed class TitanSwordCountDownText() : SwordCountdown(SwordRow.Greying(SwordKind.Titan), Theme.Body, 130, 44)
{
    // Each time, not only the first: the count stops with its screen, and would come back standing still.
    protected override void OnShown() => Restart();

    protected override void OnStarted() { }
}

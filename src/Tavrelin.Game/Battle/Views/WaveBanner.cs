/*
 * Runs one announcement of about 1.3 seconds as a routine: open, hold for a second, close, hide.
 * The band's colour tells a boss wave from others.
 */
namespace Tavrelin.Game.Battle;

/// <summary>Announces the next wave.</summary>
public sealed class WaveBanner : Node
{
    static readonly Color Calm = Color.Hex(0x6a4fc0), Dire = Color.Hex(0xd62f45);

    readonly BannerBand wavePanel = new(Calm, 180);
    readonly Label waveGroup = new(Theme.Banner, 760, 140);

    public WaveBanner() => this.Holding(wavePanel, waveGroup).At(0, BannerBand.Level).Hide();

    public IEnumerable<Wait> Announce(string text, bool isBoss)
    {
        (waveGroup.Text, wavePanel.Style) = (text, BannerBand.Of(isBoss ? Dire : Calm));
        Show();
        // The band unfolds in height while the words slide in from the left; on closing they leave
        // to the right.
        yield return Wait.Tween(0.15f, t => (waveGroup.X, wavePanel.Scale) = (-600 * (1 - t), new(1, t)));
        yield return Wait.Seconds(1);
        yield return Wait.Tween(0.15f, t => (waveGroup.X, wavePanel.Scale) = (600 * t, new(1, 1 - t)));
        Hide();
    }
}

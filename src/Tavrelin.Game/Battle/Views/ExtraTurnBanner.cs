/*
 * Plays one pass of the banner as a routine that shows it, slides it in, holds it and hides it.
 */
namespace Tavrelin.Game.Battle;

/// <summary>A band and its words, which cross from opposite sides.</summary>
public sealed class ExtraTurnBanner : Node
{
    readonly BannerBand extraTurnGroup = new(Color.Hex(0x2fa8c9), 150);
    readonly Label extraTurnText = new("battle_extra_turn", Theme.Banner.OfSize(76), 800, 120);

    public ExtraTurnBanner() => this.Holding(extraTurnGroup, extraTurnText).At(0, BannerBand.Level).Hide();

    public IEnumerable<Wait> ExtraTurnAnimation()
    {
        // Mirrors the words against the band: at x = 1000 the band is right and the words are
        // left, and both meet at 0.
        void Place(float x) => (extraTurnGroup.X, extraTurnText.X) = (x, -x);

        Show();
        yield return Wait.Tween(0.2f, t => Place(1000 * (1 - t)));
        yield return Wait.Seconds(0.5f);
        yield return Wait.Tween(0.2f, t => Place(-1000 * t));
        Hide();
    }
}

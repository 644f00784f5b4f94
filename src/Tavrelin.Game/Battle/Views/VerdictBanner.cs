/*
 * Sets word, colours and shine for the outcome, then shrinks the word into place. Nothing here
 * hides it again.
 */
namespace Tavrelin.Game.Battle;

/// <summary>The word that ends a battle.</summary>
public sealed class VerdictBanner : Node
{
    readonly Shine shine = new(760);
    readonly Label clearText = new(Theme.Banner.OfSize(124), 840, 190);

    public VerdictBanner() => this.Holding(shine, clearText).At(0, BannerBand.Level + 90).Hide();

    public IEnumerable<Wait> Proclaim(bool isVictory)
    {
        clearText.Term = isVictory ? "battle_victory" : "battle_defeat";
        shine.Visible = isVictory;
        if (!isVictory)
            clearText.Style = clearText.Style with { Color = Theme.Lilac, BottomColor = Theme.Bad };
        Show();
        // Scale falls from 3 to 1 while opacity rises from 0 to 1; halfway they are 2 and 0.5.
        yield return Wait.Tween(0.3f, t => (Scale, Opacity) = (new(3 - 2 * t), t));
    }
}

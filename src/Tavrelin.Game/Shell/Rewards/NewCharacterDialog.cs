/*
 * Introduces a newly gained monster with its name, star count and a short entrance animation. Show
 * fills the nodes from the short code, opens the popup and starts Entrance, which then animates
 * those same nodes step by step. The stars must therefore be counted before the routine runs, as
 * it walks over their children.
 */
namespace Tavrelin.Game.Shell;

/// <summary>Presents a monster that the player owns for the first time.</summary>
public sealed class NewCharacterDialog : Dialog
{
    readonly Shine shine = new(760);
    readonly MonsterStand stand = new(540);
    readonly StarRow stars = new(76);
    readonly Label name = new(Theme.Title.OfSize(60), 680, 84);

    public NewCharacterDialog() : base("new_monster_title")
    {
        (Popup.Sound, Popup.ClosesOnBackdrop) = (null, false);
        // The shine comes first and the stand second, so the monster sits on top of its glow.
        Body.Add(new Node(InnerWidth, 600).Holding(shine, stand.At(0, 30)), stars, name);
        AddClosingButton();
    }

    public void Show(string shortCode)
    {
        stand.Set(shortCode);
        shine.Tint = ElementPalette.Of(MonsterList.instance.GetMonsterElement(shortCode)).Light;
        stars.Count = MonsterList.instance.GetMonsterStars(shortCode);
        name.Term = MonsterCatalogue.SpeciesOf(shortCode);
        Show();
        // Stops an entrance left from an earlier Show, which would otherwise animate the same
        // stand and stars alongside the new one.
        StopRoutines();
        Run(Entrance());
    }

    // A silhouette takes on its colours, then the stars land one by one and the monster strikes a pose.
    IEnumerable<Wait> Entrance()
    {
        // Every star starts at zero, so that none shows before its turn in the loop below.
        foreach (var star in stars.Children)
            star.Emphasis = 0;
        yield return Wait.Tween(0.45f, t =>
        {
            // The cube holds the silhouette dark for long: halfway through, only 0.125 of the way
            // to full colour is reached.
            stand.Model?.Tint = Color.Lerp(Color.Black, Color.White, t * t * t);
            stand.Model?.Scale = new(0.5f + 0.5f * Ease.OutBack(t));
        });
        foreach (var (index, star) in stars.Children.Index())
        {
            SoundManager.instance.PlayEffect3("Effects/star", Pitch.Rising(index));
            // Each star shrinks from 2.2 to its normal 1 before the next begins.
            yield return Wait.Tween(0.14f, t => star.Emphasis = 2.2f - 1.2f * t);
        }
        stand.Attack();
    }
}

/*
 * Takes the won amulet out of RunRecord when the screen starts and fills the view with its
 * picture, rune, stars and bonus text. The static helpers turn the amulet's rarity and short code
 * into sprites and words, with BonusOf as the shared table behind rune and text. The view only
 * lays out the nodes and closes itself.
 */
using System.Globalization;

namespace Tavrelin.Game.Collection;

/// <summary>Presents the amulet that waits in the run's record, once. Nothing in play opens it.</summary>
public sealed class GetAmuletScene() : Controller<AmuletView>(new())
{
    public AmuletData? amuletGet;

    /// <summary>
    /// A rarity without a picture of its own falls back to "normal".
    /// </summary>
    public static Sprite? GetAmuletColor(string rarity) =>
        Stage.Resources.Load("amulets/" + (rarity is "legendary" or "epic" or "rare" ? rarity : "normal"));

    /// <summary>
    /// The pattern fails when BonusOf returns null, so an unknown code gives no sprite instead of
    /// an exception.
    /// </summary>
    public static Sprite? GetAmuletRune(string shortCode) =>
        BonusOf(shortCode) is var (stat, _) ? Stage.Resources.Load(StatRow.IconOf(stat)) : null;

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the device's language: 2.5 ends the
    /// text as "+2.5". An unknown code gives an empty text.
    /// </summary>
    public static string GetStatBonusText(string shortCode, float statBonus) =>
        BonusOf(shortCode) is var (_, term) ? Terms.Translate(term) + statBonus.ToString(CultureInfo.InvariantCulture) : "";

    protected override void OnStarted()
    {
        (amuletGet, RunRecord.amuletGet) = (RunRecord.amuletGet, null);
        // The record was emptied in the same assignment that filled amuletGet, so a second start
        // finds null and leaves the view as it is.
        if (amuletGet is null)
            return;
        View.amuletIcon.Sprite = GetAmuletColor(amuletGet.rarity);
        View.Rune.Sprite = GetAmuletRune(amuletGet.shortCode);
        View.stars.Count = amuletGet.stars;
        View.statText.Text = Terms.Translate("คุณสมบัติ: ") + GetStatBonusText(amuletGet.shortCode, amuletGet.statBonus);
    }

    static (string Stat, string Term)? BonusOf(string shortCode) => shortCode switch
    {
        "attackBuff" => ("attack", "พลังโจมตี +"),
        "hitPointBuff" => ("hitPoint", "พลังชีวิต +"),
        "recoveryBuff" => ("recovery", "พลังฟื้นฟู +"),
        _ => null,
    };
}

/// <summary>An amulet in a blaze of light, over its stars and its bonus.</summary>
public sealed class AmuletView : Node
{
    public AmuletView() : base(Stage.Width, Stage.Height)
    {
        BlocksPointer = true;
        Add(new Backdrop("summon"), new Shine(1000).At(0, 180), amuletIcon.Holding(Rune.At(0, -24)).At(0, 200));
        Add(stars.At(0, -150), new TitleBar("amulet_title", Hide), new Panel(720, 130).Holding(statText).At(0, -310));
        Add(new TextButton("ok", Theme.GoldButton) { Clicked = Hide }.With(new BackKey()).At(0, -520));
    }

    public Picture amuletIcon { get; } = new(520);
    public Picture Rune { get; } = new(150);
    public StarRow stars { get; } = new(95);
    public Label statText { get; } = new(Theme.Heading, 660, 100);
}

/*
 * Leads a veteran to the summon hall, the crystal, the card reveal and the step-up summon. Hall
 * prepares the currencies and opens the hall, and Crystal goes on from there by pressing a summon
 * of ten. Reveal skips both and hands chosen cards straight to the reveal scene, so its pictures
 * do not depend on what a summon draws. StepUp opens its own page at a given step.
 */
using Tavrelin.Backend.Economy;
using Tavrelin.Game.Economy;

namespace Tavrelin.Dev;

/// <summary>The summon hall, the crystal, the card reveal and the step-up summon.</summary>
sealed class SummonShowcases : IShowcases
{
    /// <summary>
    /// Each entry is a monster's code, such as mordred.2, followed by its element.
    /// </summary>
    static readonly string[] TenCards =
    [
        "salamander.1.fire", "waterboar.1.water", "merlin.1.plant", "lightfairy.1.light", "mordred.2.dark", "firemushroom.1.fire",
        "woodegg.1.plant", "darkmanekineko.1.dark", "waterninja.1.water", "wingdog.2.light",
    ];

    /// <summary>
    /// The lookups inside Click work because C# runs Hall, Reveal or Crystal, the receiver, before
    /// it evaluates the argument; moved into a variable ahead of the call, they would search before
    /// the view exists.
    /// </summary>
    public IEnumerable<Showcase> List() =>
    [
        new("gachaList", game => Hall(game)),
        new("gachaListPrizes", game => GachaList.ScrollToBottom(Hall(game).Find<SummonHallView>().gachaListScroll)),
        new("gachaRateDialog", game => Hall(game).Click(game.Find<SummonHallView>().Premium.Rates).Rest()),
        new("hallCouponDialog", game => Hall(game).Click(game.Find<SummonHallView>().Coupon).Wait(0.3f)),
        new("gachaConfirmDialog", game => Hall(game).Click(game.Find<SummonHallView>().LegendaryOne).Wait(0.3f)),
        new("useGemsForFamePointsDialog", game => Hall(game).Click(game.Find<SummonHallView>().NormalTen).Wait(0.3f)),
        new("gacha", game => Crystal(game).Wait(2)),
        new("gachaTapped", game => Crystal(game).Click("crystal").Wait(0.12f)),
        new("openCardsScene", game => Reveal(game, TenCards)),
        new("openCardsCharging", game => Reveal(game, TenCards).Click("summon_open_all").Wait(0.6f)),
        new("openCardsTurned", game => Reveal(game, TenCards).Click("summon_open_all").Wait(3)),
        new("openCardsSingle", game => Reveal(game, "mordred.2.dark").Click(game.Find<SummonCard>().Back).Wait(1.35f)),
        new("newCharacterDialog", game =>
        {
            // Added after the reveal scene is up and before the card is turned, so the turn finds
            // the monster listed as new. The code goes in without its element: mordred.2, not
            // mordred.2.dark.
            Reveal(game, "mordred.2.dark").Get<PersistentData>().justFoundMonsters.Add("mordred.2");
            game.Click(game.Find<SummonCard>().Back).Wait(2.8f);
        }),
        new("stepUpGacha", game => StepUp(game, 3)),
        new("stepUpGachaFinished", game => StepUp(game, 8)),
    ];

    static Playtest Hall(Playtest game) => game.AsVeteran(player =>
    {
        var purse = new { famePoints = 210, premiumScrolls = 3, legendaryOrbs = 195, scratchPoints = 640 };
        player.Document.Values.Merge(ScriptData.From(purse));
        // The event's count is kept apart from the purse, so it is set through the player's
        // context.
        EventSummon.Of(player.Context).Count = 100;
    }).OpenMenu(menu => menu.ShowGachaList());

    /// <summary>
    /// Returns only once the gacha scene is there, so callers time their waits and taps from its
    /// arrival.
    /// </summary>
    static Playtest Crystal(Playtest game) => Hall(game).Click(game.Find<SummonHallView>().PremiumTen).WaitForScene("gacha");

    static Playtest Reveal(Playtest game, params string[] cards) => game.AsVeteran().OpenMenu(menu =>
    {
        // The kind is set before the scene is shown, since no summon has been made here that would
        // have set it. The spread then builds a new collection, so the shared TenCards array is
        // not itself passed on.
        PersistentData.instance.gachaType = SummonKind.Premium;
        menu.ShowOpenCardsScene([.. cards]);
    }).Wait(1);

    /// <summary>
    /// The step is stored before the menu opens, so the page is built for it: 3 for a summon under
    /// way, 8 for a finished one.
    /// </summary>
    static Playtest StepUp(Playtest game, int step) =>
        game.AsVeteran(player => StepUpSummon.Of(player.Context).Step = step).OpenMenu(menu => menu.ShowStepUpGacha());
}

/*
 * Opens the shop, the token stores, the passes and the wheel for one well-stocked veteran. Nearly
 * every recipe goes through Open, which first fills the player's purse and pass progress and then
 * lets the given delegate choose the page; Shop is the same with the shop page. Further clicks and
 * waits on the returned Playtest lead to popups, purchases and moments within an animation.
 */
using Tavrelin.Backend.Campaign;
using Tavrelin.Backend.Economy;

namespace Tavrelin.Dev;

/// <summary>The shop and its pages, the token stores, the passes and the wheel.</summary>
sealed class StoreShowcases : IShowcases
{
    /// <summary>
    /// C# evaluates the receiver of a call before its arguments, so in towerModeStore the store is
    /// already open when All looks for the cards; index 1 takes the second of them.
    /// </summary>
    public IEnumerable<Showcase> List() =>
    [
        new("shop", game => Shop(game)),
        new("couponPopup", game => Shop(game).Click("icons/coupon").Wait(0.3f)),
        new("referPopup", game => Shop(game).Click("shop_refer").Wait(0.3f)),
        new("weaponDialogSmall", game => Shop(game).Click("weapon.5").Rest()),
        new("buyGems", game => Open(game, menu => menu.ShowBuyGems())),
        new("buyGold", game => Open(game, menu => menu.ShowBuyGold())),
        new("buyGoldList", game => Open(game, menu =>
        {
            // The page comes first, and the list is then added onto it as a child that blocks the
            // pointer.
            menu.ShowBuyGold();
            menu.buyGold.Add(new BuyGold { BlocksPointer = true });
        })),
        new("dealScene", game => Open(game, menu => menu.ShowDealScene())),
        new("rewardedVideo", game => Open(game, menu => menu.ShowDealScene()).Click("shop_watch").Wait(2.8f)),
        new("oneTimeOffers", game => Open(game, menu => menu.ShowOneTimeOffers())),
        new("specialPack", game =>
        {
            // Items and price are read from the current shop table, so the dialog follows the
            // table when it changes.
            var pack = ShopTable.Current.SpecialPack;
            Shop(game).Menu.GetDialog<SpecialPackDialog>().Show(pack.Items, pack.Price);
            game.Wait(0.3f);
        }),
        new("battlePass", game => Open(game, menu => menu.ShowBattlePass())),
        new("progressPackScene", game => Open(game, menu => menu.ShowProgressPackScene())),
        new("wheelScene", game => Open(game, menu => menu.ShowWheelScene())),
        new("wheelSpinning", game => Open(game, menu => menu.ShowWheelScene()).Click("wheel_spin").Wait(3.4f)),
        new("towerModeStore", game => Open(game, menu => menu.ShowTowerModeStore())
            .Click(game.All<WareCard>()[1].Buy).Rest().Click("ok").Wait(0.3f)),
        new("bossModeStore", game => Open(game, menu => menu.ShowBossModeStore())),
        new("arenaStore", game => Open(game, menu => menu.ShowArenaStore())),
        new("guildWarStore", game => Open(game, menu => menu.ShowGuildWarStore())),
        new("payPointStore", game => Open(game, menu => menu.ShowPayPointStore())),
        new("confirmRefreshDialog", game => Open(game, menu => menu.ShowArenaStore()).Click("store_refresh").Wait(0.3f)),
    ];

    static Playtest Shop(Playtest game) => Open(game, menu => menu.ShowShop());

    /// <summary>
    /// The player is prepared before OpenMenu runs, so a page built by the delegate already sees
    /// these balances and claims.
    /// </summary>
    static Playtest Open(Playtest game, Action<UIManager> open) => game.AsVeteran(player =>
    {
        // The property names become the keys of the merged values, so renaming one here would
        // leave the real balance untouched.
        var purse = new { towerToken = 1240, bossToken = 860, arenaToken = 2350, guildToken = 540 };
        player.Document.Values.Merge(ScriptData.From(purse));
        var pass = BattlePassSeason.Of(player);
        pass.Stars = 23;
        // The free row is one claim ahead of the premium row: level 2 is claimed free but not
        // premium.
        pass.ClaimedFree.AddRange([1, 2]);
        pass.ClaimedPremium.Add(1);
        // Again the free side leads by one step of five: 30 is claimed free, while premium stops
        // at 25.
        player.Get<ProgressPack>().ClaimedFree.AddRange([5, 10, 15, 20, 25, 30]);
        player.Get<ProgressPack>().ClaimedPremium.AddRange([5, 10, 15, 20, 25]);
    }).OpenMenu(open);
}

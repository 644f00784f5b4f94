/*
 * Hands out one free deal when a rewarded video has played to its end. The button starts the
 * video, its result comes back to HandleFreeDeal, and the menu pays out the rewards.
 * Player.dailyFreeDeal guards the payment and also decides, each time the page is shown, whether
 * the badge and the button still wait for the player.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The deals page: a gem and a stone each day, for watching a video.</summary>
[MenuScreen(nameof(UIManager.dealScene))]
public sealed class DealScene() : ShopPage<DealView>(new())
{
    public static IReadOnlyList<string> FreeDeal { get; } = ["1.gems", "1.stones"];

    public void ReceiveFreeDeal() => RewardedVideo.ShowIfReady(HandleFreeDeal);

    public void HandleFreeDeal(VideoResult result)
    {
        // A skipped or failed video pays nothing, and neither does a finished one once the deal is
        // taken.
        if (result != VideoResult.Finished || Player.dailyFreeDeal != 0)
            return;
        Player.rewardedAdsWatchedToday++;
        Player.dailyFreeDeal = 1;
        Menu.ReceiveRewards(FreeDeal, "dailyFreeDeal", showDialog: true);
        View.freeDealButton.Set(isWaiting: false);
        View.dealNoti.Hide();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        View.freeDealButton.Clicked = ReceiveFreeDeal;
    }

    protected override void OnShown()
    {
        base.OnShown();
        View.dealNoti.Visible = Player.dailyFreeDeal == 0;
        View.freeDealButton.Set(isWaiting: Player.dailyFreeDeal == 0);
    }
}

/// <summary>The daily deal on a poster.</summary>
public sealed class DealView : ShopPageView
{
    public DealView() : base(ShopTab.Deals, "shop_tab_deals") =>
        Page.Add(new Poster("SunshineBeach", "deal_free", "piles/gems3", DealScene.FreeDeal, freeDealButton));

    public GiftButton freeDealButton { get; } = new("shop_watch", "icons/video");

    /// <summary>
    /// The tab's enum value is the index, so the badges must stay in ShopTab order.
    /// </summary>
    public Badge dealNoti => Tabs.Badges[(int)ShopTab.Deals];
}

/*
 * Gives a free gem for a finished video and moves the player about the page. A press goes to
 * ShowRewardedAd, the result to HandleAdsResult and from there to GetFreeGems, with
 * Player.dailyGems as the gate: the gem is on offer only while it is 0. Loading and selling the
 * gold packages is left to GoldPage.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The gem page: the daily free gem, and the gold packages below it.</summary>
[MenuScreen(nameof(UIManager.buyGems))]
public sealed class BuyGemsUI() : GoldPage<BuyGemsView>(new())
{
    const string AdvertisingId = "tavrelin";

    public static void ScrollToTop(ScrollView scroll) => scroll.Progress = 0;

    public static void ScrollToBottom(ScrollView scroll) => scroll.Progress = 1;

    public void ShowRewardedAd() => RewardedVideo.ShowIfReady(HandleAdsResult);

    public void HandleAdsResult(VideoResult result)
    {
        if (result != VideoResult.Finished || Player.dailyGems != 0)
            return;
        Player.rewardedAdsWatchedToday++;
        GetFreeGems();
    }

    public void GetFreeGems()
    {
        if (Player.dailyGems != 0)
            return;
        // Closed before the reward is handed out, so that a second call stops at the check above.
        Player.dailyGems = 1;
        Menu.ReceiveRewards(["1.gems"], "dailyGems", showDialog: true);
        Menu.gemShopNotiCount = 0;
        RunRecord.AddSpecialEventProgress("buyGems", ["buyGems"], [1]);
        View.freeGemButton.Set(isWaiting: false);
    }

    protected override void OnCreated()
    {
        // The base wires the row of tabs, which would not respond without this call.
        base.OnCreated();
        View.freeGemButton.Clicked = ShowRewardedAd;
        View.Quests.Clicked = Menu.ShowQuest;
        View.ToGold.Clicked = () => ScrollToBottom(View.scroll);
        View.ToTop.Clicked = () => ScrollToTop(View.scroll);
    }

    protected override void OnFirstShown()
    {
        Stage.Get<IRewardedVideo>().Initialize(AdvertisingId, testMode: true);
        base.OnFirstShown();
    }

    protected override void OnShown()
    {
        View.freeGemButton.Set(isWaiting: Player.dailyGems == 0);
        // "gold" opens the page at its end, where the packages are; any other value, null
        // included, opens it at the top.
        View.scroll.Progress = Menu.targetCurrencyStore == "gold" ? 1 : 0;
        base.OnShown();
    }
}

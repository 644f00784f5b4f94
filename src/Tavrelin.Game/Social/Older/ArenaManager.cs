/*
 * Runs an arena page with the player's standing, season rewards and a dialog for browsing each
 * tier's rewards. OnShown refreshes the page and announces a change of tier if there is one. The
 * reward dialog calls back into GoLeft and GoRight, which move currentRank and pass it to
 * ShowTier. ShowTier sets the dialog's arrows at once, and its coroutine fills the rows when the
 * reward data is there.
 */
namespace Tavrelin.Game.Social;

/// <summary>The earlier arena page, with tier announcements and rewards by place. No screen of the menu opens it.</summary>
public sealed class ArenaManager() : Controller<OlderArenaView>(new())
{
    /// <summary>
    /// Empty means not fetched yet; once filled, it serves every tier without another request.
    /// </summary>
    public List<ScriptData> arenaRankRewardsData = [];
    /// <summary>
    /// The tier on show in the dialog, from 1 to the length of arenaRankOrder. It is kept when the
    /// dialog closes, so the next opening starts there.
    /// </summary>
    public int currentRank = 1;

    public Badge arenaRewardsNoti => View.Claim.Badge;
    public TierChangeDialog rankUpdateDialog => Menu.GetDialog<TierChangeDialog>();

    /// <summary>
    /// Created on first use with this page's two handlers, then found again on later reads.
    /// </summary>
    public BracketRewardDialog arenaRewardDialog =>
        Menu.FindDialog<BracketRewardDialog>() ?? Menu.AddDialog(new BracketRewardDialog(GoLeft, GoRight));

    public void ShowRewardDialog()
    {
        ShowTier(currentRank);
        arenaRewardDialog.Show();
    }

    public void GoLeft()
    {
        // Stops at the first tier. The decrement comes before the call, so from tier 2 this shows
        // tier 1.
        if (currentRank > 1)
            ShowTier(--currentRank);
    }

    public void GoRight()
    {
        if (currentRank < Menu.arenaRankOrder.Count)
            ShowTier(++currentRank);
    }

    public void ReceiveArenaRewards() => SeasonRewards.Claim(arenaRewardsNoti, "สามารถรับรางวัลได้หลังจบซีซัน");

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.ShowArenaMainPage;
        View.Rewards.Clicked = ShowRewardDialog;
        View.Claim.Clicked = ReceiveArenaRewards;
        View.Swords.Reopen = Menu.ShowArenaMainPage;
    }

    protected override void OnShown()
    {
        var tier = ArenaTiers.TierOf(Player.arenaScore);
        View.ShowPlayer(Player, tier);
        View.Leaderboard.Fill([]);
        // Swords are asked for only while the player is below the maximum.
        if (Player.arenaSwords < PlayerData.MaxArenaSwords)
            View.Swords.Request();
        arenaRewardsNoti.Visible = SeasonRewards.AreWaiting;
        // Without a change of tier, both the announcement and the save are skipped.
        if (Player.arenaRankChange == 0)
            return;

        rankUpdateDialog.Show(Player.arenaRankChange, tier);
        Backend.SavePlayerData();
    }

    protected override void OnHidden() => View.Leaderboard.Fill([]);

    void ShowTier(int tier)
    {
        arenaRewardDialog.SetControls(isFirst: tier == 1, isLast: tier == Menu.arenaRankOrder.Count);
        Run(ShowRewardsOf(tier));
    }

    IEnumerable<Wait> ShowRewardsOf(int tier)
    {
        if (arenaRankRewardsData.Count == 0)
        {
            var request = new ServerEvent("getArenaRewardsData");
            Menu.Request(request, reply => arenaRankRewardsData = reply.RequireObjectList("data"), Menu.ShowArenaMainPage);
        }
        // Passes at once when the data is already held; otherwise the coroutine waits for the
        // reply to fill the list.
        yield return Wait.Until(() => arenaRankRewardsData.Count > 0);
        // A tier without an entry leaves the dialog's title, badge and rows as they were.
        if (arenaRankRewardsData.Find(entry => entry.GetInt("rank") == tier) is { } found)
            arenaRewardDialog.Fill(tier, found.GetObjectList("rewards") ?? []);
    }
}

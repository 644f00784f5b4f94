namespace Tavrelin.Game.Modes;

// The leagues: what they pay, and what the last season brought.
public sealed partial class BossMode
{
    /// <summary>The league that the reward dialog shows.</summary>
    public int currentRank = 1;
    public List<ScriptData> bossModeRankRewardsData = [];

    static BossLeagueDialog bossModeRewardDialog => Menu.GetDialog<BossLeagueDialog>();

    /// <summary>The player's league and waiting rewards. News of a season's end may change them under the open screen.</summary>
    public void ShowStanding()
    {
        View.ShowPlayer(Player);
        View.Claim.Badge.Visible = Player.bossModeRewards.Count > 0;
        if (Player.bossModeRankChange != 0)
            ShowRankUpdateDialog();
    }

    public void ShowRankUpdateDialog()
    {
        currentRank = Player.bossModeRank;
        Menu.GetDialog<BossRankUpdateDialog>().Show(Player.bossModeRank, Player.bossModeRankChange);
        Player.bossModeRankChange = 0;
        Backend.SavePlayerData();
    }

    public void ReceiveBossModeRewards()
    {
        if (Player.bossModeRewards is not [_, ..] rewards)
        {
            Menu.ShowMessageDialog("สามารถรับรางวัลได้หลังจบซีซัน");
            return;
        }

        // Emptied first, so that the one save holds both the booking and the claim.
        Player.bossModeRewards = [];
        Menu.ReceiveRewards(rewards, "bossModeReward", showDialog: true);
        View.Claim.Badge.Hide();
    }

    public void ShowRewardDialog()
    {
        (bossModeRewardDialog.leftArrow.Clicked, bossModeRewardDialog.rightArrow.Clicked) = (GoLeft, GoRight);
        TurnTo(currentRank);
        bossModeRewardDialog.Show();
    }

    public void GoLeft()
    {
        if (currentRank > 1)
            TurnTo(currentRank - 1);
    }

    public void GoRight()
    {
        if (currentRank < Menu.bossModeRankOrder.Count)
            TurnTo(currentRank + 1);
    }

    public IEnumerable<Wait> ShowBossModeRewardsForRank(int rank)
    {
        if (bossModeRankRewardsData.Count == 0)
            GetBossModeRewardsData();
        yield return Wait.Until(() => bossModeRankRewardsData.Count > 0);
        if (bossModeRankRewardsData.Find(league => league.GetInt("rank") == rank) is { } record)
            bossModeRewardDialog.ShowLeague(rank, record.GetObjectList("rewards") ?? []);
    }

    public void GetBossModeRewardsData() => Menu.Request(
        new ServerEvent("getBossModeRewardsData"), reply => bossModeRankRewardsData = reply.GetObjectList("data") ?? [], Reopen);

    void TurnTo(int rank)
    {
        currentRank = rank;
        bossModeRewardDialog.SetArrowsAndBars(rank, Menu.bossModeRankOrder.Count);
        Run(ShowBossModeRewardsForRank(rank));
    }
}

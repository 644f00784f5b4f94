/*
 * Runs the arena's home page by joining its view to the backend's data. OnCreated wires the
 * buttons once; OnShown refreshes what the player's record already holds, then asks for the
 * standing and the tier rewards, which fill in as the replies come. The arrows browse tiers
 * through currentRank, and a new standing sets it again. The reward and leaderboard dialogs are
 * fetched from the menu and filled just before they open.
 */
namespace Tavrelin.Game.Social;

/// <summary>The arena's home page: score and tier, season, win streak, defence team, rewards and leaderboard.</summary>
[MenuScreen(nameof(UIManager.arenaMainPage))]
public sealed class ArenaMainPage() : Controller<ArenaMainView>(new()), IStepsAside
{
    public List<ScriptData> arenaRankRewardsData = [];

    /// <summary>The tier on show, which the player may browse away from their own.</summary>
    public int currentRank = 1;

    public Badge arenaRewardsNoti => View.Claim.Badge;
    public ArenaRewardDialog arenaRewardDialog => Menu.GetDialog<ArenaRewardDialog>();
    public ArenaLeaderboardDialog leaderboardDialog => Menu.GetDialog<ArenaLeaderboardDialog>();

    public void UpdateTeamPanel()
    {
        var team = DefenseTeam.Resolve(Player.arenaDefenseTeam);
        View.Team.Set(team);
        View.Figures.Set(team);
    }

    public void ShowRankDetail(int tier)
    {
        // The arrows follow currentRank while the texts follow the argument, so callers assign
        // currentRank in the same call. At tier 1 only the next arrow shows, at tier 6 only the
        // previous one.
        View.previousRankBtn.Visible = currentRank != 1;
        View.nextRankBtn.Visible = currentRank != ArenaTiers.Count;
        View.playerRankName.Bind(() => Menu.GetArenaRankName(tier));
        View.playerRankBadge.Sprite = Menu.GetArenaRankIcon(tier);
        // Tier 3, for example, reads "1600+".
        View.rankCriteria.Text = $"{ArenaTiers.GetScoreFromRank(tier)}+";
    }

    public void ShowNextRank() => ShowRankDetail(currentRank = Math.Min(currentRank + 1, ArenaTiers.Count));

    public void ShowPreviousRank() => ShowRankDetail(currentRank = Math.Max(currentRank - 1, 1));

    /// <summary>
    /// The highlighted tier comes from the score, not from currentRank, so browsing does not move
    /// it: a score of 1650 passes 0, 1300 and 1600, which gives tier 3.
    /// </summary>
    public void ShowArenaRewards() => arenaRewardDialog.Show(arenaRankRewardsData, ArenaTiers.TierOf(Player.arenaScore));

    public void ReceiveArenaRewards() => SeasonRewards.Claim(arenaRewardsNoti, "you_can_get_reward_at_the_end_of_season");

    public void ShowLeaderboard()
    {
        leaderboardDialog.List.Content.DestroyChildren();
        Ask("getArenaLB2", reply => leaderboardDialog.Show(reply.RequireObject("data").RequireObjectList("leaderboard")));
    }

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.previousRankBtn.Clicked = ShowPreviousRank;
        View.nextRankBtn.Clicked = ShowNextRank;
        View.Leaderboard.Clicked = ShowLeaderboard;
        View.TierRewards.Clicked = ShowArenaRewards;
        View.Claim.Clicked = ReceiveArenaRewards;
        View.Store.Clicked = Menu.ShowArenaStore;
        View.FindOpponent.Clicked = Menu.showArenaOpponents;
        View.EditTeam.Clicked = Menu.ShowManageArenaDefenseTeam;
        ShowRankDetail(currentRank);
    }

    protected override void OnShown()
    {
        View.Card.Set(Player);
        // A price shows only when no opponent is kept, because the opponent page shows a kept one
        // again without paying for a search.
        View.FindOpponent.Price.Visible = RunRecord.currentArenaOpponent is null;
        UpdateTeamPanel();
        // ShowStanding reads the score from Player and not from the reply, so it relies on the
        // book step having stored it first.
        Ask("getArenaData", reply => ShowStanding(reply.RequireObject("data")),
            book: reply => Player.arenaScore = reply.RequireObject("data").RequireInt("score"));
        Ask("getArenaRewardsData", reply => arenaRankRewardsData = reply.RequireObjectList("data"));
        if (!TutorialManager.IsComplete("arena"))
            TutorialManager.instance.PlayTutorial("arena", 1);
    }

    // A season can end while the page is open.
    protected override void Update(float seconds) => arenaRewardsNoti.Visible = SeasonRewards.AreWaiting;

    // The lesson's message lies over the foot of the defence team, and over its button to edit it.
    public void StepAside(Clearance clearance) => clearance.Hides(() => [View.EditTeam]);

    void Ask(string key, Action<ScriptData> show, Action<ScriptData>? book = null) =>
        BackendManager.Request(new ServerEvent(key), this, book, show);

    void ShowStanding(ScriptData data)
    {
        View.Card.ShowScore(Player.arenaScore);
        View.Streak.Set(data.GetInt("winStreak") ?? 0, data.RequireObject("winStreakProgress"));
        // Returns the display to the tier in the reply, wherever the player had browsed to.
        ShowRankDetail(currentRank = data.RequireInt("rank"));
        // The page can be shown repeatedly, so a countdown from an earlier reply is stopped before
        // the new one starts.
        View.timeLeftText.StopTimer();
        View.timeLeftText.SetTimer(data.RequireObject("timeLeft"));
    }
}

/*
 * Opens the ways to the war's other pages, shows the leaderboard and pays out war rewards. The
 * reward table is fetched in OnFirstShown, the leaderboard in OnShown, whose reply goes to Fill.
 * Rewards wait in Player.guildWarRewards: Update shows the sign on the page while there are some,
 * and ReceiveGuildWarReward books them through Book, empties the list, saves and shows the sums.
 */
namespace Tavrelin.Game.Social;

/// <summary>The guild war's home: the guild's standing, the leaderboard, the reward table and the last war's rewards.</summary>
[MenuScreen(nameof(UIManager.guildWarMainPage))]
public sealed class GuildWarMainPage() : Controller<GuildWarMainView>(new())
{
    const string RewardContext = "guildWarReward";

    public WarRewardTableDialog guildWarRewardDialog => Menu.GetDialog<WarRewardTableDialog>();
    public GuildRewardDialog receiveGuildWarRewardDialog => Menu.GetDialog<GuildRewardDialog>();

    public void GetGuildWarRewardData()
    {
        var table = guildWarRewardDialog.guildWarRewardContent;
        table.DestroyChildren();
        Menu.Request(new ServerEvent("getGuildWarRewardData"), reply =>
        {
            // Turns the reply's order round. It is called as Enumerable.Reverse because the list's
            // own Reverse() works in place and returns nothing.
            foreach (var tier in Enumerable.Reverse(reply.GetObjectList("data") ?? []))
                table.Add(new WarRewardRow(tier.RequireInt("minScore"), tier.GetStringList("rewardsWin") ?? []));
        });
    }

    public void LoadLeaderboardData()
    {
        View.rankingBoard.Content.DestroyChildren();
        Menu.Load(new ServerEvent("getGuildWarLB"), reply => Fill(reply.RequireObject("data")));
    }

    public void ShowGuildWarRewardDialog() => guildWarRewardDialog.Show();

    public void ReceiveGuildWarReward()
    {
        if (Player.guildWarRewards.Count == 0)
        {
            Menu.ShowMessageDialog("สามารถรับรางวัลได้หลังจบสงครามกิลด์");
            return;
        }

        // Any other result leaves the message empty; the rewards are paid all the same.
        var message = Player.guildWarResult switch
        {
            "win" => "คุณชนะสงครามกิลด์ !! ได้รับ",
            "lose" => "คุณแพ้สงครามกิลด์ ได้รับ",
            _ => "",
        };

        // The rewards of several wars may have piled up: a slot shows their sum.
        var totals = Player.guildWarRewards.Select(Reward.Parse).Where(Book).GroupBy(reward => reward.Word)
            .Select(sort => $"{sort.Sum(reward => reward.Number)}.{sort.Key}").ToList();
        // Must follow ToList: the query is lazy, and Book runs inside its Where. Cleared earlier,
        // the list would give nothing to book or show. Two rewards of 100 gold are booked one by
        // one, but shown as a single "200.gold".
        Player.guildWarRewards.Clear();
        Player.guildWarResult = "";
        // One save after both the booking and the clearing, so the saved record doesn't still
        // offer rewards that were paid.
        Backend.SavePlayerData();
        receiveGuildWarRewardDialog.Show(message, totals);
        Menu.UpdateCurrencyTexts();
    }

    /// <summary>The back arrow of the war's other pages. One who has lost the guild meanwhile goes home instead.</summary>
    internal static void Return()
    {
        if (Player.guildId == "")
            Menu.BackBtn();
        else
            Menu.ShowGuildWarMainPage();
    }

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.Attack.Clicked = Menu.ShowGuildWarOpponents;
        View.Defense.Clicked = Menu.ShowManageGuildWarDefenseTeam;
        View.Allies.Clicked = Menu.ShowGuildWarAlly;
        View.History.Clicked = Menu.ShowGuildWarHistory;
        View.Store.Clicked = Menu.ShowGuildWarStore;
        View.Prizes.Clicked = ShowGuildWarRewardDialog;
        View.Claim.Clicked = ReceiveGuildWarReward;
        // The view is made and added once, here; the handler is the Show of that one view, so
        // clicks reuse it.
        View.Scout.Clicked = View.Add(new SelectGuildWarOpponent().View.Hidden()).Show;
    }

    protected override void OnFirstShown() => GetGuildWarRewardData();

    protected override void OnShown()
    {
        Menu.MoveNavOut();
        LoadLeaderboardData();
    }

    // A war can be settled while the page is open.
    protected override void Update(float seconds) => View.guildWarRewardNoti.Visible = Player.guildWarRewards.Count > 0;

    /// <summary>
    /// A filter with an effect: it credits the reward and returns true, or returns false for a kind
    /// it doesn't know, which then stays out of the sums shown. Run it once per reward, or the
    /// reward is paid twice.
    /// </summary>
    static bool Book(Reward reward)
    {
        if (reward.Is("gold"))
        {
            Backend.AddGold(reward.Number, RewardContext);
        }
        else if (reward.Is("gems"))
        {
            Player.gems += reward.Number;
            Backend.AddGems(reward.Number, RewardContext);
        }
        else if (reward.Is("guildTokens"))
        {
            Backend.AddGuildTokens(reward.Number, RewardContext);
        }
        else
        {
            return false;
        }
        return true;
    }

    void Fill(ScriptData data)
    {
        View.guildIconImage.Set(data.GetString("guildIcon"));
        View.guildNameText.Text = data.GetString("guildName") ?? "";
        View.guildScoreText.Text = Numbers.Plain(data.GetInt("guildScore") ?? Guild.StartingScore);
        View.guildRankText.Bind(() => Terms.Translate("อันดับ ") + (data.GetInt("guildRank") ?? 0));
        // Without "phaseSecondsLeft" the phase display is left as it was. A "start" of 1 means
        // that the war is on; any other value, or none, means that it isn't.
        if (data.GetInt("phaseSecondsLeft") is { } seconds)
            View.ShowPhase(isWarOn: data.GetInt("start") == 1, seconds);

        View.rankingBoard.Fill((data.GetObjectList("leaderboard") ?? []).Select((entry, index) =>
        {
            var id = entry.GetObject("_id")?.GetString("$oid") ?? "";
            // Places follow the order of the reply, from 1. The player's own guild is found by id,
            // not by name.
            var row = new LeaderboardRow(index + 1, entry.GetString("name") ?? "", entry.GetInt("score") ?? 0,
                isOwn: id == Player.guildId);
            row.Clicked = () => Menu.ShowGuildDetailDialog(id);
            return row.WithGuildIcon(entry.GetString("icon"));
        }));
    }
}

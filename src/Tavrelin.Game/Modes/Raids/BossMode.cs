/*
 * Loads the season's boss raid from the server and spreads the reply over the screen: boss,
 * leaderboard, swords and time left. OnCreated wires the buttons; OnShown first shows the standing
 * from local player data, then sends the request. ShowBossData keeps the boss in fields that the
 * battle start and the kill reward dialog read later. PlayGame checks the sign-in and the swords
 * before StartGame passes the boss on to the team choice. OnHidden drops the model and the rows,
 * which the request of the next OnShown brings back.
 */
namespace Tavrelin.Game.Modes;

/// <summary>The boss raid. This file: the season's boss, the leaderboard and the way into battle.</summary>
[MenuScreen(nameof(UIManager.bossMode))]
public sealed partial class BossMode() : Controller<BossModeView>(new())
{
    public string bossShortCode = "";
    public ScriptData? bossStat;
    public List<string> bossKilledRewards = [];

    public void ShowBossMode() => Menu.Load(
        new ServerEvent("ShowBossMode").With("playerName", Player.displayName).With("rank", Player.bossModeRank),
        reply =>
        {
            var season = reply.RequireObject("data");
            // Without bossData an empty record goes in, which has no bossStat, so ShowBossData
            // takes its path for no boss.
            ShowBossData(season.GetObject("bossData") ?? new());
            ShowLeaderBoard(season.GetObjectList("leaderboard") ?? []);
            View.Swords.Show(season.RequireObject("swordsLeft"));
            View.timeLeftText.Start(season.RequireObject("timeLeft"));
        },
        book: reply => View.Swords.Book(reply.RequireObject("data").RequireObject("swordsLeft")));

    public void ShowBossData(ScriptData bossData)
    {
        bossStat = bossData.GetObject("bossStat");
        View.nullText.Visible = bossStat is null;
        if (bossStat is null)
        {
            // Foe holds the Play, Skill and KillRewards buttons, so hiding it keeps PlayGame from
            // being clicked while bossStat is null.
            View.Foe.Hide();
            return;
        }

        bossShortCode = bossStat.GetString("shortCode") ?? "";
        RunRecord.bossLevel = bossStat.GetInt("level") ?? 1;
        View.ShowFoe(bossShortCode, bossStat);
        View.NameText.Bind(() => GameNames.Form(bossShortCode));
        View.bossLevel.Bind(() => Terms.Translate("Tier ") + Numbers.Plain(bossStat.RequireInt("level")));
        // A record without hitPointLeft counts as unhurt. With hitPoint 5000 the bar then stands
        // full; with 1250 left it stands at 0.25.
        var total = bossStat.RequireInt("hitPoint");
        View.ShowHp(bossStat.GetInt("hitPointLeft") ?? total, total);
        bossKilledRewards = bossStat.GetStringList("rewards") ?? [];
    }

    /// <summary>
    /// The rows are made while Fill walks the entries, and Line also writes the player's own rank
    /// and score as it goes. The order of the entries decides the places.
    /// </summary>
    public void ShowLeaderBoard(List<ScriptData> entries) => View.rankingBoard.Fill(entries.Select(Line));

    public void ShowBossKilledRewardDialog() => Menu.GetDialog<KilledRewardDialog>().Show(bossKilledRewards, "bossTokens");

    public void ShowBossSkillDialog() => Menu.GetDialog<RaidSkillDialog>().Show(View.Model);

    public void PlayGame()
    {
        // One sword is enough to go on. It is only checked here, not taken.
        if (!ModeBattles.IsSignedIn)
            OnError();
        else if (Player.bossModeSwords >= 1)
            StartGame(bossShortCode, bossStat!);
        else
            Menu.ShowMessageDialog("บัตรผ่านไม่เพียงพอต่อการเข้าร่วม");
    }

    public void StartGame(string shortCode, ScriptData boss) => ModeBattles.ChooseTeam(
        GameTypes.Boss, new DungeonData { wave = [1], enemies = [ModeBattles.RaidEnemy(shortCode, boss, "bossName", turn: 1)] });

    public void OnError() => Backend.OnErrorReopen(Reopen);

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.Store.Clicked = Menu.ShowBossModeStore;
        View.Play.Clicked = PlayGame;
        View.Skill.Clicked = ShowBossSkillDialog;
        View.KillRewards.Clicked = ShowBossKilledRewardDialog;
        View.LeagueRewards.Clicked = ShowRewardDialog;
        View.Claim.Clicked = ReceiveBossModeRewards;
        View.Swords.Reopen = Reopen;
    }

    protected override void OnShown()
    {
        // Browsing the reward dialog moves currentRank, so each showing sets it back to the
        // player's own league.
        currentRank = Player.bossModeRank;
        ShowStanding();
        ShowBossMode();
    }

    protected override void OnHidden()
    {
        View.RemoveFoe();
        View.rankingBoard.Content.DestroyChildren();
    }

    // The menu does not show the current screen anew, so it has to ask again by itself.
    void Reopen()
    {
        Menu.HideDialog<BossLeagueDialog>();
        if (IsShown)
            ShowBossMode();
        Menu.ShowBossMode();
    }

    LeaderboardRow Line(ScriptData entry, int index)
    {
        var (id, score) = (entry.GetString("playerID"), entry.GetInt("score") ?? 0);
        var line = new LeaderboardRow(index + 1, entry.GetString("playerName") ?? "", score, isOwn: id == Player.playerID)
            .WithAvatar(entry.GetString("avatar"), PlayerData.GetRankFromExp(entry.GetInt("exp") ?? 0));
        line.Clicked = () => Menu.ShowPlayerDetailDialog(id);
        line.Score.Icon.Hide();
        line.Score.Label.Bind(Points);
        // The player's own entry also fills the line below the board: index 4 gives place 5. With
        // no such entry both labels keep the text they had.
        if (id == Player.playerID)
        {
            View.playerRank.Bind(() => Terms.Translate("อันดับที่ ") + Numbers.Plain(index + 1));
            View.playerScore.Bind(Points);
        }
        return line;

        string Points() => Numbers.Plain(score) + Numbers.Counted(" คะแนน", score);
    }
}

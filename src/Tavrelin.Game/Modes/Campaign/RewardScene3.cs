/*
 * Takes a won battle from its report to the ways out. OnStarted wires the buttons and starts
 * WinDungeon, which rates the fight, sends the report, waits for it, draws stones, presents the
 * rewards and then calls Celebrate. The reply is handled in two steps: BookReport changes what the
 * player owns, and ShowReport only draws. Most exits go through ResultScenes.Leave with a
 * RunRecord flag that tells them apart.
 */
using static Tavrelin.Game.Modes.CampaignRules;

namespace Tavrelin.Game.Modes;

/// <summary>The campaign's victory scene. This file: the report, the rewards one by one, and the ways out.</summary>
[Scene("reward3")]
public sealed partial class RewardScene3() : Controller<VictoryView>(new())
{
    public int starGot;

    /// <summary>The last piece of equipment that dropped.</summary>
    public string weaponToAdd = "";

    /// <summary>
    /// Read once when the scene is created, so the scene keeps its own dungeon even if RunRecord
    /// moves on to another.
    /// </summary>
    readonly DungeonData dungeon = RunRecord.currentDungeon ?? throw new InvalidOperationException("No dungeon was won.");

    bool IsTutorial => dungeon.order == 0;

    /// <summary>
    /// Worked out at each read from Player.dungeon: at 7, order 8 is a first clear and 7 is not.
    /// The tutorial counts as one each time.
    /// </summary>
    bool IsFirstClear => IsTutorial || dungeon.order == Player.dungeon + 1;

    public void Menu() => ResultScenes.Leave(ref RunRecord.isPlayAgain, false);

    public void PlayAgain()
    {
        // The tutorial goes straight to its next stage instead of back through ResultScenes. Once
        // RunRecord holds another dungeon, a further click does nothing.
        if (!IsTutorial)
            ResultScenes.Leave(ref RunRecord.isPlayAgain);
        else if (RunRecord.currentDungeon == dungeon)
            Backend.LoadTutorialStage(1);
    }

    public void GoToLevelUpScene() => ResultScenes.Leave(ref RunRecord.isGoToLevelUpScene);

    public void GoToBattlePassScene() => ResultScenes.Leave(ref RunRecord.isGoToBattlePassScene);

    public void GoToProgressPackScene() => ResultScenes.Leave(ref RunRecord.isGoToProgressPackScene);

    public void CloseFirstTimeVictoryDialog() => View.firstTimeVictoryRewardsDialog.Hide();

    protected override void OnStarted()
    {
        View.nextButton.Clicked = PlayAgain;
        View.MenuButton.Clicked = View.Report.GiveUp.Clicked = Menu;
        View.goToLevelUpButton.Clicked = GoToLevelUpScene;
        View.Pass.goToBattlePassButton.Clicked = GoToBattlePassScene;
        View.ProgressPack.Claim.Clicked = GoToProgressPackScene;
        View.firstTimeVictoryParchment.Clicked = View.firstTimeVictoryRewardsDialog.Show;
        View.firstTimeVictoryRewardsDialog.Button.Clicked = CloseFirstTimeVictoryDialog;

        if (RunRecord.gameType == GameTypes.Dungeon)
        {
            RunRecord.AddTodayTasksProgress("PlayDungeons", 1);
            RunRecord.AddWeeklyTasksProgress("PlayDungeons", 1);
        }
        Run(WinDungeon());
        // Written before AddExp can raise the rank, so that the scene opens with the old one and
        // the bar can climb from it.
        View.Rank.Level.Text = Numbers.Plain(Player.GetRank());
        SoundManager.instance.MuteMusic();
        SoundManager.instance.PlayEffect("Effects/success");
    }

    IEnumerable<Wait> WinDungeon()
    {
        var dialog = View.dungeonRewardDialog;
        // Must come before the report, which sends the rating; Celebrate uses it again later.
        starGot = Rate(RunRecord.totalDamageTook);
        ReportVictory();
        // Both conditions are needed: the report may open this same dialog for a special reward,
        // and its booking sets weaponToAdd, which ListRewards reads next.
        yield return Wait.Until(() => !View.Report.Visible && dialog.IsDone);

        var stones = DrawStones(dungeon.stamina, Stage.Random);
        // A draw of zero stones is neither booked nor shown, and ListRewards leaves it out as
        // well.
        if (stones > 0)
        {
            Backend.AddStones(stones, "clearDungeon");
            VictoryView.ShowAmount(View.stoneGroup, stones);
        }
        dialog.Present(ListRewards(stones));
        // Celebrate waits for the last reward to be closed, so the summary does not start counting
        // behind the dialog.
        yield return Wait.Until(() => dialog.IsDone);
        Celebrate();
    }

    /// <summary>
    /// An iterator, so its lines run as the dialog reads them, not at the call. What it tests has
    /// to hold until then; Celebrate, which books the gold and the first-clear prizes, comes
    /// afterwards.
    /// </summary>
    IEnumerable<string> ListRewards(int stones)
    {
        if (IsFirstClear)
            yield return $"{FirstClearGems}.gems";
        if (stones > 0)
            yield return $"{stones}.stones";
        if (IsFirstClear)
            yield return $"{FirstClearFame}.famePoints";
        yield return $"{RunRecord.goldReceived}.gold";
        if (weaponToAdd != "")
            yield return weaponToAdd;
        if (RunRecord.chestGet != "")
            yield return RunRecord.chestGet + ".chest";
    }

    void ReportVictory()
    {
        var report = new ServerEvent("finishNormalDungeon")
            .With("order", dungeon.order)
            .With("stars", starGot)
            .With("goldReceive", RunRecord.goldReceived);
        // Two callbacks take the same reply: book must work without the scene, while show may use
        // the view.
        View.Report.Send(
            report, book: reply => BookReport(reply.RequireObject("data")), show: reply => ShowReport(reply.RequireObject("data")));
    }

    /// <summary>
    /// A missing text and an empty one both become null, so callers need a single test.
    /// </summary>
    static string? SpecialOf(ScriptData data) => data.GetString("specialReward") is { Length: > 0 } text ? text : null;

    static string? MaterialOf(ScriptData data) => data.GetString("evolveMaterialDrop") is { Length: > 0 } drop ? drop : null;

    // The report may come once the player has left the scene: what it gives is booked before anything is drawn.
    void BookReport(ScriptData data)
    {
        if (SpecialOf(data) is { } special)
        {
            // Makes the next special reward due again, so that NormalDungeons can announce it on
            // the map.
            Player.specialRewardWatchToday = 0;
            RewardReader.Results.Receive([special], "dungeon");
        }
        // A reply without the list keeps the stars already known.
        Player.dungeonStars = data.GetIntList("dungeonStars") ?? Player.dungeonStars;
        foreach (var (type, tier, _) in CampaignRecords.EquipmentDropped(data))
        {
            Backend.AddWeaponLocally(type, tier, 1);
            // Each piece is added to the player's weapons, but the name is overwritten, so with
            // two drops the reward list names the second. ShowReport draws a tile for both.
            weaponToAdd = $"{type}.{tier}";
        }
        if (MaterialOf(data) is { } material)
            Backend.AddItemLocally(material, 1);
    }

    /// <summary>
    /// Reads the reply afresh and changes no holdings; adding items here would count them twice.
    /// </summary>
    void ShowReport(ScriptData data)
    {
        if (SpecialOf(data) is { } special)
            View.dungeonRewardDialog.Present(special);
        foreach (var (type, tier, _) in CampaignRecords.EquipmentDropped(data))
            View.itemGetGroup.Add(new RewardTile($"{type}.{tier}", VictoryView.TileSize));
        if (MaterialOf(data) is { } material)
            View.itemGetGroup.Add(new MaterialDropTile(material, VictoryView.TileSize));
    }
}

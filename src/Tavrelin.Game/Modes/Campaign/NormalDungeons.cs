/*
 * Runs the campaign map, from choosing a difficulty to choosing a dungeon. Showing the screen sets
 * latestDungeonOrder from the player's progress, and the difficulty, the stage nodes and the lists
 * are worked out from it. A click on a node goes through ShowSubStage to the backend, ListDungeons
 * builds the rows from the reply, and Choose stores the picked dungeon in RunRecord before its
 * detail screen opens. Showing the map may also announce a new region or the next special reward.
 */
namespace Tavrelin.Game.Modes;

/// <summary>The campaign map: the stages of one difficulty, their lists of dungeons, and what lies ahead.</summary>
[MenuScreen(nameof(UIManager.normalDungeons))]
public sealed class NormalDungeons() : Controller<CampaignMapView>(new())
{
    /// <summary>The next order to play.</summary>
    public int latestDungeonOrder;
    public Difficulty currentDifficulty = CampaignMap.Difficulties[0];

    /// <summary>
    /// Counts list requests, so that a late reply for one stage cannot fill the dialog after
    /// another stage was clicked.
    /// </summary>
    int listRequest;

    public SubStageDialog subStageDialog => Menu.GetDialog<SubStageDialog>();
    public NewMapDialog newMapDialog => Menu.GetDialog<NewMapDialog>();
    public SpecialRewardDialog specialRewardDialog => Menu.GetDialog<SpecialRewardDialog>();

    public static string GetStageString(int order) => GameNames.StageLabel(order);

    public static void SetSortingOrderToNormal() => Stage.Find<UIManager>()?.View.SetSortingOrders(SortingOrders.Normal);

    /// <summary>1 for a difficulty above the player's own, -1 for one below it, else 0.</summary>
    public int CheckRelativeDifficulty(Difficulty difficulty) =>
        Math.Sign(difficulty.Offset - CampaignMap.DifficultyOf(latestDungeonOrder).Offset);

    /// <summary>
    /// Takes the first difficulty with a higher offset, and the first of all when there is none, so
    /// the button goes round in a circle. This needs Difficulties sorted by rising Offset.
    /// </summary>
    public void ChangeDifficulty() => ShowDifficulty(
        CampaignMap.Difficulties.FirstOrDefault(next => next.Offset > currentDifficulty.Offset, CampaignMap.Difficulties[0]));

    /// <param name="stage">Counted within the difficulty shown.</param>
    public void ShowSubStage(int stage)
    {
        subStageDialog.content.DestroyChildren();
        // From here on the stage counts across all difficulties: an offset of 10 turns stage 3
        // into 13.
        stage += currentDifficulty.Offset;
        // A stage the player has not reached opens no list.
        if (stage > CampaignMap.StageOf(latestDungeonOrder))
            return;

        var request = ++listRequest;
        // The list ends at the stage's last dungeon or at the next one to play, whichever comes
        // first. If a stage held 10, a latest order of 14 would cap stage 2 at 14, while stage 1
        // would run to 10.
        var latestSubStage = Math.Min(stage * CampaignMap.PerStage, latestDungeonOrder);
        subStageDialog.Title.Text = $"{Terms.Translate("stage")} {stage}";
        var list = new ServerEvent("getDungeons").With("stage", stage).With("latestSubStage", latestSubStage);
        BackendManager.Request(list, this, show: reply =>
        {
            if (IsShown && request == listRequest)
                ListDungeons(reply.RequireObject("data"));
        });
    }

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.difficultyButton.Clicked = ChangeDifficulty;
        foreach (var node in View.Nodes)
            node.Clicked = () => ShowSubStage(node.Number);
    }

    protected override void OnShown()
    {
        // Must be set before ShowDifficulty, because SetStageMap and CheckRelativeDifficulty read
        // it.
        latestDungeonOrder = Player.dungeon + 1;
        ShowDifficulty(CampaignMap.DifficultyOf(latestDungeonOrder));
        Stage.Find<TutorialManager>()?.HideTutorialBox();

        // After the last dungeon is won, the next order lies beyond the campaign; the cap keeps
        // the lookup within it.
        var region = CampaignMap.GetBackgroundName(Math.Min(latestDungeonOrder, CampaignMap.LastOrder));
        // Due while the flag is 0, or whenever the number of cleared dungeons is a multiple of
        // PerStage, which includes 0.
        var isRewardDue = Player.specialRewardWatchToday == 0 || Player.dungeon % CampaignMap.PerStage == 0;
        // A new region goes first and leaves the reward out of this visit. The reward also waits
        // when the last result was a loss or another dialog is open.
        if (Player.currentMap != region)
            newMapDialog.Announce(region);
        else if (isRewardDue && RunRecord.dungeonResult != "lose" && !Menu.IsAnyDialogShown)
            AnnounceSpecialReward();
    }

    protected override void OnHidden()
    {
        // Either lookup may find nothing, in which case there is nothing to hide.
        Stage.Find<UIManager>()?.FindDialog<SubStageDialog>()?.Hide();
        SetSortingOrderToNormal();
    }

    void ShowDifficulty(Difficulty difficulty)
    {
        currentDifficulty = difficulty;
        View.SetDifficultyButton(difficulty);
        SetStageMap(latestDungeonOrder, difficulty);
    }

    void SetStageMap(int order, Difficulty difficulty)
    {
        var current = CampaignMap.CurrentStage(order, difficulty);
        foreach (var node in View.Nodes)
        {
            // With current at 0 the nodes numbered from 1 up are hidden, and the locked note below
            // takes their place.
            node.Visible = node.Number <= current;
            var stars = CampaignMap.StarsOfStage(Player.dungeonStars, node.Number + difficulty.Offset);
            node.Set(difficulty.Offset, stars, current);
        }
        View.LockedNote.Visible = current == 0;
        // A locked difficulty still needs a stage to show, so 0 becomes 1. The avatar stands only
        // on the difficulty the player has reached.
        View.ShowStage(Math.Max(current, 1), avatarCode: CheckRelativeDifficulty(difficulty) == 0 ? Player.avatar : null);
    }

    void ListDungeons(ScriptData data)
    {
        var rankCap = data.RequireInt("rankCap");
        // Too low a rank brings a message instead of the list, and the dialog stays closed.
        if (Player.GetRank() < rankCap)
        {
            Menu.ShowMessageDialog(Terms.Translate("require_rank", ("x", $"{Terms.Translate("rank")} {rankCap}")), isText: true);
            return;
        }

        foreach (var dungeon in data.RequireObjectList("normalDungeons").Select(CampaignRecords.ReadListed))
        {
            var row = new SubStageRow(dungeon, isNext: dungeon.order == latestDungeonOrder);
            subStageDialog.content.Add(row).Clicked = () => Choose(dungeon);
        }

        // What the map is announcing stays on top of the list.
        var announcement = new Dialog[] { newMapDialog, specialRewardDialog }.FirstOrDefault(dialog => dialog.Visible);
        subStageDialog.Show();
        announcement?.BringToFront();
    }

    void Choose(DungeonData dungeon)
    {
        subStageDialog.Hide();
        // The reset comes before the choice is stored, so that nothing it clears can touch the new
        // dungeon. Both come before the detail screen, which throws when no dungeon is set.
        RunRecord.ResetData();
        RunRecord.currentDungeon = dungeon;
        Menu.ShowDungeonDetail();
    }

    /// <summary>
    /// A reply without data shows no dialog but still sets the flag to 1 and saves it. A failed
    /// request leaves the flag alone, so a later visit can ask again.
    /// </summary>
    void AnnounceSpecialReward() => BackendManager.Request(new ServerEvent("getSpecialDungeonRewards"), this, show: reply =>
    {
        if (!IsShown)
            return;
        if (reply.GetObject("data") is { } data)
        {
            specialRewardDialog.Show(GetStageString(data.RequireInt("order")), Reward.Parse(data.GetString("reward") ?? ""));
            // SpecialRewardDialog restores the normal order when its popup closes, and OnHidden
            // does so when the map is left.
            Menu.View.SetSortingOrders(SortingOrders.Lowered);
        }
        Player.specialRewardWatchToday = 1;
        Backend.SavePlayerData();
    }, failed: () => { });
}

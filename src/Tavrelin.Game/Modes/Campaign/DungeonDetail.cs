/*
 * Shows one campaign dungeon before its battle and decides whether the fight may start. Showing
 * the screen draws the heading from the dungeon held in RunRecord and asks the backend for the
 * set-up. The reply fills setUp, prepares the battle in RunRecord and draws the enemies and drops.
 * StartGame reads the same setUp, so it does nothing until that reply has come.
 */
namespace Tavrelin.Game.Modes;

/// <summary>One campaign dungeon before its battle. This file: its set-up, its preview and the start of the fight.</summary>
[MenuScreen(nameof(UIManager.dungeonDetail))]
public sealed partial class DungeonDetail() : Controller<DungeonDetailView>(new())
{
    const int MostPreviewed = 5;

    /// <summary>The dungeon with its enemies and gold; null until the backend has sent them.</summary>
    DungeonData? setUp;
    /// <summary>
    /// Number of the newest request. A reply or failure that carries an older number is dropped, so
    /// a slow answer cannot replace the dungeon asked for later.
    /// </summary>
    int setUpRequest;

    public void GetDungeonData(int order)
    {
        var request = ++setUpRequest;
        // Emptied before the request goes out, so that StartGame cannot begin with the previous
        // dungeon's set-up while the answer is pending.
        setUp = null;
        BackendManager.Request(new ServerEvent("GetDungeonData").With("order", order), this, show: reply =>
        {
            if (IsShown && request == setUpRequest)
                TakeSetUp(reply.RequireObject("dungeonData"));
        }, failed: () =>
        {
            if (IsShown && request == setUpRequest)
                Menu.OnLoadFailed(Menu.dungeonDetail);
        });
    }

    public void StartGame()
    {
        if (setUp is null)
            return;
        Stage.Find<TutorialManager>()?.Report("Fight");
        // The first check that applies opens its own dialog and ends the attempt; the enemies load
        // only when none does.
        if (CheckIfAttackTeamEmpty())
            Menu.ShowMessageDialog("please_add_monster_to_your_team");
        else if (!ModeBattles.IsSignedIn)
            Backend.OnError();
        else if (Player.stamina < setUp.stamina)
            Menu.staminaRefillDialog.Show();
        else if (Backend.monsterData.Count >= Player.maxInventory)
            Menu.fullInventoryDialog.Show();
        else
            Menu.LoadEnemiesData();
    }

    /// <summary>A team that names only monsters which are gone is empty too.</summary>
    public bool CheckIfAttackTeamEmpty() =>
        Menu.GetTeam(Player.currentTeam).TrueForAll(id => Menu.GetMonsterDataFromID(id).shortCode == "");

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.EditTeam.Clicked = () => Menu.ShowTotalStatScene5Mons(1);
        View.Fight.Clicked = StartGame;
        View.AutoPlay.Clicked = StartAutoPlay;
        View.AutoPlayMany.Clicked = ShowAutoPlayDialog;
    }

    protected override void OnShown()
    {
        // NormalDungeons.Choose stores the dungeon before it opens this screen; without one there
        // is nothing to show, so this throws.
        var dungeon = RunRecord.currentDungeon ?? throw new InvalidOperationException("No dungeon was chosen.");
        View.ShowHeading(dungeon);
        View.staminaHaveText.Text = $"{Player.stamina}/{Player.maxStamina}";
        View.countDownText.Show();
        GetDungeonData(dungeon.order);
        PlayTutorial();
    }

    protected override void OnHidden() => View.ClearPreview();

    static void PlayTutorial()
    {
        if (!TutorialManager.IsComplete("normalDungeon"))
            Stage.Find<TutorialManager>()?.PlayTutorial("normalDungeon", step: 2);
        else if (!TutorialManager.IsComplete("addTeamMember") && TutorialManager.IsComplete("gacha"))
            Stage.Find<TutorialManager>()?.PlayTutorial("addTeamMember", step: 2);
    }

    void TakeSetUp(ScriptData data)
    {
        setUp = CampaignRecords.ReadSetUp(data, Stage.Random);
        RunRecord.PrepareBattle(GameTypes.Dungeon, setUp);
        View.ShowHeading(setUp);
        // Enemies of one species share a portrait: codes a, a, b give two.
        var species = setUp.enemies.Select(enemy => enemy!.enemyShortCode).Distinct();
        // ShowEnemies also empties the row of drops, so it has to run before ShowPossibleDrops
        // fills that row.
        View.ShowEnemies(setUp.bossShortCode, species.Take(MostPreviewed));
        ShowPossibleDrops(setUp, CampaignRecords.GoldRange(data).Min);
    }

    void ShowPossibleDrops(DungeonData d, int minGold)
    {
        View.AddDrop($"{minGold}.gold");
        // First-clear prizes belong to the next dungeon alone: with Player.dungeon at 7 they
        // appear for order 8, not for a replay of 7.
        if (d.order == Player.dungeon + 1)
        {
            View.AddDrop($"{CampaignRules.FirstClearGems}.gems");
            View.AddDrop($"{CampaignRules.BaseStones(d.stamina)}.stones");
            View.AddDrop($"{CampaignRules.FirstClearFame}.famePoints");
        }

        var (type, tier) = CampaignRules.EquipmentOf(d.order);
        SpawnWeaponIcon(type, tier);
        SpawnWeaponIcon(type, tier + 1);
        ShowPossibleItemDrop(d.order);
    }

    void SpawnWeaponIcon(string type, int tier) => View.AddDrop($"{type}.{tier}");

    void ShowPossibleItemDrop(int order)
    {
        foreach (var source in Backend.whereToFindEvolveMaterials)
        {
            // A source without the list yields null, which is not equal to true, so it is skipped.
            if (source.GetIntList("dungeonsToFind")?.Contains(order) == true)
                View.AddMaterial(source.RequireString("item"));
        }
    }
}

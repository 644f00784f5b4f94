/*
 * Opening the screen refreshes the texts, sorts and fills the monster tab, picks a monster and
 * then starts a lesson if one is due. OnCreated connects the view's buttons and cards to the
 * methods here. Menu.monA holds the selection, which SetSelectedMonster writes and the selling,
 * locking and cost code reads, so it outlives a closing of the screen. The lists are filled from
 * Backend when their tab is shown and emptied again in OnHidden.
 */
namespace Tavrelin.Game.Collection;

/// <summary>The player's monsters, equipment and items. This file: tabs, lists and the selection.</summary>
[MenuScreen(nameof(UIManager.inventory))]
public sealed partial class Inventory() : EquipmentScreen<InventoryView>(new()), IStepsAside
{
    public string currentTab = "monster";

    MonsterShowpiece Detail => View.Detail;

    /// <summary>
    /// An empty tab flips between monsters and equipment: with "monster" current it opens the
    /// equipment, with "weapon" current the monsters. With "item" current it matches no case, so
    /// nothing changes.
    /// </summary>
    public void ToggleTab(string tab)
    {
        switch (tab, currentTab)
        {
            case ("weapon", _) or ("", "monster"):
                ShowWeaponInventoryType(EquipmentRules.AllKinds);
                break;
            case ("monster", _) or ("", "weapon"):
                currentTab = "monster";
                View.ShowTab(View.monsterTab);
                SortBtn("a");
                break;
            case ("item", _):
                currentTab = "item";
                View.ShowTab(View.itemTab);
                ShowItemInventory();
                break;
        }
    }

    /// <summary>
    /// An empty method advances to the next order, as the sort button does. Any other text, such as
    /// the "a" that ToggleTab passes, sorts again by the order already in Player.sortMethod.
    /// </summary>
    public void SortBtn(string method)
    {
        MonsterSorting.Sort(method, View.sortText);
        View.monsterContent.Offset = 0;
        ShowMonsterInventory();
    }

    public void ShowMonsterInventory() => View.monsterContent.Fill(Backend.monsterData);

    /// <summary>
    /// Items whose amount has dropped to zero stay in Backend.itemData but get no card.
    /// </summary>
    public void ShowItemInventory() => View.itemContent.Fill(Backend.itemData.Where(item => item.amount > 0), (card, item) =>
    {
        card.Set(item.shortCode, Numbers.Plain(item.amount));
        card.Clicked = () => ShowWhereToFindEvolveMaterialsDialog(item.shortCode);
    });

    public void ShowWhereToFindEvolveMaterialsDialog(string itemShortCode) =>
        Menu.GetDialog<WhereToFindDialog>().Show(itemShortCode);

    public void SetSelectedMonster(MonsterData m)
    {
        // The report comes second in the test, so it is made only when the tutorial egg is
        // selected; the lesson moves to step 2 only if the report returns true.
        if (m.shortCode == EvolutionRules.TutorialEgg && TutorialManager.instance.Report("SelectMonToEvolve"))
            TutorialManager.instance.PlayTutorial("evolve", 2);

        // The selection changes before the refresh, because the cards are marked by comparing
        // their monster with the selected one.
        Menu.monA = m;
        View.monsterContent.Refresh();
        Detail.Show();
        Detail.Set(m);
        ShowLevelUpCosts(m);
        Detail.evolveNoti.Visible = HintsAtEvolution(m);
        Detail.CanEvolve = MonsterCatalogue.Find(EvolutionRules.GetEvolveFormShortCode(m.shortCode)) is not null;
        // The badge shows while this form is on the found list and its reward has not been
        // claimed.
        Detail.evolutionTreeButtonNoti.Visible =
            Player.monsterFoundedList.Contains(m.shortCode) && !Player.claimedRewardMonsterFounded.Contains(m.shortCode);
        SetEquipments(m.objectId);
    }

    public static bool ShouldShowEvolveNoti(MonsterData m) =>
        EvolutionRules.OwnsPartners(m, Backend.monsterData, Backend.evolveTemplate);

    public override void UpdateCurrencyText()
    {
        View.goldHaveText.Text = Numbers.Short(Player.gold);
        View.stonesHaveText.Text = Numbers.Plain(Player.stones);
        Menu.UpdateCurrencyTexts();
        // The level-up costs are redrawn along with the currency, but on a first opening nothing
        // may be selected yet.
        if (Menu.monA is { } selected)
            ShowLevelUpCosts(selected);
    }

    public void PlayAnimation() => Detail.monsterGroup.Attack();

    /// <summary>
    /// The level-up lesson comes first and holds back the evolution lesson until it is complete. It
    /// needs both amounts: with 337 gold and 5 stones nothing starts. The evolution lesson begins
    /// again at step 1 on each opening while its step is at most 5, so one that has gone further is
    /// not restarted.
    /// </summary>
    public void PlayTutorial()
    {
        const int TutorialGold = 337, TutorialStones = 6, LastEvolveStep = 5;
        var tutorial = TutorialManager.instance;
        if (!TutorialManager.IsComplete("levelUp"))
        {
            if (Player.gold >= TutorialGold && Player.stones >= TutorialStones)
                tutorial.PlayTutorial("levelUp", 1);
        }
        else if (!TutorialManager.IsComplete("evolve") && tutorial.currentTutorialStep <= LastEvolveStep)
        {
            tutorial.PlayTutorial("evolve", 1);
        }
    }

    protected override void OnCreated()
    {
        View.Back.Clicked = Menu.BackBtn;
        View.Book.Clicked = Menu.ShowMonsterBook;
        View.Sort.Clicked = () => SortBtn("");
        View.monsterTab.Clicked = () => ToggleTab("monster");
        View.weaponTab.Clicked = () => ToggleTab("weapon");
        View.itemTab.Clicked = () => ToggleTab("item");
        foreach (var filter in View.KindFilters)
            filter.Clicked = () => ShowWeaponInventoryType(filter.Kind);

        View.monsterContent.Tapped = SetSelectedMonster;
        View.monsterContent.Held = monster => Menu.ShowMonsterDetailDialog(monster.objectId);
        View.monsterContent.Mark = (card, monster) =>
            (card.IsSelected, card.Hint.Visible) = (monster.objectId == SelectedId, HintsAtEvolution(monster));

        Detail.Pet.Clicked = PlayAnimation;
        Detail.dataBtn.Clicked = () => Menu.ShowMonsterDetailDialog(SelectedId);
        Detail.Lock.Clicked = ToggleLock;
        Detail.removeFromAllTeamsBtn.Clicked = () => ConfirmToRemoveFromAllTeams(SelectedId);
        Detail.Sell.Clicked = ShowConfirmToSellDialog;
        Detail.levelUpGroup.Clicked = LevelUpMonster;
        Detail.evolveButton.Clicked = Menu.ShowEvolve;
        Detail.Line.Clicked = Menu.ShowEvolutionTreeScene;
        Detail.Fuse.Clicked = Menu.ShowFuse;
    }

    protected override void OnShown()
    {
        Menu.MoveUpperNavOut();
        View.capacityText.Text = MonsterSorting.Capacity;
        UpdateCurrencyText();
        // The save is skipped when there was no notice to clear.
        if (Player.inventoryNoti > 0)
        {
            Player.inventoryNoti = 0;
            Backend.SavePlayerData();
        }
        Menu.UpdateInventoryNoti();
        // Sorting and filling come before the selection, because SelectOnOpening looks up a
        // position in the list and scrolls to that same position.
        ToggleTab("monster");
        SelectOnOpening();
        PlayTutorial();
    }

    // Nothing takes a press under a lesson's message: a list ends above it or begins below it, the bottom bar steps out, and
    // the equipment's filters wait while the message lies over them.
    public void StepAside(Clearance clearance) => clearance
        .Shortens(View.monsterContent).Shortens(View.weaponContent).Shortens(View.itemContent)
        .ClearsTheBar()
        .Hides(() => View.KindFilters);

    protected override void OnHidden()
    {
        Detail.monsterGroup.Set(null);
        Detail.monsterLevel.Scale = Vector2.One;
        View.monsterContent.Fill([]);
        View.weaponContent.Fill([], _ => { });
        View.itemContent.Fill([], (_, _) => { });
    }

    /// <summary>
    /// Either reason is enough: the level equals levelToMaxStat, or the partners for evolving are
    /// owned.
    /// </summary>
    static bool HintsAtEvolution(MonsterData monster) => monster.level == monster.levelToMaxStat || ShouldShowEvolveNoti(monster);

    void SelectOnOpening()
    {
        var (owned, starter) = (Backend.monsterData, Player.selectedStarterMonster);
        // Without a starter, the previous selection is looked up again. With one, the starter
        // itself is looked up until the level-up lesson is complete, and after that the first
        // monster is taken. The number only tells the debug message which case was reached.
        var (wanted, reportNumber) =
            starter == "" ? (owned.FindIndex(monster => monster.objectId == SelectedId), Menu.monA is null ? 1 : 2)
            : TutorialManager.IsComplete("levelUp") ? (0, 4)
            : (owned.FindIndex(monster => monster.shortCode == starter), 3);
        // With no monsters the old selection is dropped and the detail hidden, since there is
        // nothing for owned[index] to return.
        if (owned.Count == 0)
        {
            Menu.monA = null;
            Detail.Hide();
            Backend.SendDebugMessage($"{reportNumber} monster count is 0");
            return;
        }

        // FindIndex gives -1 when the monster is gone, for example after a sale, and that becomes
        // 0, the first in the list.
        var index = Math.Max(0, wanted);
        SetSelectedMonster(owned[index]);
        View.monsterContent.ScrollTo(index);
    }
}

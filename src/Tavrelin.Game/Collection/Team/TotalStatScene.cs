/*
 * Arranges the battle teams. Taps on the list or on a slot lead to AddMonsterToTeam or RemoveMon,
 * and both end in SwitchMon, which writes the id into the team, marks the page unsaved and
 * redraws. ChangeTeam slides the pages and keeps Player.currentTeam equal to currentPage; the
 * list's team marks follow the former, the edits the latter. Teams hold monster ids, which Owned
 * resolves against the player's monsters, so an id without an owned monster counts as an empty
 * place.
 */
namespace Tavrelin.Game.Collection;

/// <summary>The screen where the five battle teams are arranged. This file: the pages and their members.</summary>
[MenuScreen(nameof(UIManager.totalStatScene5Mons))]
public sealed partial class TotalStatScene() : Controller<BattleTeamView>(new()), IStepsAside
{
    const float SlideSeconds = 0.5f;

    /// <summary>
    /// Indexed by team and filled by UpdateTeamPanel; ShowSummary only reads it.
    /// </summary>
    public readonly int[] teamPowers = new int[BattleTeamView.PageCount];

    /// <summary>When off, the menu's ally monster joins the team.</summary>
    public bool isFiveMonsters = true;
    /// <summary>
    /// False while the pages slide, which keeps a second slide from starting at positions halfway
    /// between pages.
    /// </summary>
    public bool canMove = true;
    public int currentPage;

    /// <summary>
    /// SwitchMon writes through the returned list, so it has to be the stored team itself and not a
    /// copy.
    /// </summary>
    public static List<string> GetTeam(int team) => MonsterList.instance.GetTeam(team);

    public static bool IsInCurrentTeam(MonsterData m) => GetTeam(Player.currentTeam).Contains(m.objectId);

    public int GetNumberOfMonInCurrentTeam() => Members(currentPage).Count();

    /// <summary>
    /// Sorting changes the order, so the list goes back to its top and is filled anew.
    /// </summary>
    public void SortBtn(string method)
    {
        MonsterSorting.Sort(method, View.sortText);
        View.content.Offset = 0;
        ShowInventory();
    }

    public void ShowInventory() => View.content.Fill(Backend.monsterData);

    public void UpdateInventoryOnChangeTeam() => View.content.Refresh();

    public void UpdateTeamPanel()
    {
        foreach (var (team, page) in View.teamPanels.Index())
        {
            foreach (var (position, slot) in page.Slots.Index())
            {
                page.Set(position, Owned(GetTeam(team)[position]));
                // Set after page.Set, which decides the slot's monster. An empty slot takes no
                // pointer, and the slot handlers depend on that when they read Monster without a
                // null check.
                slot.IgnoresPointer = slot.Monster is null;
            }
            teamPowers[team] = Members(team).Sum(monster => monster.GetSelfMonsterPower());
        }
        // Comes last because the summary shows the powers computed above.
        ShowSummary();
    }

    public void AddMonsterToTeam(MonsterData m)
    {
        // Compared by species rather than by short code, so two forms of one evolution line cannot
        // stand in the same team.
        var species = MonsterCatalogue.SpeciesOf(m.shortCode);
        if (Members(currentPage).Any(member => MonsterCatalogue.SpeciesOf(member.shortCode) == species))
        {
            Menu.ShowMessageDialog("cannot_add_monster_in_the_same_evolution_line");
            return;
        }
        // Finds the first place whose id has no owned monster. The pattern turns FindIndex's -1
        // for a full team into the else branch.
        if (GetTeam(currentPage).FindIndex(id => Owned(id) is null) is >= 0 and var free)
            SwitchMon(m.objectId, free);
        else
            Menu.ShowMessageDialog("no_spaces");
        if (TutorialManager.instance.Report("AddMonsterToTeam"))
            PlayTutorial(5);
    }

    /// <param name="position">The monster's slot, or -1 to look for it.</param>
    public void RemoveMon(MonsterData m, int position)
    {
        if (TutorialManager.instance.Report("RemoveMonsterFromTeam"))
            PlayTutorial(4);
        // IndexOf also gives -1 when the monster is not in the team, and then nothing changes.
        if (position < 0)
            position = GetTeam(currentPage).IndexOf(m.objectId);
        if (position >= 0)
            SwitchMon(TeamData.EmptyPosition, position);
    }

    /// <summary>
    /// Takes a monster's id or TeamData.EmptyPosition, with a position inside the team.
    /// </summary>
    public void SwitchMon(string monsterID, int position)
    {
        GetTeam(currentPage)[position] = monsterID;
        MarkUnsaved(currentPage, true);
        UpdateTeamPanel();
        View.content.Refresh();
    }

    public void ChangeTeam(int horizontal)
    {
        if (horizontal == 0 || !canMove || !Menu.IsCurrent(Menu.totalStatScene5Mons))
            return;
        if (currentPage + horizontal is >= 0 and < BattleTeamView.PageCount)
        {
            currentPage += horizontal;
            canMove = false;
            // Every page moves by one screen width: with step 1 the current page goes from 0 to
            // -Width while the next comes from Width to 0. A step beyond the first or last page
            // moves nothing.
            foreach (var page in View.teamPanels)
                Run(SmoothMovement(page, page.X - horizontal * Stage.Width, SlideSeconds));
        }
        // Set before the list is refreshed, as the cards' marks ask for Player.currentTeam.
        Player.currentTeam = currentPage;
        ShowSummary();
        UpdateInventoryOnChangeTeam();
    }

    /// <summary>
    /// ChangeTeam runs one of these per page with the same duration. The start is read when the
    /// coroutine begins, and the end of the slide allows the next one.
    /// </summary>
    public IEnumerable<Wait> SmoothMovement(TeamPage page, float endX, float time)
    {
        var startX = page.X;
        yield return Wait.Tween(time, t => BattleTeamView.Place(page, float.Lerp(startX, endX, t)));
        canMove = true;
        Menu.unclickableTransparentPanel.Hide();
    }

    public void ShowTeamStatDialog()
    {
        var team = Members(Player.currentTeam).ToList();
        // Without five own monsters the ally fights too, so its stats are counted in.
        if (!isFiveMonsters && Menu.allyMon is { } ally)
            team.Add(ally);
        Menu.GetDialog<TeamStatDialog>().Show(team);
    }

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Menu.BackBtn;
        View.leftArrow.Clicked = () => ChangeTeam(-1);
        View.rightArrow.Clicked = () => ChangeTeam(1);
        View.Sort.Clicked = () => SortBtn("");
        View.Stats.Clicked = ShowTeamStatDialog;
        View.attack_btn.Clicked = () => SaveMonsterTeam(0);
        View.save_btn.Clicked = () => SaveMonsterTeam(1);
        View.content.Held = ShowDetails;
        // Run for a card when the list draws it, so a change of team shows only after a Refresh or
        // Fill.
        View.content.Mark = (card, monster) => card.IsSelected = card.TeamMark.Visible = IsInCurrentTeam(monster);
        View.content.Tapped = monster =>
        {
            if (IsInCurrentTeam(monster))
                RemoveMon(monster, -1);
            else
                AddMonsterToTeam(monster);
        };
        foreach (var (position, slot) in View.teamPanels.SelectMany(page => page.Slots.Index()))
        {
            slot.onLongPress = () => ShowDetails(slot.Monster!);
            slot.onClick = () =>
            {
                // During a slide the slot may belong to the page that is leaving.
                if (slot.Parent == View.teamPanels[currentPage])
                    RemoveMon(slot.Monster!, position);
            };
        }
    }

    protected override void OnShown()
    {
        View.capacityText.Text = MonsterSorting.Capacity;
        currentPage = Player.currentTeam;
        // Lines the pages up around the current one: with page 2 current they stand at -2, -1, 0,
        // 1 and 2 screen widths.
        foreach (var (index, page) in View.teamPanels.Index())
            BattleTeamView.Place(page, (index - currentPage) * Stage.Width);
        UpdateTeamPanel();
        // Allows moving again whatever state the last showing left behind.
        canMove = true;
        // Also fills the list, so no separate ShowInventory is needed.
        SortBtn("a");
        PlayTutorial(3);
    }

    // The list ends above a lesson's message, and the button below the list waits while the message lies over its edge.
    public void StepAside(Clearance clearance) => clearance.Shortens(View.content).Hides(() => [View.attack_btn, View.save_btn]);

    static MonsterData? Owned(string id) => Backend.monsterData.Find(monster => monster.objectId == id);

    /// <summary>
    /// Skips empty places, so the count can be lower than the team's size and the order is that of
    /// the slots.
    /// </summary>
    static IEnumerable<MonsterData> Members(int team) => GetTeam(team).Select(Owned).OfType<MonsterData>();

    static void ShowDetails(MonsterData monster) => Menu.ShowMonsterDetailDialog(monster.objectId);

    /// <summary>
    /// The lesson plays only between the end of the "gacha" lesson and its own completion.
    /// </summary>
    static void PlayTutorial(int step)
    {
        if (!TutorialManager.IsComplete("addTeamMember") && TutorialManager.IsComplete("gacha"))
            TutorialManager.instance.PlayTutorial("addTeamMember", step);
    }

    void ShowSummary()
    {
        View.MarkPage(currentPage);
        // Bound as a function, so the text reads the power of the current page whenever it is
        // evaluated.
        View.teamPowerText.Bind(() => Terms.Translate("team_power_1", ("1", teamPowers[currentPage])));
        var bonus = Backend.GetTeamStatBonus(GetTeam(currentPage));
        // One percentage serves both attack and hit points.
        View.teamBonusAttackText.Text = View.teamBonusHitPointText.Text = $"+{bonus}%";
    }
}

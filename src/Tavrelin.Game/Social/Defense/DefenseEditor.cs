namespace Tavrelin.Game.Social;

/// <summary>Editing a defence team by taps, one monster of each evolution line. Each mode stores it in its own way.</summary>
public abstract class DefenseEditor<TView>(TView view) : Controller<TView>(view) where TView : DefenseEditorView
{
    /// <summary>The ids by position.</summary>
    protected abstract List<string> Team { get; }

    protected virtual string SameLineTerm => "cannot_add_monster_in_the_same_evolution_line";
    protected virtual string NoRoomTerm => "no_spaces";

    /// <param name="method">Empty to move on to the next order; any other text keeps the order.</param>
    public void SortBtn(string method)
    {
        MonsterSorting.Sort(method, View.Sort.Label);
        ShowInventory();
    }

    public void ShowInventory() => View.Grid.Fill(Backend.monsterData);

    public void AddMonsterToTeam(MonsterData m)
    {
        var team = DefenseTeam.Resolve(Team);
        if (DefenseTeam.HoldsLineOf(team, m))
            Menu.ShowMessageDialog(SameLineTerm);
        else if (team.IndexOf(null) is >= 0 and var position)
            SwitchDefMon(m.objectId, position);
        else
            Menu.ShowMessageDialog(NoRoomTerm);
    }

    /// <param name="position">-1 for wherever the monster stands.</param>
    public void RemoveMonsterFromTeam(MonsterData m, int position = -1)
    {
        position = position < 0 ? Team.IndexOf(m.objectId) : position;
        if (position >= 0)
            SwitchDefMon(TeamData.EmptyPosition, position);
    }

    /// <summary>Puts a monster, or "0", at a position, and calls <see cref="UpdateTeamPanel"/> once that is done.</summary>
    public abstract void SwitchDefMon(string monsterID, int position);

    public void UpdateTeamPanel()
    {
        var team = DefenseTeam.Resolve(Team);
        View.Team.Set(team);
        View.Figures.Set(team);
        View.Grid.Refresh();
    }

    public MonsterData GetMonsterDataFromID(string monsterID) => MonsterList.instance.GetMonsterDataFromID(monsterID);

    public void SetWeaponEquipped(MonsterData monster) =>
        monster.weaponsEquipped = [.. Backend.StacksWornBy(monster.objectId).Take(5)];

    public void Back() => Menu.BackBtn();

    protected override void OnCreated()
    {
        View.Top.Back.Clicked = Back;
        View.Sort.Clicked = () => SortBtn("");
        View.Grid.Mark = (card, monster) => card.IsSelected = card.TeamMark.Visible = Team.Contains(monster.objectId);
        View.Grid.Held = monster => Menu.ShowMonsterDetailDialog(monster.objectId);
        View.Grid.Tapped = monster =>
        {
            if (Team.Contains(monster.objectId))
                RemoveMonsterFromTeam(monster);
            else
                AddMonsterToTeam(monster);
        };
        foreach (var (position, slot) in View.Team.Slots.Index())
        {
            slot.onClick = () =>
            {
                if (slot.Monster is { } monster)
                    RemoveMonsterFromTeam(monster, position);
            };
        }
    }

    protected override void OnShown()
    {
        Menu.MoveNavOut();
        View.Capacity.Text = MonsterSorting.Capacity;
        UpdateTeamPanel();
        SortBtn("a");
    }

    protected override void OnHidden() => View.Grid.Fill([]);

    /// <summary>The team with its equipment on, for a practice fight. Null, after a message, if it has no monster.</summary>
    protected List<MonsterData?>? MusterForPlayTest(string emptyTerm)
    {
        var team = DefenseTeam.Resolve(Team);
        if (team.TrueForAll(monster => monster is null))
        {
            Menu.ShowMessageDialog(emptyTerm);
            return null;
        }

        foreach (var monster in team.OfType<MonsterData>())
            SetWeaponEquipped(monster);
        return team;
    }
}

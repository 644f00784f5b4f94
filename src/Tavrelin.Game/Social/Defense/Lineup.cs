namespace Tavrelin.Game.Social;

/// <summary>The five positions of a team, side by side.</summary>
public sealed class Lineup : Row
{
    /// <param name="levelGap">What stands between "LV." and the level.</param>
    public Lineup(float size = 148, string levelGap = " ") : base(size * 0.08f) =>
        Slots = [.. Enumerable.Range(0, TeamData.Size).Select(_ => Add(new LineupSlot(size, levelGap)))];

    public IReadOnlyList<LineupSlot> Slots { get; }

    public void Set(IReadOnlyList<MonsterData?> team)
    {
        foreach (var (position, slot) in Slots.Index())
            slot.Set(team.ElementAtOrDefault(position));
    }
}

/// <summary>One position of a <see cref="Lineup"/>: a portrait over its stars and level, or an empty place.</summary>
public sealed class LineupSlot : LongPress
{
    readonly string levelGap;
    readonly Picture emptyMark;

    public LineupSlot(float size, string levelGap) : base(size, size + 50)
    {
        this.levelGap = levelGap;
        Portrait = Add(new MonsterPortrait(size).Dock(Side.Top));
        emptyMark = Portrait.Add(new Picture("icons/shield", size * 0.54f) { Tint = Color.Bytes(54, 63, 96) });
        Stars = Add(new StarRow(size * 0.19f).Dock(Side.Top, 0, size - size * 0.08f));
        Level = Add(new Label(Theme.Caption, size, 32).Dock(Side.Bottom));
        Set(null);
    }

    public MonsterData? Monster { get; private set; }
    public MonsterPortrait Portrait { get; }
    public StarRow Stars { get; }
    public Label Level { get; }

    public void Set(MonsterData? monster)
    {
        Monster = monster;
        emptyMark.Visible = monster is null;
        Stars.Visible = Level.Visible = monster is not null;
        if (monster is null)
        {
            Portrait.Clear();
            return;
        }

        Portrait.Set(monster);
        Stars.Count = monster.stars;
        Level.Bind(() => $"{Terms.Translate("level_short")}{levelGap}{monster.level}");
    }
}

/// <summary>A team's power and, if asked for, its element bonus.</summary>
public sealed class TeamFigures : Row
{
    public TeamFigures(bool withBonus = true) : base(8)
    {
        Add(new Picture("icons/power", 40), Power);
        if (withBonus)
            Add(new Picture("icons/attack", 40), AttackBonus, new Picture("icons/hp", 40), HitPointBonus);
    }

    public Label Power { get; } = new(Theme.Body.In(Theme.Yellow).Left, 340, 44);
    public Label AttackBonus { get; } = new(Theme.Body.Left, 110, 44);
    public Label HitPointBonus { get; } = new(Theme.Body.Left, 100, 44);

    public void ShowPower(int power) => Power.Bind(() => Terms.Translate("team_power_1", ("1", power)));

    /// <summary>Shows the figures of a team of the player's own monsters.</summary>
    public void Set(IReadOnlyList<MonsterData?> team)
    {
        ShowPower(DefenseTeam.Power(team));
        AttackBonus.Text = HitPointBonus.Text = $"+{Backend.GetTeamStatBonus(team)}%";
    }
}

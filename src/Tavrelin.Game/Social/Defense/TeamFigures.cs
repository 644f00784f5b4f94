namespace Tavrelin.Game.Social;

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

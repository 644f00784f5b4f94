namespace Tavrelin.Backend.Campaign;

/// <summary>
/// The summed attack and hit points of the team that a player is expected to bring to a dungeon. Enemies are measured
/// against it, in the campaign and wherever another mode wants to be "as hard as dungeon N".
/// </summary>
public sealed record TeamStrength(int Order, int Attack, int HitPoints)
{
    // A plain swap clears some seven runes with its cascades. Each fires a fifth of the team's attack; combos and skills add.
    const double AttacksPerMove = 1.8;

    /// <summary>What the team deals in a move of a player who only swipes.</summary>
    public double MoveDamage => Attack * AttacksPerMove;

    /// <summary>What one rune deals. An enemy's defence is taken from every single one.</summary>
    public double ShotDamage => Attack / 5.0;

    public static TeamStrength At(int order)
    {
        var curve = new Curve<TeamStrength>(CampaignTable.Current.TeamStrength, row => row.Order);
        return new(order, (int)curve.At(order, row => row.Attack), (int)curve.At(order, row => row.HitPoints));
    }
}

/// <summary>How hard a dungeon presses the team that is expected there.</summary>
/// <param name="Moves">How many of the team's moves a plain wave lasts.</param>
/// <param name="Threat">
/// The share of the team's hit points that the dungeon would take if every wave stood whole for all of those moves.
/// Countdowns, extra turns and early deaths leave about a third of it.
/// </param>
public sealed record Pressure(int Order, double Moves, double Threat)
{
    public static Pressure At(int order)
    {
        var curve = new Curve<Pressure>(CampaignTable.Current.Pressure, row => row.Order);
        return new(order, curve.At(order, row => row.Moves), curve.At(order, row => row.Threat));
    }
}

/// <summary>Runs straight between a table's rows, and is level beyond its ends.</summary>
sealed class Curve<TRow>(IReadOnlyList<TRow> rows, Func<TRow, int> orderOf)
{
    public double At(int order, Func<TRow, double> value)
    {
        var below = rows.LastOrDefault(row => orderOf(row) <= order, rows[0]);
        var above = rows.FirstOrDefault(row => orderOf(row) >= order, rows[^1]);
        var span = orderOf(above) - orderOf(below);
        return double.Lerp(value(below), value(above), span == 0 ? 0 : (double)(order - orderOf(below)) / span);
    }
}

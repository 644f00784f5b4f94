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

    /// <summary>The curve runs straight between the table's rows and is level beyond its ends.</summary>
    public static TeamStrength At(int order)
    {
        var rows = CampaignTable.Current.TeamStrength;
        var below = rows.LastOrDefault(row => row.Order <= order, rows[0]);
        var above = rows.FirstOrDefault(row => row.Order >= order, rows[^1]);
        var share = above == below ? 0 : (double)(order - below.Order) / (above.Order - below.Order);
        var attack = (int)double.Lerp(below.Attack, above.Attack, share);
        return new TeamStrength(order, attack, (int)double.Lerp(below.HitPoints, above.HitPoints, share));
    }
}

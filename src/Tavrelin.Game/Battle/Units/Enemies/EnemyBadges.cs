namespace Tavrelin.Game.Battle;

/// <summary>
/// Where an enemy's badges and bar are drawn on a field of three enemies or more, in stage units from its feet. Five enemies
/// stand a field unit apart, so each keeps to its own column: a line of badges (debuffs, then the skill), then the bar below.
/// </summary>
public static class EnemyBadges
{
    /// <summary>The places of the badges and of the bar, which the battle gives in field units.</summary>
    public const float BadgePlace = -0.05f * WorldScale.Unit, BarPlace = -0.3f * WorldScale.Unit;

    /// <summary>The middle of the line of badges, clear of the feet and their shadow, and the side of a badge.</summary>
    public const float BadgeY = -28, BadgeSide = 36;

    /// <summary>The middle of the bar, clear of the badges and of the team below the front row; its element badge; its height.</summary>
    public const float BarY = -68, BarBadge = 34, BarHeight = 24;

    /// <summary>How far below its place a badge is drawn.</summary>
    public const float BadgeDrop = BadgeY - BadgePlace;
}

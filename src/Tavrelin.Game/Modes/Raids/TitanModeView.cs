/*
 * Lays out the titan's screen on RaidView's frame, adding stars, the sword count, the claim button
 * and the damage board, which TitanMode fills with rows from Line.
 */
namespace Tavrelin.Game.Modes;

/// <summary>The titan's screen, with the damage that each member of the guild has dealt.</summary>
public sealed class TitanModeView : RaidView
{
    public TitanModeView() : base("titan_title", "titan")
    {
        // Both sit outside Foe, so they do not wait for the titan's data.
        Add(swordText.OnCapsule().At(-220, ButtonRow), Claim.At(366, 500));
        Plate.Add(titanStars.Dock(Side.TopRight, 24, 18));
        Board.Add(new Label("titan_damage", Theme.Heading.OfSize(32).In(Theme.Yellow), BoardWidth, 52).Dock(Side.Top, 0, 14));
        Board.Add(leaderboard.Dock(Side.Bottom, 0, 14));
    }

    public StarRow titanStars { get; } = new(46);
    public FeatureButton Claim { get; } = new("icons/gift", "raid_rewards");
    public TitanSwordCountDownText swordText { get; } = new();
    /// <summary>
    /// Heading and list fill the Board's 484 exactly: 14 + 52 above, 404 + 14 below. A taller list
    /// would run into the heading.
    /// </summary>
    public ListView leaderboard { get; } = new(BoardWidth + 16, 404, "raid_no_scores");

    public static Node Line(int place, string name, int damage, bool isOwn) =>
        new Box(isOwn ? Theme.ActiveCard : Theme.Card, BoardWidth, 68).Holding(
            new Label(Theme.Body.Left, 520, 48) { Text = $"{place}. {name}" }.Dock(Side.Left, 26),
            new CurrencyLabel("attack") { Amount = damage }.Dock(Side.Right, 24));
}

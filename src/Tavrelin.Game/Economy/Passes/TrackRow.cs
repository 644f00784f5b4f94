/*
 * Composes one goal's row from a badge, a card and two reward slots; the badge's colours tell
 * whether the goal is reached, the card's style whether it is current, and the slots stand at the
 * offsets that TrackView uses for its column headings.
 */
namespace Tavrelin.Game.Economy;

/// <summary>One goal and its two rewards.</summary>
public sealed class TrackRow : Button
{
    public const float FreeX = -50, PremiumX = 255;

    public TrackRow(string goal, bool isReached, bool isCurrent) : base(860, 168)
    {
        Reacts = false;
        var badge = new Box((isReached ? Theme.Ribbon : Theme.Pill) with { Radius = 99 }, 150, 92);
        badge.Add(new Label(Theme.Heading.In(isReached ? Theme.Cream : Theme.Lilac), 124, 60) { Text = goal });
        Add(new Box(isCurrent ? Theme.ActiveCard : Theme.Card).Stretched(), badge.Dock(Side.Left, 36));
        Add(Free.At(FreeX, 0), Premium.At(PremiumX, 0));
    }

    public TrackSlot Free { get; } = new(Theme.Well);

    public TrackSlot Premium { get; } = new(Theme.Well with { Trim = Theme.Gold, TrimWidth = 3 });
}

/*
 * Draws the pages that list goals with a free and a premium reward. TrackView sets a head and
 * column headings above a list, and the two page views only add to that head. The list is filled
 * from outside with TrackRows, each holding two TrackSlots. A slot starts locked, and the page
 * then calls ShowReward on it, followed by Offer or MarkClaimed where one applies.
 */
namespace Tavrelin.Game.Economy;

/// <summary>A list of goals, each with a reward on the free track and one on the premium track.</summary>
public class TrackView : ShopPageView
{
    /// <summary>
    /// Head's 164 and the headings' 54 must fit in this with the gaps around them, since the list
    /// takes the rest of PageHeight.
    /// </summary>
    const float HeadHeight = 236;

    public TrackView(ShopTab tab, string titleTerm, string place, string icon) : base(tab, titleTerm, place)
    {
        Head.Add(new Picture(icon, 124).Dock(Side.Left, 22));
        var columns = new Box(Theme.Pill, 860, 54).Holding(
            new Label("pass_free_track", Theme.Body, 260, 44).At(TrackRow.FreeX, 0),
            new Label("pass_premium_track", Theme.Body.In(Theme.Yellow), 260, 44).At(TrackRow.PremiumX, 0));
        Page.Add(new Column(10, Head, columns).Dock(Side.Top, 0, 4), content.Dock(Side.Bottom));
    }

    public ListView content { get; } = new(Stage.Width, PageHeight - HeadHeight);

    protected Panel Head { get; } = new(860, 164);
}

/// <summary>The pass's levels under the player's level, stars and the season's countdown.</summary>
public sealed class BattlePassView : TrackView
{
    public BattlePassView() : base(ShopTab.BattlePass, "shop_pass", "arena", "icons/pass")
    {
        var level = new Row(12, new Label("level", Theme.Heading), starLevelText);
        starExpBar.Add(new Picture("icons/battlestar", 64).Dock(Side.Left, -14));
        Head.Add(level.Dock(Side.TopLeft, 170, 20), timeLeftText.Dock(Side.TopRight, 34, 32));
        Head.Add(starExpBar.Dock(Side.BottomRight, 34, 28));
    }

    public TimeCounter timeLeftText { get; } = new(Theme.Body.OfSize(26).Right, 380, 44);
    public Label starLevelText { get; } = new(Theme.Title);
    public ProgressBar starExpBar { get; } = new(644, 44, Theme.GoldButton);
    /// <summary>
    /// The bar owns this label, so its text is drawn on the bar and needs no place of its own in
    /// Head.
    /// </summary>
    public Label starExpText => starExpBar.Label;
}

/// <summary>The campaign's milestones under a line about them.</summary>
public sealed class ProgressPackView : TrackView
{
    public ProgressPackView() : base(ShopTab.ProgressPack, "shop_progress", "FantasyForest", "icons/progress") =>
        Head.Add(new Label("progress_text", Theme.Body.Left, 650, 124).Dock(Side.Left, 170));
}

/// <summary>One goal and its two rewards.</summary>
public sealed class TrackRow : Button
{
    /// <summary>
    /// Shared with TrackView's headings, so that a change here moves a column and its heading
    /// together.
    /// </summary>
    public const float FreeX = -50, PremiumX = 255;

    public TrackRow(string goal, bool isReached, bool isCurrent) : base(860, 168)
    {
        // The row itself takes no presses; its slots do, once they are offered.
        Reacts = false;
        var badge = new Box((isReached ? Theme.Ribbon : Theme.Pill) with { Radius = 99 }, 150, 92);
        badge.Add(new Label(Theme.Heading.In(isReached ? Theme.Cream : Theme.Lilac), 124, 60) { Text = goal });
        Add(new Box(isCurrent ? Theme.ActiveCard : Theme.Card).Stretched(), badge.Dock(Side.Left, 36));
        Add(Free.At(FreeX, 0), Premium.At(PremiumX, 0));
    }

    public TrackSlot Free { get; } = new(Theme.Well);

    public TrackSlot Premium { get; } = new(Theme.Well with { Trim = Theme.Gold, TrimWidth = 3 });
}

/// <summary>One reward of a track: locked, waiting under an arrow, or claimed.</summary>
public sealed class TrackSlot : Button
{
    readonly Box plate;
    readonly RewardTile tile = new(132, hasPlate: false);

    public TrackSlot(BoxStyle style) : base(270, 144)
    {
        plate = Add(new Box(style).Stretched());
        Add(tile, Lock.At(98, 36), Arrow.At(98, 0), ClaimedMark.At(92, 0));
        // Matches the starting pictures: the lock shows, the arrow and the check are hidden, and
        // nothing can be pressed until Offer.
        Reacts = false;
    }

    public Picture Lock { get; } = new("icons/lock", 46);
    public Picture Arrow { get; } = new Picture("icons/arrow", 60) { Rotation = 180 }.Hidden();
    public Picture ClaimedMark { get; } = new Picture("icons/check", 72).Hidden();

    /// <summary>Shows a chest, one of four currencies or equipment; anything else leaves the slot empty.</summary>
    public void ShowReward(string text)
    {
        var first = text.Split('.')[0];
        var isChest = first is "woodChest" or "silverChest" or "goldChest" or "legendaryChest";
        // A chest's word is split for the parser, so "goldChest" becomes "gold.chest" and whatever
        // followed the first dot is dropped. Other text is parsed whole.
        var reward = Reward.Parse(isChest ? first.Replace("Chest", ".chest") : text);
        // An amount with a word outside these four hides the tile. The slot can still be offered
        // then, because Offer does not look at the tile.
        tile.Visible = isChest || reward is { Kind: RewardKind.Equipment }
            or { Kind: RewardKind.Amount, Word: "gold" or "gems" or "legendaryOrbs" or "stones" };
        if (tile.Visible)
            tile.Set(reward);
    }

    /// <summary>The slot is marked before <paramref name="claim"/> runs, so a second press sends nothing.</summary>
    public void Offer(Action claim)
    {
        (Lock.Visible, Arrow.Visible, Reacts) = (false, true, true);
        plate.Style = Theme.GreenButton;
        Clicked = () =>
        {
            // This clears Clicked while the handler is still running; claim is captured by the
            // lambda, so the next line still reaches it.
            MarkClaimed();
            claim();
        };
    }

    /// <summary>
    /// Also called directly for a reward that the backend lists as claimed, so it sets the whole
    /// state and does not count on Offer having run. Offer does not undo the check mark or the
    /// faded tile; a slot goes one way, and a reload builds new rows.
    /// </summary>
    public void MarkClaimed()
    {
        (Lock.Visible, Arrow.Visible, ClaimedMark.Visible, Reacts, Clicked) = (false, false, true, false, null);
        plate.Style = Theme.Well;
        tile.Opacity = 0.5f;
    }
}

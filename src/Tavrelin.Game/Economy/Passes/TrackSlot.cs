namespace Tavrelin.Game.Economy;

/// <summary>One reward of a track: locked, waiting under an arrow, or claimed.</summary>
public sealed class TrackSlot : Button
{
    readonly Box plate;
    readonly RewardTile tile = new(132, hasPlate: false);

    public TrackSlot(BoxStyle style) : base(270, 144)
    {
        plate = Add(new Box(style).Stretched());
        Add(tile, Lock.At(98, 36), Arrow.At(98, 0), ClaimedMark.At(92, 0));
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
        var reward = Reward.Parse(isChest ? first.Replace("Chest", ".chest") : text);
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
            MarkClaimed();
            claim();
        };
    }

    public void MarkClaimed()
    {
        (Lock.Visible, Arrow.Visible, ClaimedMark.Visible, Reacts, Clicked) = (false, false, true, false, null);
        plate.Style = Theme.Well;
        tile.Opacity = 0.5f;
    }
}

namespace Tavrelin.Game.Social;

/// <summary>The raids that the player has not seen yet.</summary>
public sealed class RaidHistoryDialog : Dialog
{
    public RaidHistoryDialog() : base("raid_history_title", 850)
    {
        AddText("raid_history_text");
        List = new ListView(InnerWidth, 490, "treasure_no_raids");
        Body.Add(new Box(Theme.Well, InnerWidth, List.Height).Holding(List));
        AddClosingButton();
    }

    public ListView List { get; }
}

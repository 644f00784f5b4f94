namespace Tavrelin.Game.Modes;

/// <summary>What killing a boss or a titan gives.</summary>
public sealed class KilledRewardDialog : Dialog
{
    RewardSlots? slots;

    public KilledRewardDialog() : base("raid_kill_rewards")
    {
        AddText("raid_kill_rewards_text");
        Body.Add(new TextButton("ok", Theme.GoldButton) { Clicked = Close, Layer = 1 });
    }

    /// <param name="tokenWord">The mode's own currency. Other tokens are not shown.</param>
    public void Show(IEnumerable<string> rewards, string tokenWord)
    {
        slots?.Destroy();
        slots = Body.Add(new RewardSlots(3, 160, "gems", "gold", "stones", tokenWord));
        foreach (var reward in rewards)
            slots.Put(Reward.Parse(reward));
        foreach (var tile in slots.Tiles.Where(tile => tile.Reward!.Kind == RewardKind.Equipment))
            tile.Amount.Text = "x1";
        Show();
    }
}

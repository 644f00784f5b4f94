/*
 * Collects rewards as tiles and falls back to a "nothing" note while there are none. Callers may
 * add rewards with ShowSlot before or after the dialog is shown, since the tiles stay until Clear
 * runs. Hiding the dialog clears it, so one instance serves each new batch.
 */
namespace Tavrelin.Game.Shell;

/// <summary>Shows what the player has just been given. Rewards gather in it until it is closed.</summary>
public sealed class ReceiveRewardsDialog : Dialog
{
    readonly Label nothing = new("nothing", Theme.Note);

    public ReceiveRewardsDialog() : base("you_received")
    {
        Popup.Sound = null;
        Insert(1, new Shine(1150) { Opacity = 0.75f });
        Body.Add(RankUp);
        var well = new Box(Theme.Well).Stretched().Holding(nothing);
        Body.Add(new Column(0, well, Slots) { MinSize = new(InnerWidth, 250), Padding = new(10, 16) });
        AddClosingButton();
    }

    /// <summary>For rewards whose experience raised the rank.</summary>
    public Label RankUp { get; } = new Label("rank_up", Theme.Title, 600, 70).Hidden();

    public RewardSlots Slots { get; } = new(
        4, 146, "exp", "gems", "gold", "stones", "monster", "chips", "legendaryOrbs", "towerTokens", "bossTokens",
        "autoplayTickets", "famePoints", "premiumScrolls", "chest");

    public void ShowSlot(Reward reward)
    {
        // Gold and coins share the "gold" slot, because "coins" has no slot here and would
        // otherwise get a tile at the end.
        Slots.Put(reward, reward.IsGold ? "gold" : null);
        // Asks the tiles rather than assuming one was added: Put adds none for a reward without an
        // icon.
        nothing.Visible = !Slots.Tiles.Any();
    }

    public void Clear()
    {
        Slots.DestroyChildren();
        RankUp.Hide();
        nothing.Show();
    }

    protected override void OnHidden() => Clear();
}

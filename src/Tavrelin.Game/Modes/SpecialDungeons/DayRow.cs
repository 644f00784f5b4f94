/*
 * Builds a row in which neither the row nor its reward button reacts, and lets SpecialDungeon
 * switch on what the player may do. For a new row at most one of Lock, OfferBattle, OfferClaim and
 * MarkClaimed is called; with none, it remains plain and unresponsive. A claim later takes the row
 * from OfferClaim to MarkClaimed.
 */
namespace Tavrelin.Game.Modes;

/// <summary>One day of the special dungeon. The row starts its battle, and the button at its end claims its reward.</summary>
public sealed class DayRow : PlateButton
{
    static readonly Color Playable = Color.Bytes(253, 172, 4);

    readonly Picture battleMark = new Picture("icons/attack", 68).Dock(Side.Right, 250).Hidden();

    public DayRow(int day, Reward reward) : base(Theme.Card, 840, 106)
    {
        Reacts = RewardButton.Reacts = false;
        DayText = new Label(Theme.Body.In(Theme.Yellow), 130, 50) { Composed = () => Terms.Translate("day_x_2", ("x", day)) };
        DungeonText = new Label(Theme.Heading.OfSize(34).Left, 320, 60);
        DungeonText.Bind(() => Terms.Translate("day_x_dungeon", ("1", day)));
        Add(new Box(Theme.Well, 146, 78).Holding(DayText).Dock(Side.Left, 14), DungeonText.Dock(Side.Left, 184));
        // The lock stands at the same offset as the dungeon's name, so Lock has to hide one to
        // show the other.
        Add(LockMark.Dock(Side.Left, 184), battleMark, RewardButton.Dock(Side.Right, 14));
        if (reward.Is("gold") || reward.Is("gems") || reward.Is("legendaryOrbs"))
            RewardButton.Add(new CurrencyLabel(reward.Word)).Label.Text = reward.AmountText;
        RewardButton.Add(Arrow.At(-146, -5), ClaimedMark.At(-146, 0));
    }

    public Label DayText { get; }
    public Label DungeonText { get; }
    public Picture LockMark { get; } = new Picture("icons/lock", 62).Hidden();
    public PlateButton RewardButton { get; } = new(Theme.Well, 216, 80);
    public Picture Arrow { get; } = new Picture("icons/arrow", 60).Hidden();
    public Picture ClaimedMark { get; } = new Picture("icons/check", 60).Hidden();

    public void Lock()
    {
        DungeonText.Hide();
        LockMark.Show();
        Plate.Tint = new Color(0.62f, 0.62f, 0.7f);
    }

    public void OfferBattle(Action start)
    {
        (Clicked, Reacts) = (start, true);
        Plate.Style = Theme.GoldButton with { Bottom = Playable };
        battleMark.Show();
    }

    public void OfferClaim(Action claim)
    {
        (RewardButton.Clicked, RewardButton.Reacts) = (claim, true);
        RewardButton.Plate.Style = Theme.GreenButton;
        Arrow.Show();
    }

    /// <summary>
    /// Serves a new row as well as one that offered its claim, so it also takes back the handler,
    /// the green plate and the arrow. With the handler gone, another press cannot claim again.
    /// </summary>
    public void MarkClaimed()
    {
        (RewardButton.Clicked, RewardButton.Reacts) = (null, false);
        RewardButton.Plate.Style = Theme.Well;
        RewardButton.Opacity = 0.7f;
        Arrow.Hide();
        ClaimedMark.Show();
    }
}

/*
 * Lays out the overlay of the battle and updates its changing parts. The constructor docks the
 * pills, the menu button, the buff column and the combo texts; the turn counter and the combo
 * texts stay hidden until ShowTurnsLeft or ShowCombo first has something to tell. Wave title,
 * coins, buffs and menu button are exposed as properties, through which other code fills or wires
 * them directly. BuffIcon is a picture with its own turn counter.
 */
namespace Tavrelin.Game.Battle;

/// <summary>What floats over the field: wave, coins, turns left, the menu button, the combo and the team's buffs.</summary>
public sealed class BattleHud : Node
{
    readonly Label turnLeftText = new(Theme.Body.In(Color.White), 270, 52);
    readonly Node turns;
    readonly ComboText comboNumberText = new ComboText(Theme.Body.OfSize(40).Left).Dock(Side.TopLeft, 26, 96).Hidden();
    readonly ComboText comboBonus = new ComboText(Theme.Body.OfSize(28).In(Theme.Good)).Dock(Side.TopLeft, 30, 212).Hidden();

    public BattleHud() : base(Stage.Width, Stage.Height)
    {
        // The blink is attached to the label, not to the pill, and is reachable from outside as
        // TurnsBlink.
        turns = new Box(Theme.Pill, 310, 68).Holding(turnLeftText.With(TurnsBlink)).Hidden();
        // The property initialisers below have already run at this point, so CoinIcon and Coins
        // exist although they are declared further down.
        Purse = new Box(Theme.Pill, 190, 68).Holding(CoinIcon.Dock(Side.Left, 8), Coins.Dock(Side.Right, 18));
        var wave = new Box(Theme.Pill, 220, 68).Holding(WaveTitle);
        Add(
            new Row(14, wave, Purse, turns).Dock(Side.TopLeft, 18, 18),
            MenuButton.Dock(Side.TopRight, 18, 14),
            Buffs.Dock(Side.TopRight, 20, 112),
            comboNumberText,
            comboBonus);
    }

    public Label WaveTitle { get; } = new(Theme.Body, 190, 52);
    public Node Purse { get; }
    public Picture CoinIcon { get; } = new("icons/gold", 54);
    public Label Coins { get; } = new(Theme.Body.Right, 110, 52) { Text = "0" };
    public IconButton MenuButton { get; } = new("icons/menu", Theme.GoldButton, 80);
    public Column Buffs { get; } = new(8);
    public ColorBlink TurnsBlink { get; } = new();

    public void ShowTurnsLeft(string text)
    {
        turnLeftText.Text = text;
        turns.Show();
    }

    public void ShowCombo(int combo)
    {
        Flash(comboNumberText, $"<size=90><color={Theme.Yellow.ToHex()}>{combo}</color></size> {Terms.Translate("COMBO")}");
        // Each combo after the first adds 5 percent: a combo of 1 shows +0%, a combo of 4 shows
        // +15%.
        Flash(comboBonus, $"+{5 * combo - 5}% {Terms.Translate("battle_combo_damage")}");
    }

    /// <summary>
    /// Setting t back to 0 along with the text makes each new combo start its display from the
    /// beginning, even if the last one is still showing.
    /// </summary>
    static void Flash(ComboText label, string text)
    {
        (label.Text, label.t) = (text, 0);
        label.Show();
    }
}

/// <summary>A timed skill of the team, with the turns that it has left.</summary>
public sealed class BuffIcon : Picture
{
    public MonsterController? mon;

    readonly Label turns = new Label(Theme.Body.OfSize(30)).Dock(Side.BottomRight, -2, -8);

    public BuffIcon(string shortCode, string element) : base("buffs/" + shortCode, 78) =>
        Add(new Picture(36) { Sprite = GameArt.Element(element) }.Dock(Side.TopLeft, -6, -6), turns);

    /// <summary>
    /// The setter writes the number and its label together, so the two cannot drift apart when
    /// turns are counted down.
    /// </summary>
    public int Turns
    {
        get;
        set => (field, turns.Text) = (value, $"{value}");
    }
}

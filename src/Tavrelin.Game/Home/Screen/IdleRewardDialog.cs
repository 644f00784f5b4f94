/*
 * Lays out the treasure's dialog: a picture, a bar for each of three resources, the collect button
 * and the list of raids. It keeps no state of the treasure itself. MainPage passes in the collect
 * action, sets the bars through TreasureBar.Set and has the raids listed in Raids.
 */
namespace Tavrelin.Game.Home;

/// <summary>What the offline treasure holds, and who raided the player meanwhile.</summary>
public sealed class IdleRewardDialog : Dialog
{
    public IdleRewardDialog(Action collect) : base("treasure_title", 840)
    {
        // Built before the layout below, which reads its height for the box around it.
        Raids = new ListView(InnerWidth, 330, "treasure_no_raids");
        Collect.Clicked = collect;
        var picture = new Node(230, 230).Holding(new Shine(340), Treasure);
        Body.Add(new Row(14, picture, new Column(12, Exp, Gold, Stones)));
        Body.Add(new Label("treasure_hint", Theme.Note, InnerWidth), Collect);
        Body.Add(new Label("treasure_raids", Theme.Body.In(Theme.Yellow), InnerWidth, 42));
        Body.Add(new Box(Theme.Well, InnerWidth, Raids.Height).Holding(Raids));
        Raids.Fill([]);
    }

    public Picture Treasure { get; } = new(230);
    public TreasureBar Exp { get; } = new("exp", Theme.BlueButton);
    public TreasureBar Gold { get; } = new("gold", Theme.GoldButton);
    public TreasureBar Stones { get; } = new("stones", Theme.GreenButton);
    public TextButton Collect { get; } = new("treasure_collect", Theme.GoldButton, 360, 100);
    public ListView Raids { get; }
}

/// <summary>How much of one resource has gathered, and how fast.</summary>
public sealed class TreasureBar : Box
{
    public TreasureBar(string resource, BoxStyle color) : base(Theme.Well, 524, 76)
    {
        // Built here rather than in an initializer because its style is a constructor argument.
        Bar = new ProgressBar(296, 42, color).Dock(Side.Left, 80);
        Add(new Picture("icons/" + resource, 62).Dock(Side.Left, 10), Bar, Rate.Dock(Side.Right, 14));
    }

    public ProgressBar Bar { get; }
    public Label Rate { get; } = new(Theme.Caption.In(Theme.Good).Right, 128, 40);

    /// <summary>
    /// A resource that has not gathered is passed as null and counts as 0. With 300 held of 1200,
    /// the bar stands at 0.25 and reads "300/1200"; the rate is per hour.
    /// </summary>
    public void Set(Reward? held, int capacity, int rate)
    {
        var amount = held?.Number ?? 0;
        Bar.Value = (float)amount / capacity;
        Bar.Label.Text = $"{amount}/{capacity}";
        Rate.Text = Terms.Translate("per_hour", ("{n}", rate));
    }
}

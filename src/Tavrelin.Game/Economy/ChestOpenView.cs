namespace Tavrelin.Game.Economy;

/// <summary>The stage of the chest opening. It starts hidden, and covers everything else in its scene.</summary>
public sealed class ChestOpenView : Node
{
    readonly TitleRibbon ribbon = new TitleRibbon("", 600).Dock(Side.Top, 0, 36);

    public ChestOpenView() : base(Stage.Width, Stage.Height)
    {
        Layer = Layers.Dialog;
        BlocksPointer = true;
        Hide();
        var hint = new Label("tap_to_continue", Theme.Body, 800, 50);
        hint.Attach(new WarningTextAnimate { time = 0.9f, stopAlpha = 0.5f });
        Add(new Backdrop(), new Box(Theme.Dim).Stretched(), ribbon, ChestPlace, card);
        Add(cardNoti.Scaled(1.7f).At(190, -390), itemsGroup, hint.Dock(Side.Bottom, 0, 20));
        itemsGroup.Pivot = Side.Bottom;
        itemsGroup.Add(new Box(Theme.Panel).Stretched(), new Label("you_received", Theme.Title, 700, 70), Summary);
    }

    public Node ChestPlace { get; } = new();
    public ChestCard card { get; } = new();

    /// <summary>The number of cards still to come.</summary>
    public Badge cardNoti { get; } = new();
    public Column itemsGroup { get; } = new(10) { Padding = new(30, 26), MinSize = new(800, 0) };
    public RewardSlots Summary { get; } = new(5, 140, [.. ChestCard.Words]);

    public void Reset(string title)
    {
        BringToFront();
        ribbon.Label.Text = title;
        ribbon.Visible = title != "";
        ChestPlace.DestroyChildren();
        Summary.DestroyChildren();
        card.Visible = cardNoti.Visible = itemsGroup.Visible = false;
        itemsGroup.At(0, -500);
    }
}

/// <summary>The card that rises from a chest and turns over to show one item.</summary>
public sealed class ChestCard : Node
{
    readonly Picture back = new("summon/card-back-premium", 340, 478);
    readonly Picture face = new("summon/card-front-premium", 340, 478);
    readonly Label name = new Label(Theme.Body, 270, 76).At(0, -172);

    public ChestCard() : base(340, 478) => Add(new Shine(760), face.Holding(Item.At(0, 36), name), back);

    /// <summary>The resources that a chest's presentation shows, in the order of its summary.</summary>
    public static IReadOnlyList<string> Words { get; } = ["exp", "gems", "gold", "stones", "legendaryOrbs", "famePoints"];

    public RewardTile Item { get; } = new(240, hasPlate: false);

    public static bool CanShow(Reward item) => item is { Kind: RewardKind.Equipment, Number: >= 1 } || Words.Any(item.Is);

    /// <summary>Lays the card face down. An item that it cannot show leaves the face empty.</summary>
    public void Fill(Reward item)
    {
        Turn(0, Scale.Y);
        if (CanShow(item))
            Item.Set(item);
        Item.Visible = name.Visible = CanShow(item) && Item.Icon.Sprite is not null;
        name.Text = Item.Visible ? item.Name : "";
    }

    /// <summary>Turns it about its upright axis: the back shows up to 90 degrees, the face from there on.</summary>
    public void Turn(float degrees, float size)
    {
        Scale = new(size);
        back.Visible = degrees < 90;
        face.Visible = !back.Visible;
        back.Scale = face.Scale = new(Math.Abs(MathF.Cos(float.DegreesToRadians(degrees))), 1);
    }
}

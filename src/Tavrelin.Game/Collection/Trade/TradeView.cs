/*
 * Lays out the shop's trade screen: a fixed set of three offer panels, the player's stones, and a
 * note for when there are no offers. The view fetches nothing itself. Other code passes a
 * TradeTerms to a group's Set, which fills the stars, the count and, through TradePrice, the
 * price, and then shows the panel.
 */
namespace Tavrelin.Game.Collection;

/// <summary>Three offers on the shop's counter, between the menu's bars.</summary>
public sealed class TradeView : Node
{
    public TradeView() : base(Stage.Width, Stage.Height)
    {
        // Groups start hidden until Set shows them. Their heights step down by 342: 232, -110,
        // -452. With panels 320 high, that leaves a gap of 22.
        tradeGroups = [.. Enumerable.Range(0, 3).Select(index => new TradeGroup().At(0, 232 - 342 * index).Hidden())];
        var hint = new Box(Theme.Pill, 600, 60).Holding(new Label("trade_hint", Theme.Caption, 570, 52));
        // Nothing in this class shows or hides EmptyNote, so that is left to the code that fills
        // the groups.
        Add(new Backdrop("shop"), Top.Dock(Side.Top, 0, MenuHeader.BarHeight), new Row(20, hint, Stones).At(0, 456), EmptyNote);
        AddAll([.. tradeGroups]);
    }

    public TitleBar Top { get; } = new("trade_title");
    public ValuePill Stones { get; } = new("stones");
    public Node EmptyNote { get; } = new Box(Theme.Pill, 620, 90).Holding(new Label("trade_no_offers", Theme.Body, 580, 76));
    public IReadOnlyList<TradeGroup> tradeGroups { get; }
}

/// <summary>One offer: what is given, an arrow over the price, and the unknown monster that comes back.</summary>
public sealed class TradeGroup : PlateButton
{
    public TradeGroup() : base(Theme.Panel, 850, 320)
    {
        var given = new Box(Theme.Card, 240, 268).Holding(
            Highlight, new Picture("icons/monsters", 124).At(0, 56), MaterialStars.At(0, -36), MaterialCount.At(0, -90));
        var received = new Box(Theme.Well, 240, 268).Holding(
            new Shine(250).At(0, 26), new Picture("summon/card-back-premium", 170).At(0, 30), ResultStars.At(0, -92));
        Add(given.At(-280, 0), new Picture("icons/arrow", 110).At(0, 56), Price.At(0, -72), received.At(280, 0));
    }

    /// <summary>
    /// Null until the first Set, so a hidden group may have no terms to act on.
    /// </summary>
    public TradeTerms? Offer { get; private set; }

    public Box Highlight { get; } =
        new Box(new(Color.White.WithAlpha(0.12f)) { Radius = 24, Outline = Color.White, OutlineWidth = 6 }).Stretched();

    public StarRow MaterialStars { get; } = new(44);
    public Label MaterialCount { get; } = new(Theme.Heading, 210, 54);
    public StarRow ResultStars { get; } = new(44);
    public TradePrice Price { get; } = new(280, 124);

    /// <summary>
    /// Show comes last, so a group appears only once its new terms are in place. A later call
    /// overwrites every value.
    /// </summary>
    public void Set(TradeTerms offer)
    {
        Offer = offer;
        (MaterialStars.Count, ResultStars.Count) = (offer.MaterialStars, offer.ResultStars);
        MaterialCount.Text = $"x{offer.MaterialNumbers}";
        Price.Set(offer);
        Show();
    }
}

/// <summary>An offer's gold and stones: side by side where there is room, else one over the other.</summary>
public sealed class TradePrice : Box
{
    /// <summary>
    /// The 280 by 124 box of an offer takes the column, as 280 is not above 3 * 124 = 372; a box
    /// 400 wide would take the row. Gold and Stones can be used here because property initializers
    /// run before a constructor's body.
    /// </summary>
    public TradePrice(float width, float height) : base(Theme.Well, width, height) =>
        Add<Node>(width > 3 * height ? new Row(28, Gold, Stones) : new Column(6, Gold, Stones) { Align = Align.Start });

    public CurrencyLabel Gold { get; } = new("gold");
    public CurrencyLabel Stones { get; } = new("stones");

    public void Set(TradeTerms offer) => (Gold.Label.Text, Stones.Label.Text) = ($"x{offer.Gold}", $"x{offer.Stones}");
}

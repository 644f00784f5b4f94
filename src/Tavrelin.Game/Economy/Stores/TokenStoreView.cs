/*
 * Builds a token store's screen from its StoreKind: a band with the purse and the countdown, a
 * three-column grid of wares, a hint and the refresh button. TokenStore writes the balance, time
 * and refresh cost through the exposed controls and fills content with one WareCard for each
 * record.
 */
namespace Tavrelin.Game.Economy;

/// <summary>A token store: the purse, three shelves of wares and the button that restocks them.</summary>
public sealed class TokenStoreView : Node
{
    public TokenStoreView(StoreKind kind) : base(Stage.Width, Stage.Height)
    {
        Top = new(kind.TitleTerm);
        Refresh = new(kind.Currency, "store_refresh", width: 380, height: 116);
        var purse = new CurrencyLabel(kind.Currency, 38);
        // Balance is the purse's own label, so text written to it shows up beside the currency
        // without another step.
        Balance = purse.Label;
        var band = new Box(Theme.Pill, 860, 80).Holding(purse.Dock(Side.Left, 26), timeLeftText.Dock(Side.Right, 32));
        var shelves = new Panel(860, 1130).Holding(content);
        var hint = new Box(Theme.Pill, 860, 58).Holding(new Label(kind.TitleTerm + "_hint", Theme.Caption, 810, 46));
        Add(new Backdrop(kind.Place), Top);
        Add(new Column(14, band, shelves, hint, Refresh).Dock(Side.Top, 0, TitleBar.BarHeight + 6));
    }

    public TitleBar Top { get; }
    public Label Balance { get; }
    public TimeCounter timeLeftText { get; } = new(Theme.Body.OfSize(28).Right, 440, 50);
    public ListView content { get; } = new(828, 1098, content: new Grid(3, 276, 366));
    public PriceButton Refresh { get; }
    public Label refreshCostText => Refresh.Price.Label;
}

/// <summary>One ware: its picture, its name and its price.</summary>
public sealed class WareCard : Box
{
    public WareCard(Reward item, int stars, string currency) : base(Theme.Card, 262, 352)
    {
        Item = item;
        var tile = new RewardTile(item.Text, 170, hasPlate: item.Kind != RewardKind.Amount);
        // Stars are set for monsters only; for other wares the stars argument has no effect.
        if (item.Kind == RewardKind.Monster)
            tile.Stars.Count = stars;
        Buy = new(currency, 226);
        Add(new Picture("effects/glow", 250) { Tint = Theme.Lilac, Opacity = 0.45f }.At(0, 72), tile.At(0, 72));
        // The name is given as a function and not as a fixed string, so it is read from the item
        // when the label composes its text.
        Add(new Label(Theme.Body.OfSize(26), 238, 62) { Composed = () => item.Name }.At(0, -46));
        Add(Buy.Dock(Side.Bottom, 0, 14));
    }

    public Reward Item { get; }

    public BuyButton Buy { get; }
}

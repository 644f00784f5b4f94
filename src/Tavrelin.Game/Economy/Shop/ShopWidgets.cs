namespace Tavrelin.Game.Economy;

/// <summary>The price of something that is sold once.</summary>
public sealed class BuyButton(string currency, float width, float height = 84)
    : PriceButton(currency, null, Theme.GreenButton, width, height)
{
    public bool IsBought => !Price.Visible;

    public void Offer(int price, Action buy)
    {
        Price.Label.Text = Numbers.Plain(price);
        Set(isBought: false, buy);
    }

    public void MarkBought(string term, Action explain)
    {
        Label.Term = term;
        Label.Height = Height - 24;
        Set(isBought: true, explain);
    }

    void Set(bool isBought, Action clicked)
    {
        (Price.Visible, Label.Visible, Clicked) = (!isBought, isBought, clicked);
        Plate.Style = isBought ? Theme.Pill with { Radius = 26 } : Theme.GreenButton;
    }
}

/// <summary>A banner with a shining picture and the button that it advertises.</summary>
public sealed class PromoBanner : HallBanner
{
    /// <param name="term">The title; the line under it is the same term with "_blurb".</param>
    public PromoBanner(string place, string term, string picture, float height, Button? action = null)
        : base(place, term, term + "_blurb", height)
    {
        var size = Math.Min(height * 0.8f, 250);
        var glow = new Node { ClipRadius = 26 }.Stretched(8).Holding(new Shine(size * 1.7f).At(295, 0));
        Add(glow, new Picture(picture, size).With(new ScaleUpAndDown { time = 1.4f, end = 1.06f }).At(295, 0));
        Blurb.Sized(540, Math.Max(40, height - (action is null ? 100 : 190))).Dock(Side.TopLeft, 32, 80);
        if (action is not null)
            Add(action.Dock(Side.BottomLeft, 30, 22));
    }
}

/// <summary>A section's name on a dark band, with room for a countdown.</summary>
public sealed class SectionBand : Box
{
    public SectionBand(string term, Node? aside = null) : base(Theme.Pill, 860, 58)
    {
        Add(new Label(term, Theme.Body.In(Theme.Yellow).Left, 420, 46).Dock(Side.Left, 30));
        if (aside is not null)
            Add(aside.Dock(Side.Right, 30));
    }
}

/// <summary>What the shop's screens share: scenery, and a title between the menu's two bars.</summary>
public class ShopFrame : Node
{
    /// <summary>Where the room under the title begins, measured from the top.</summary>
    protected const float UnderTitle = MenuHeader.BarHeight + TitleBar.BarHeight;

    public ShopFrame(string titleTerm, string place = "shop") : base(Stage.Width, Stage.Height)
    {
        Top = new TitleBar(titleTerm, () => UIManager.instance.BackBtn()).Dock(Side.Top, 0, MenuHeader.BarHeight);
        Add(new Backdrop(place), new Box(new(Theme.Ink.WithAlpha(0.45f))).Stretched(), Top);
    }

    public TitleBar Top { get; }
}

/// <summary>The button of a gift that can be taken once a day.</summary>
public sealed class GiftButton(string term, string icon) : TextButton(term, Theme.GoldButton, 380, 96, icon)
{
    readonly string offerTerm = term;

    public void Set(bool isWaiting)
    {
        Interactable = isWaiting;
        Label.Term = isWaiting ? offerTerm : "shop_tomorrow";
    }
}

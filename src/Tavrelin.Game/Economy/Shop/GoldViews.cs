namespace Tavrelin.Game.Economy;

/// <summary>One gold package. It is hidden until the backend has priced it.</summary>
public sealed class GoldCard : Box
{
    public GoldCard(int index) : base(Theme.Card, 276, 362)
    {
        Add(new Picture("effects/glow", 270) { Tint = Theme.Yellow, Opacity = 0.2f + 0.1f * index }.At(0, 70));
        Add(new Picture(GoldExchange.Pile(index), 160 + 8 * index).At(0, 70), Gold.At(0, -52), Buy.Dock(Side.Bottom, 0, 14));
        Hide();
    }

    public Label Gold { get; } = new(Theme.Heading.In(Theme.Yellow), 250, 52);

    public BuyButton Buy { get; } = new("gems", 236);
}

/// <summary>A tabbed page with room for six gold packages.</summary>
public abstract class GoldPageView(ShopTab tab, string titleTerm) : ShopPageView(tab, titleTerm)
{
    public IReadOnlyList<GoldCard> goldPackageTemplates { get; } =
        [.. Enumerable.Range(0, 6).Select(index => new GoldCard(index))];

    /// <summary>Takes its full room even while the cards are hidden, so that the page does not jump when they arrive.</summary>
    protected Node Packages() =>
        new Node(876, 752).Holding(new Grid(3, 292, 376).Dock(Side.Top).Holding([.. goldPackageTemplates]));
}

/// <summary>The gold packages under a banner.</summary>
public sealed class BuyGoldView : GoldPageView
{
    public BuyGoldView() : base(ShopTab.Gold, "shop_gold_title") =>
        Page.Add(new Column(12, new PromoBanner("SandWorld", "shop_exchange", "piles/gold4", 260), Packages()));
}

/// <summary>The daily gem and where to earn more, above the gold packages.</summary>
public sealed class BuyGemsView : GoldPageView
{
    public BuyGemsView() : base(ShopTab.Gems, "shop_gems_title")
    {
        var daily = new PromoBanner("MysteriousCave", "shop_daily_gem", "piles/gems2", 310, freeGemButton);
        var earn = new PromoBanner("CherryValley", "shop_earn_gems", "icons/quests", 270, Quests);
        var band = new SectionBand("shop_exchange").Holding(ToGold.Dock(Side.Right, 96), ToTop.Dock(Side.Right, 20));
        var content = new Column(14, daily, earn, band, Packages()) { Padding = new(0, 8) };
        scroll = Page.Add(new ScrollView(Stage.Width, PageHeight, content));
    }

    public ScrollView scroll { get; }
    public GiftButton freeGemButton { get; } = new("shop_watch", "icons/video");
    public TextButton Quests { get; } = new("shop_visit", Theme.BlueButton, 220, 76);
    public IconButton ToGold { get; } = new("icons/arrow", size: 64) { Icon = { Rotation = -90 } };
    public IconButton ToTop { get; } = new("icons/arrow", size: 64) { Icon = { Rotation = 90 } };
}

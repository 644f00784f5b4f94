/*
 * Stacks the two banners, the exchange band and the gold cards in one scroll of the page's size.
 * The buttons are only placed here; BuyGemsUI gives them their actions.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The daily gem and where to earn more, above the gold packages.</summary>
public sealed class BuyGemsView : GoldPageView
{
    public BuyGemsView() : base(ShopTab.Gems, "shop_gems_title")
    {
        var daily = new PromoBanner("MysteriousCave", "shop_daily_gem", "piles/gems2", 310, freeGemButton);
        var earn = new PromoBanner("CherryValley", "shop_earn_gems", "icons/quests", 270, Quests);
        var band = new SectionBand("shop_exchange").Holding(ToGold.Dock(Side.Right, 96), ToTop.Dock(Side.Right, 20));
        var content = new Column(14, daily, earn, band, Packages()) { Padding = new(0, 8) };
        // Set here and not in an initializer, because it needs the finished column, which in turn
        // uses buttons whose initializers have already run.
        scroll = Page.Add(new ScrollView(Stage.Width, PageHeight, content));
    }

    public ScrollView scroll { get; }
    public GiftButton freeGemButton { get; } = new("shop_watch", "icons/video");
    public TextButton Quests { get; } = new("shop_visit", Theme.BlueButton, 220, 76);
    public IconButton ToGold { get; } = new("icons/arrow", size: 64) { Icon = { Rotation = -90 } };
    public IconButton ToTop { get; } = new("icons/arrow", size: 64) { Icon = { Rotation = 90 } };
}

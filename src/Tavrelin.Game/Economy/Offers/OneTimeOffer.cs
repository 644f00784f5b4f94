/*
 * Gives out the daily free items and leads to the deals and gem pages through two further posters.
 * Claiming goes from the poster's button to GetFreeItems, which marks the day's items as taken and
 * lets the menu pay them. The posters show the same reward lists that the claims pay from, so
 * picture and payment agree for the items and the deal.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The offers page: the daily free items, and posters of the other things that cost nothing.</summary>
[MenuScreen(nameof(UIManager.oneTimeOffers))]
public sealed class OneTimeOffer() : Controller<OffersView>(new())
{
    public static IReadOnlyList<string> FreeItems { get; } = ["1.gems", "35.famePoints", "3.stones"];

    public void GetFreeItems()
    {
        if (Player.dailyItems != 0)
            return;
        // Set before the payment, so that another click during it stops at the check above.
        Player.dailyItems = 1;
        Menu.ReceiveRewards(FreeItems, "dailyItems", showDialog: true);
        View.freeItemButton.Set(isWaiting: false);
    }

    protected override void OnCreated()
    {
        View.freeItemButton.Clicked = GetFreeItems;
        View.Deal.Clicked = Menu.ShowDealScene;
        View.Gem.Clicked = Menu.ShowBuyGems;
    }

    protected override void OnShown() => View.freeItemButton.Set(isWaiting: Player.dailyItems == 0);
}

/// <summary>The posters of the offers page, side by side.</summary>
public sealed class OffersView : ShopFrame
{
    public OffersView() : base("shop_offers")
    {
        // Argument order is page order, so the carousel opens on the free items.
        Carousel = new(
            new Poster("CherryValley", "offer_items", "icons/gift", OneTimeOffer.FreeItems, freeItemButton),
            new Poster("SunshineBeach", "deal_free", "piles/gems3", DealScene.FreeDeal, Deal),
            new Poster("MysteriousCave", "shop_daily_gem", "piles/gems2", ["1.gems"], Gem));
        Add(Carousel.Dock(Side.Top, 0, UnderTitle + 6));
    }

    public OfferManager Carousel { get; }
    public GiftButton freeItemButton { get; } = new("summon_claim", "icons/gift");
    public TextButton Deal { get; } = new("shop_visit", Theme.BlueButton, 380, 96);
    public TextButton Gem { get; } = new("shop_visit", Theme.BlueButton, 380, 96);
}

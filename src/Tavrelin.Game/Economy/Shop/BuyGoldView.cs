namespace Tavrelin.Game.Economy;

/// <summary>The gold packages under a banner.</summary>
public sealed class BuyGoldView : GoldPageView
{
    public BuyGoldView() : base(ShopTab.Gold, "shop_gold_title") =>
        Page.Add(new Column(12, new PromoBanner("SandWorld", "shop_exchange", "piles/gold4", 260), Packages()));
}

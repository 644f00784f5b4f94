namespace Tavrelin.Game.Economy;

/// <summary>A tabbed page that sells gold.</summary>
public abstract class GoldPage<TView>(TView view) : ShopPage<TView>(view) where TView : GoldPageView
{
    bool hasPackages;

    public void ShowGoldPackage() => GoldExchange.Load(packages =>
    {
        hasPackages = true;
        foreach (var (card, (gold, cost)) in View.goldPackageTemplates.Zip(packages))
        {
            card.Gold.Text = $"x{gold}";
            card.Buy.Offer(cost, () => BuyGold(gold, cost));
            card.Show();
        }
    });

    public void BuyGold(int amount, int cost)
    {
        if (GoldExchange.TryBuy(amount, cost))
            Menu.ShowMessageDialog("purchase_complete");
        else
            Menu.notEnoughGemsDialog.Show();
    }

    // The packages are asked for once; a load that failed led away from the page, so it is asked again when the page is back.
    protected override void OnShown()
    {
        base.OnShown();
        if (!hasPackages)
            ShowGoldPackage();
    }
}

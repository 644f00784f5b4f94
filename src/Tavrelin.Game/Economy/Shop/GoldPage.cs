namespace Tavrelin.Game.Economy;

/// <summary>A tabbed page that sells gold.</summary>
public abstract class GoldPage<TView>(TView view) : ShopPage<TView>(view) where TView : GoldPageView
{
    public void ShowGoldPackage() => GoldExchange.Load(packages =>
    {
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

    protected override void OnFirstShown() => ShowGoldPackage();
}

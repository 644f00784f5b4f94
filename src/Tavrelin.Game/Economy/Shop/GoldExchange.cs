namespace Tavrelin.Game.Economy;

/// <summary>Gold for gems, as every page that sells it lists and books it.</summary>
public static class GoldExchange
{
    public static void Load(Action<List<(int Gold, int Cost)>> show) => Menu.Request(
        new ServerEvent("getGoldPackageList"),
        reply => show([.. reply.RequireObjectList("data").Select(row => (row.RequireInt("gold"), row.RequireInt("cost")))]),
        reopen: () => Load(show));

    /// <summary>False when the player is short of gems, and nothing has changed.</summary>
    public static bool TryBuy(int amount, int cost)
    {
        if (Player.gems < cost)
            return false;
        Player.gems -= cost;
        Backend.AddGems(-cost, "buyGold");
        Backend.AddGold(amount, "buyGold");
        Backend.SavePlayerData();
        Menu.UpdateCurrencyTexts();
        return true;
    }

    /// <summary>The picture of the package at that place in the list: the later, the larger.</summary>
    public static string Pile(int index) => $"piles/gold{Math.Min(1 + (index * 2 + 1) / 3, 4)}";
}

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

/// <summary>The gold page.</summary>
[MenuScreen(nameof(UIManager.buyGold))]
public sealed class BuyGoldUI() : GoldPage<BuyGoldView>(new());

namespace Tavrelin.Game.Economy;

/// <summary>Gold for gems, as every page that sells it lists and books it.</summary>
public static class GoldExchange
{
    public static void Load(Action<List<(int Gold, int Cost)>> show) => Menu.Load(
        new ServerEvent("getGoldPackageList"),
        reply => show([.. reply.RequireObjectList("data").Select(row => (row.RequireInt("gold"), row.RequireInt("cost")))]));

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

/*
 * Keeps a separate drawn stock for each player and token store. List, Buy and Refresh all go
 * through StockOf, which draws new wares when there is no stock for the running period and
 * otherwise returns the stored one. Sold wares stay in the list and are only marked as
 * unavailable.
 */
namespace Tavrelin.Backend.Economy;

/// <summary>What one store offers one player in one period, and what of it is sold.</summary>
sealed record Stock(int PeriodIndex, List<Ware> Wares, HashSet<string> Bought);

/// <summary>A player's stock in each token store.</summary>
sealed class Stocks : IDocument
{
    public static string Kind => "tokenStores";

    public Dictionary<string, Stock> ByStore { get; init; } = [];
}

/// <summary>One of the five token stores. It draws and records; the game takes the tokens and grants the goods.</summary>
sealed record TokenStore(string Name, string ListKey)
{
    public static readonly TokenStore Tower = new("tower", "towerModeItems"), Boss = new("boss", "bossModeItems");
    public static readonly TokenStore Arena = new("arena", "arenaItems"), GuildWar = new("guildWar", "guildWarItems");
    public static readonly TokenStore PayPoint = new("payPoint", "payPointItems");

    public static IReadOnlyList<TokenStore> All => [Tower, Boss, Arena, GuildWar, PayPoint];

    /// <summary>
    /// First throws when no row has this Name, so the names above must match those in the table.
    /// </summary>
    StoreTerms Terms => TokenStoreTable.Current.Stores.First(store => store.Name == Name);

    public object List(EventContext context)
    {
        var stock = StockOf(context);
        var items = stock.Wares.Select(ware => new
        {
            ware.ShortCode,
            ware.Price,
            ware.Stars,
            availability = stock.Bought.Contains(ware.ShortCode) ? 0 : 1,
        });
        var timeLeft = PeriodOf(context).TimeLeft(context.Now);
        return new { data = new ScriptData { [ListKey] = items.ToList(), ["timeLeft"] = timeLeft } };
    }

    public void Buy(EventContext context)
    {
        var code = context.Attributes.Text("shortCode");
        var stock = StockOf(context);
        // If the period has changed since the list was shown, StockOf has just redrawn, and a code
        // that is only in the old stock is refused here.
        Refusal.Unless(stock.Wares.Exists(ware => ware.ShortCode == code), "shortCode", "UNKNOWN");
        Refusal.Unless(stock.Bought.Add(code), "shortCode", "ALREADY_BOUGHT");
    }

    public object Refresh(EventContext context)
    {
        // Removing the entry makes List draw again within the same period. The Bought set goes
        // with it, so a ware that is drawn again can be bought again.
        context.Player.Get<Stocks>().ByStore.Remove(Name);
        return List(context);
    }

    Period PeriodOf(EventContext context) => Period.Days(Terms.Days, context.Now);

    Stock StockOf(EventContext context)
    {
        var (stocks, period) = (context.Player.Get<Stocks>().ByStore, PeriodOf(context).Index);
        // A store without an entry gives null, which differs from every index, so a first visit
        // and a new period take the same path.
        if (stocks.GetValueOrDefault(Name)?.PeriodIndex != period)
            stocks[Name] = new(period, TokenStoreTable.Current.Draw(Terms, context.Random), []);
        return stocks[Name];
    }
}

/*
 * Loads the goods and terms of the token stores, draws a store's stock from them and checks the
 * table's content. Draw builds three shelves from supplies, equipment and the store's own
 * monsters, then applies that store's price percentage. Check guards what Draw relies on, such as
 * a price for each monster's star count.
 */
namespace Tavrelin.Backend.Economy;

/// <summary>Something on a store's shelf. Only a monster has stars.</summary>
public sealed record Ware(string ShortCode, int Price, int? Stars = null);

/// <summary>The price of any piece of equipment of one tier.</summary>
public sealed record TierPrice(int Tier, int Price);

/// <summary>What sets one store apart: how long its stock lasts, how dear it is and which monsters it deals in.</summary>
public sealed record StoreTerms(string Name, int Days, int PricePercent, IReadOnlyList<string> Monsters);

/// <summary>The goods from which the token stores draw their three shelves: supplies, equipment and monsters.</summary>
public sealed record TokenStoreTable(
    IReadOnlyList<Ware> Supplies,
    IReadOnlyList<TierPrice> Equipment,
    IReadOnlyList<int> MonsterPriceByStars,
    IReadOnlyList<StoreTerms> Stores)
{
    const string File = "tables/token-stores.json";
    const int WaresPerShelf = 3;

    public static TokenStoreTable Current => Tables.Load<TokenStoreTable>(File);

    /// <summary>
    /// The three shelves take their numbers from the same Random in turn, so reordering them
    /// changes what a seeded Random yields.
    /// </summary>
    public List<Ware> Draw(StoreTerms store, Random random)
    {
        // Pairs every tier with every equipment type: 2 tiers and 4 types would give 8 wares to
        // draw from.
        var equipment =
            from row in Equipment
            from type in EquipmentTable.Types
            select new Ware(Reward.Equipment(type, row.Tier), row.Price);
        // Stars count from 1 and the price list from 0, so a 3-star monster takes the third price.
        var monsters = store.Monsters.Select(SpeciesTable.Get)
            .Select(species => new Ware(species.ShortCode, MonsterPriceByStars[species.Stars - 1], species.Stars));
        return [.. Shelf(Supplies), .. Shelf(equipment), .. Shelf(monsters)];

        // Shuffles, keeps three and only then sorts by price, so cheap wares are no likelier to be
        // drawn. A shorter list gives a shorter shelf. Integer division rounds down: 15 at 50
        // percent costs 7, and 1 at 50 percent would cost 0 but is raised to 1.
        IEnumerable<Ware> Shelf(IEnumerable<Ware> wares) => wares
            .OrderBy(_ => random.Next())
            .Take(WaresPerShelf)
            .OrderBy(ware => ware.Price)
            .Select(ware => ware with { Price = Math.Max(1, ware.Price * store.PricePercent / 100) });
    }

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        var (supplies, equipment, monsterPrices, stores) = Current;
        check.RequireDistinct(supplies.Select(ware => ware.ShortCode), File);
        foreach (var (code, price, _) in supplies)
        {
            check.RequireRewards([code], File, code);
            // Looks only at what follows the last dot of the code.
            check.Require(code.Split('.')[^1] is "gold" or "stones" && price > 0, File, code, "must be priced gold or stones");
        }

        check.RequireDistinct(equipment.Select(row => $"tier {row.Tier}"), File);
        foreach (var (tier, price) in equipment)
            check.Require(tier is >= 1 and <= EquipmentTable.MaxTier && price > 0, File, $"tier {tier}", "must exist at a price");

        // Ties the table to the stores in code: each TokenStore name needs exactly one row.
        foreach (var name in TokenStore.All.Select(store => store.Name))
            check.Require(stores.Count(store => store.Name == name) == 1, File, name, "must be listed once");
        foreach (var store in stores)
        {
            check.Require(store.Days > 0 && store.PricePercent > 0, File, store.Name, "needs days and a price percentage");
            check.RequireDistinct(store.Monsters, File);
            // An unknown code has null stars, and null compares as false, so this refuses it as
            // well as a star count beyond the price list.
            foreach (var code in store.Monsters)
                check.Require(SpeciesTable.Find(code)?.Stars <= monsterPrices.Count, File, code, "is no monster with a price");
        }
    }
}

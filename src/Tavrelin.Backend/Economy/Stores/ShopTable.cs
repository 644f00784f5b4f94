namespace Tavrelin.Backend.Economy;

/// <summary>A bundle that each player can buy for gems once a month.</summary>
public sealed record MonthlyPack(string ProductID, int Price, IReadOnlyList<string> Items);

/// <summary>Gold for gems.</summary>
public sealed record GoldPackage(int Gold, int Cost);

/// <summary>The bundle that can be bought again and again.</summary>
public sealed record SpecialPack(int Price, IReadOnlyList<string> Items);

/// <summary>What the shop sells, and the referral codes that it honours.</summary>
public sealed record ShopTable(
    int MonthDays,
    IReadOnlyList<MonthlyPack> MonthlyPacks,
    IReadOnlyList<GoldPackage> GoldPackages,
    SpecialPack SpecialPack,
    IReadOnlyList<Coupon> Referrals)
{
    const string File = "tables/shop.json";

    // The room that the shop's pages have.
    const int PackSlots = 3, ItemsPerPack = 4, GoldRows = 6;

    public static ShopTable Current => Tables.Load<ShopTable>(File);

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        var shop = Current;
        check.Require(shop.MonthDays > 0, File, "monthDays", "must be above 0");
        check.Require(shop.MonthlyPacks.Count <= PackSlots, File, "monthlyPacks", $"the shop has {PackSlots} slots");
        check.RequireDistinct(shop.MonthlyPacks.Select(pack => pack.ProductID), File);
        foreach (var (id, price, items) in shop.MonthlyPacks)
            CheckPack(id, price, items);
        CheckPack("specialPack", shop.SpecialPack.Price, shop.SpecialPack.Items);

        check.Require(shop.GoldPackages.Count >= GoldRows, File, "goldPackages", $"the pages have {GoldRows} rows to fill");
        check.Require(shop.GoldPackages.All(row => row.Gold > 0 && row.Cost > 0), File, "goldPackages", "must be above 0");
        Coupons.CheckCodes(check, shop.Referrals, File);

        void CheckPack(string key, int price, IReadOnlyList<string> items)
        {
            check.Require(price > 0, File, key, "needs a price");
            check.Require(items.Count is > 0 and <= ItemsPerPack, File, key, $"needs 1 to {ItemsPerPack} items");
            check.RequireRewards(items, File, key);
        }
    }
}

/*
 * Lists what the shop sells and records the purchases that are limited. Monthly packs are tracked
 * per period in MonthlyPurchases, and a referral code once per player in Referral. Gold packages
 * and the special pack are only read from the table, so buying the special pack leaves no record
 * and can be repeated.
 */
namespace Tavrelin.Backend.Economy;

/// <summary>The monthly packs that a player has bought in the running month.</summary>
sealed class MonthlyPurchases : IPeriodDocument
{
    public static string Kind => "monthlyPacks";

    public int PeriodIndex { get; set; }

    public HashSet<string> Bought { get; init; } = [];
}

/// <summary>The one referral code that a player has redeemed.</summary>
sealed class Referral : IDocument
{
    public static string Kind => "referral";

    public string? Code { get; set; }
}

/// <summary>The shop's lists and records. The game takes the gems and grants the goods.</summary>
static class ShopEvents
{
    [Handles("getMonthlyPackages")]
    public static object ListMonthlyPacks(EventContext context)
    {
        // One Period serves both the purchases and the time left, so the two describe the same
        // month.
        var month = Month(context);
        var bought = context.Player.Get<MonthlyPurchases>(month).Bought;
        var packs = ShopTable.Current.MonthlyPacks.Select(pack =>
            new { pack.ProductID, pack.Price, pack.Items, availability = bought.Contains(pack.ProductID) ? 0 : 1 });
        return new { data = new { packs, timeLeft = month.TimeLeft(context.Now) } };
    }

    [Handles("BuyMonthlyPackages")]
    public static void BuyMonthlyPack(EventContext context)
    {
        var id = context.Attributes.Text("packageID");
        Refusal.Unless(ShopTable.Current.MonthlyPacks.Any(pack => pack.ProductID == id), "packageID", "UNKNOWN");
        // Add returns false when the id is already in the set, so this one call both tests and
        // records the purchase. The unknown id is refused first, which keeps ids that aren't in
        // the table out of the set.
        Refusal.Unless(context.Player.Get<MonthlyPurchases>(Month(context)).Bought.Add(id), "packageID", "ALREADY_BOUGHT");
    }

    [Handles("getGoldPackageList")]
    public static object ListGoldPackages(EventContext context) => new { data = ShopTable.Current.GoldPackages };

    [Handles("BuySpecialOffer")]
    public static object BuySpecialPack(EventContext context) => new { items = ShopTable.Current.SpecialPack.Items };

    [Handles("Check_ReferCode")]
    public static object RedeemReferral(EventContext context)
    {
        var referral = context.Player.Get<Referral>();
        var found = Coupons.Find(ShopTable.Current.Referrals, context.Attributes.Text("code"));
        // An unknown code and a second redemption get the same empty reward instead of a refusal.
        // Once Code is set, a different valid code is turned down too.
        if (found is null || referral.Code is not null)
            return new { reward = "" };
        referral.Code = found.Code;
        return new { reward = found.Reward };
    }

    static Period Month(EventContext context) => Period.Days(ShopTable.Current.MonthDays, context.Now);
}

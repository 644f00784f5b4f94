namespace Tavrelin.Backend.Economy;

/// <summary>A code, in capitals, that gives each player one reward once.</summary>
public sealed record Coupon(string Code, string Reward);

/// <summary>The coupons that a player has redeemed. The game grants their rewards.</summary>
public sealed class Coupons : IDocument
{
    const string File = "tables/coupons.json";

    public static string Kind => "coupons";

    public HashSet<string> Redeemed { get; init; } = [];

    static IReadOnlyList<Coupon> All => Tables.Load<IReadOnlyList<Coupon>>(File);

    [Handles("Check_Coupon")]
    internal static object Redeem(EventContext context)
    {
        var code = Tidy(context.Attributes.Text("code"));
        if (All.FirstOrDefault(coupon => coupon.Code == code) is not { } coupon)
            return new { message = "" };
        return new { message = context.Player.Get<Coupons>().Redeemed.Add(code) ? coupon.Reward : "used" };
    }

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        check.RequireDistinct(All.Select(coupon => coupon.Code), File);
        foreach (var (code, reward) in All)
        {
            check.Require(code != "" && code == Tidy(code), File, code, "must be in capitals, without spaces around it");
            check.RequireRewards([reward], File, code);
        }
    }

    static string Tidy(string code) => code.Trim().ToUpperInvariant();
}

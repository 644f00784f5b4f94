/*
 * Answers a typed coupon code with its reward and records the code in the player's document, so
 * that a second try is told "used". Redeem looks the code up through Find, and both Find and the
 * content check rely on Tidy for the one accepted form.
 */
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
        // An unknown code gets an ordinary reply, not a Refusal.
        if (Find(All, context.Attributes.Text("code")) is not { } coupon)
            return new { message = "" };
        // Add is true only the first time, so one call both tests and records. It stores the
        // table's code, so differently typed forms count as one.
        return new { message = context.Player.Get<Coupons>().Redeemed.Add(coupon.Code) ? coupon.Reward : "used" };
    }

    /// <summary>
    /// Tidies only the typed side, so a table code that is not already tidy could never match;
    /// CheckCodes rejects those.
    /// </summary>
    internal static Coupon? Find(IEnumerable<Coupon> codes, string typed) =>
        codes.FirstOrDefault(coupon => coupon.Code == Tidy(typed));

    [ChecksContent]
    internal static void Check(ContentCheck check) => CheckCodes(check, All, File);

    internal static void CheckCodes(ContentCheck check, IReadOnlyList<Coupon> codes, string file)
    {
        check.RequireDistinct(codes.Select(coupon => coupon.Code), file);
        foreach (var (code, reward) in codes)
        {
            check.Require(code != "" && code == Tidy(code), file, code, "must be in capitals, without spaces around it");
            check.RequireRewards([reward], file, code);
        }
    }

    static string Tidy(string code) => code.Trim().ToUpperInvariant();
}

/*
 * Serves the wheel's sectors and keeps the player's spin records. Load sends the server's time
 * beside the stored time of the last free spin, both in Unix milliseconds, so they can be compared
 * directly. Spin moves that stored time only when the spin is free, but counts paid spins towards
 * progress too.
 */
namespace Tavrelin.Backend.Economy;

/// <summary>A prize on the wheel and its chance in percent.</summary>
public sealed record WheelSector(string Item, decimal Chance);

/// <summary>The wheel's sectors and the time of the last free spin. The game draws and grants the prize.</summary>
public static class FortuneWheel
{
    const string File = "tables/wheel.json", LastFreeSpin = "lastFreeSpin";
    const int SectorCount = 8;

    static readonly string[] Prizes = ["gold", "gems", "stones", "legendaryOrbs"];

    public static IReadOnlyList<WheelSector> Sectors => Tables.Load<IReadOnlyList<WheelSector>>(File);

    [Handles("LoadFortuneWheel")]
    internal static object Load(EventContext context) => new
    {
        data = new
        {
            currentTime = context.Now.ToUnixTimeMilliseconds(),
            lastFreeSpin = context.Player.Document.Values.GetLong(LastFreeSpin),
            wheelData = Sectors,
        },
    };

    [Handles("SpinWheel")]
    internal static void Spin(EventContext context)
    {
        if (context.Attributes.Flag("isFree"))
            context.Player.Document.Set(LastFreeSpin, context.Now.ToUnixTimeMilliseconds());
        context.Player.Progress.Count(Counters.SpinWheel);
    }

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        check.Require(Sectors.Count == SectorCount, File, "sectors", $"the wheel has {SectorCount}");
        // Chance is a decimal, so tenths add up exactly and the total can be compared with 100
        // without a tolerance.
        check.Require(Sectors.Sum(sector => sector.Chance) == 100, File, "chance", "must total 100");
        foreach (var (item, chance) in Sectors)
        {
            check.RequireRewards([item], File, item);
            // The part after the point decides: "100.gold" gives "gold", while a valid reward such
            // as "silver.chest" is still a fault here.
            check.Require(Prizes.Contains(item.Split('.')[^1]), File, item, "has no picture on the wheel");
            // 12.5 leaves no remainder, but 12.55 leaves 0.05 and is reported.
            check.Require(chance >= 0 && chance % 0.1m == 0, File, item, "needs a chance in steps of 0.1");
        }
    }
}

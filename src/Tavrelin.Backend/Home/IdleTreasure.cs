namespace Tavrelin.Backend.Home;

/// <summary>What the offline treasure gains in an hour, and how that grows with each campaign dungeon cleared.</summary>
public sealed record IdleRate(int PerHour, double PerDungeon)
{
    public int After(int dungeonsCleared) => PerHour + (int)(PerDungeon * dungeonsCleared);
}

/// <param name="HeadStartMinutes">What a new player finds in the treasure, so that it is worth opening at once.</param>
public sealed record IdleTable(int HoursToFill, int HeadStartMinutes, IdleRate Exp, IdleRate Gold, IdleRate Stones)
{
    const string File = "tables/idle-treasure.json";

    public static IdleTable Current => Tables.Load<IdleTable>(File);

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        var table = Current;
        check.Require(table.HoursToFill == 12, File, "hoursToFill", "must be 12, which the game's reminder counts on");
        foreach (var (key, rate) in new[] { ("exp", table.Exp), ("gold", table.Gold), ("stones", table.Stones) })
            check.Require(rate is { PerHour: > 0, PerDungeon: >= 0 }, File, key, "must be above 0 and never shrink");
    }
}

/// <summary>The offline treasure. The game books the last list it was told, so collecting only restarts the clock.</summary>
public sealed class IdleTreasure : IDocument
{
    const int FirstOpenMinute = 2;

    public static string Kind => "idleTreasure";

    public DateTimeOffset? Since { get; set; }
    public DateTimeOffset? LastReported { get; set; }

    [Handles("GetIdleChestData2")]
    internal static object Report(EventContext context)
    {
        var (treasure, table) = (context.Player.Get<IdleTreasure>(), IdleTable.Current);
        var since = treasure.Since ??= context.Now.AddMinutes(-table.HeadStartMinutes);
        // A clock that was set back must not pay the same hours twice.
        treasure.LastReported = context.Now > since ? context.Now : since;

        var minutes = (int)Math.Clamp((context.Now - since).TotalMinutes, 0, table.HoursToFill * 60);
        var cleared = Math.Clamp(context.Player.Document.Dungeon, 0, Dungeons.Last);
        var (exp, gold, stones) = (table.Exp.After(cleared), table.Gold.After(cleared), table.Stones.After(cleared));
        var items =
            from resource in new[] { (Word: "exp", Rate: exp), (Word: "gold", Rate: gold), (Word: "stones", Rate: stones) }
            let amount = resource.Rate * minutes / 60
            where amount > 0 && minutes >= FirstOpenMinute
            select Reward.Of(amount, resource.Word);
        return new
        {
            data = new
            {
                itemsInChest = items.ToList(),
                lapsedTime = minutes,
                maxExp = exp * table.HoursToFill,
                maxGold = gold * table.HoursToFill,
                maxStones = stones * table.HoursToFill,
                rateExp = exp,
                rateGold = gold,
                rateStones = stones,
            },
        };
    }

    [Handles("OpenIdleChest2")]
    internal static void Collect(EventContext context)
    {
        var treasure = context.Player.Get<IdleTreasure>();
        treasure.Since = treasure.LastReported ?? throw new Refusal("idleChest", "NOT_LISTED");
    }
}

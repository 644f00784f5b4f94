namespace Tavrelin.Backend.Modes;

/// <summary>The clocks that give back a player's boss and titan swords. The game keeps the counts.</summary>
sealed class RaidSwords : IDocument
{
    const int Most = 3;

    public static string Kind => "raidSwords";

    public RefillClock Boss { get; init; } = new();

    public RefillClock Titan { get; init; } = new();

    public static object TakeBossSwords(EventContext context) =>
        Take(context, context.Player.Get<RaidSwords>().Boss, BossTable.Current.SwordMinutes);

    [Handles("getBossModeSword")]
    public static object GetBossSwords(EventContext context) => new { data = TakeBossSwords(context) };

    [Handles("getTitanModeSword")]
    public static object GetTitanSwords(EventContext context) =>
        new { data = Take(context, context.Player.Get<RaidSwords>().Titan, TitanTable.Current.SwordMinutes) };

    static object Take(EventContext context, RefillClock clock, int minutes)
    {
        var (swordAdded, timeLeft) = clock.Take(context.Now, TimeSpan.FromMinutes(minutes), Most);
        return new { swordAdded, timeLeft };
    }
}

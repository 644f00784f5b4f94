/*
 * Answers the game's two sword requests by passing the player's stored clock, the current time,
 * the table's SwordMinutes and the shared limit of three to TakeSwords, with a separate clock for
 * each mode.
 */
namespace Tavrelin.Backend.Modes;

/// <summary>The clocks that give back a player's boss and titan swords. The game keeps the counts.</summary>
sealed class RaidSwords : IDocument
{
    const int Most = 3;

    public static string Kind => "raidSwords";

    public RefillClock Boss { get; init; } = new();

    public RefillClock Titan { get; init; } = new();

    /// <summary>
    /// Returns the bare result, without the data wrapper that GetBossSwords adds, so it can be
    /// nested in another reply.
    /// </summary>
    public static object TakeBossSwords(EventContext context) =>
        context.Player.Get<RaidSwords>().Boss.TakeSwords(context.Now, BossTable.Current.SwordMinutes, Most);

    [Handles("getBossModeSword")]
    public static object GetBossSwords(EventContext context) => new { data = TakeBossSwords(context) };

    [Handles("getTitanModeSword")]
    public static object GetTitanSwords(EventContext context) =>
        new { data = context.Player.Get<RaidSwords>().Titan.TakeSwords(context.Now, TitanTable.Current.SwordMinutes, Most) };
}

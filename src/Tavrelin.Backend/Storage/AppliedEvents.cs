using System.Runtime.CompilerServices;

namespace Tavrelin.Backend.Storage;

/// <summary>
/// The durable events already applied, so that a repeat is answered but not applied. Each player's ids are kept for a long
/// time and in great number, as an outbox may wait long and another device of the account may send much meanwhile; the
/// replies, which weigh far more, only for the latest few events and for those of the last while, as a game that keeps
/// losing its connection sends on while it waits. A repeat whose reply is gone, or was empty, is answered with empty data.
/// A player's events are taken to be in the order of their ids, as the game's ids grow with time; and so are each game's,
/// which is how an event whose id went with the trims is still known as applied, however long its game was away.
/// </summary>
static class AppliedEvents
{
    /// <summary>A player's ids and replies are trimmed after this many events, so that each event pays little for it.</summary>
    const int TrimEvery = 256;

    const int HexIdLength = 32;

    /// <summary>Players whose events are counted between trims at once.</summary>
    const int MostTallied = 10_000;

    /// <summary>What is counted between trims. It lives in memory only, as a count lost to a restart costs nothing.</summary>
    static readonly ConditionalWeakTable<Database, Tally> Tallies = [];

    /// <summary>
    /// Takes the id for an event that is about to be applied, within its savepoint, so that an event that fails leaves the
    /// id free; or gives the reply of the event that took it before. An id of the game's form at or below the highest that
    /// a trim let go of the same game was applied, however long ago, and is answered as one whose reply is gone.
    /// </summary>
    public static BackendMessage? Claim(EventContext context, string id, string? playerId)
    {
        // Most events are new, which one statement both finds and records.
        var (database, player, key) = (context.Database, playerId ?? "", Key(id));
        var game = player != "" && key is byte[] bytes ? GameNumber(context, player, bytes) : 0;
        if (game >= 0 && database.Execute(
            "INSERT INTO applied_ids (player, id, day, game) VALUES ($1, $2, $3, $4) ON CONFLICT DO NOTHING",
            player, key, DayOf(context.Now), game) == 1)
        {
            return null;
        }
        return database.Text("SELECT reply FROM applied_replies WHERE player = $1 AND id = $2", player, key) is { } reply
            ? Json.Read<BackendMessage>(reply)
            : new BackendMessage(id, new ScriptData());
    }

    /// <summary>Gives back a claimed id, for an event that was answered with errors and so may be sent again.</summary>
    public static void Release(Database database, string id, string? playerId) =>
        database.Execute("DELETE FROM applied_ids WHERE player = $1 AND id = $2", playerId ?? "", Key(id));

    /// <summary>Keeps the reply of an event whose id was claimed, and trims now and then.</summary>
    public static void Record(EventContext context, string? playerId, BackendMessage reply)
    {
        var (database, limits) = (context.Database, context.Limits);
        var (player, day) = (playerId ?? "", DayOf(context.Now));

        // Most durable events, saves among them, have an empty reply, which an id alone gives back.
        if (reply is not { Data: null or { Count: 0 }, Errors: null, Revision: null })
        {
            database.Execute(
                "INSERT OR REPLACE INTO applied_replies (player, id, reply, stored) VALUES ($1, $2, $3, $4)",
                player, Key(reply.Id!), Json.Write(reply), context.NowMilliseconds);
        }

        var tally = Tallies.GetOrCreateValue(database);
        var recorded = tally.Recorded.GetValueOrDefault(player) + 1;
        if (recorded < TrimEvery)
        {
            // A count that is lost only puts a trim off, so the tally starts afresh rather than grow with the players.
            if (tally.Recorded.Count >= MostTallied && !tally.Recorded.ContainsKey(player))
                tally.Recorded.Clear();
            tally.Recorded[player] = recorded;
            return;
        }

        tally.Recorded.Remove(player);
        Trim(database, limits, player, context.Now);
        SweepOld(database, tally, day - limits.AppliedIdDays);
    }

    /// <summary>Trims a player's ids and replies now. Safe once the player's outbox has been resent.</summary>
    public static void Prune(EventContext context, string playerId) =>
        Trim(context.Database, context.Limits, playerId, context.Now);

    static void Trim(Database database, BackendLimits limits, string player, DateTimeOffset now)
    {
        var day = DayOf(now);
        const string Gone =
            "player = $1 AND (day < $3 OR id <= (SELECT id FROM applied_ids WHERE player = $1 ORDER BY id DESC LIMIT 1 OFFSET $2))";
        foreach (var (game, highest) in database.Query(
            $"SELECT game, max(id) FROM applied_ids WHERE {Gone} AND game > 0 AND typeof(id) = 'blob' GROUP BY game",
            row => (row.GetInt64(0), (byte[])row.GetValue(1)),
            player, limits.AppliedIdsKept, day - limits.AppliedIdDays))
        {
            LetGo(database, player, game, highest);
        }
        database.Execute($"DELETE FROM applied_ids WHERE {Gone}", player, limits.AppliedIdsKept, day - limits.AppliedIdDays);
        database.Execute(
            """
            DELETE FROM applied_replies WHERE player = $1 AND (id NOT IN (SELECT id FROM applied_ids WHERE player = $1)
            OR (stored < $3
                AND id <= (SELECT id FROM applied_replies WHERE player = $1 ORDER BY id DESC LIMIT 1 OFFSET $2)))
            """,
            player, limits.AppliedRepliesKept, (now - limits.AppliedReplyTime).ToUnixTimeMilliseconds());
    }

    /// <summary>
    /// Forgets the ids older than <paramref name="before"/> of any player, a stretch of the table at a time, so that those of
    /// a player who stays away go too; each game remembers the highest of its own that went.
    /// </summary>
    static void SweepOld(Database database, Tally tally, long before)
    {
        var stretch = database.Query(
            "SELECT player, id, day, game FROM applied_ids WHERE (player, id) > ($1, $2) ORDER BY player, id LIMIT $3",
            row => (Player: row.GetString(0), Id: row.GetValue(1), Day: row.GetInt64(2), Game: row.GetInt64(3)),
            tally.Swept.Player, tally.Swept.Id, TrimEvery);
        tally.Swept = stretch.Count < TrimEvery ? ("", "") : (stretch[^1].Player, stretch[^1].Id);
        foreach (var (player, id, _, game) in stretch.Where(row => row.Day < before))
        {
            if (game > 0 && id is byte[] bytes)
                LetGo(database, player, game, bytes);
            database.Execute("DELETE FROM applied_ids WHERE player = $1 AND id = $2", player, id);
            database.Execute("DELETE FROM applied_replies WHERE player = $1 AND id = $2", player, id);
        }
    }

    /// <summary>
    /// The number of the connection's game among the player's, given it at its first durable event; or -1 when the id is at
    /// or below the highest of that game's that a trim let go, which was applied.
    /// </summary>
    static long GameNumber(EventContext context, string player, byte[] id)
    {
        if (context.Caller.Game is not { } game)
            return 0;
        var database = context.Database;
        var known = database.Query(
            "SELECT number, below FROM applied_games WHERE player = $1 AND game = $2",
            row => (Number: row.GetInt64(0), Below: row.IsDBNull(1) ? null : (byte[])row.GetValue(1)),
            player, game);
        if (known is [var (number, below)])
            return below is not null && ((ReadOnlySpan<byte>)id).SequenceCompareTo(below) <= 0 ? -1 : number;

        var next = database.Number("SELECT coalesce(max(number), 0) + 1 FROM applied_games WHERE player = $1", player)!.Value;
        database.Execute("INSERT INTO applied_games (player, game, number) VALUES ($1, $2, $3)", player, game, next);
        return next;
    }

    /// <summary>Remembers that a game's ids up to <paramref name="highest"/> were applied, as their rows go.</summary>
    static void LetGo(Database database, string player, long game, byte[] highest) => database.Execute(
        "UPDATE applied_games SET below = $3 WHERE player = $1 AND number = $2 AND (below IS NULL OR below < $3)",
        player, game, highest);

    /// <summary>
    /// The game's ids, which grow with time, as 16 bytes, so that a player's ids sort oldest first; any other id as it is.
    /// </summary>
    static object Key(string id) =>
        id.Length == HexIdLength && id.All(char.IsAsciiHexDigitLower) ? Convert.FromHexString(id) : id;

    static long DayOf(DateTimeOffset time) => time.ToUnixTimeSeconds() / 86_400;

    sealed class Tally
    {
        public Dictionary<string, int> Recorded { get; } = [];

        /// <summary>Where the sweep goes on from; the empty texts sort before every player and id.</summary>
        public (string Player, object Id) Swept { get; set; } = ("", "");
    }
}

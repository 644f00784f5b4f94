namespace Tavrelin.Backend.Storage;

/// <summary>
/// The durable events already applied, so that a repeat is answered but not applied. Each player's ids are kept for a long
/// time and in great number, as an outbox may wait long and another device of the account may send much meanwhile; the
/// replies, which weigh far more, only for the latest few events. A repeat whose reply is gone is answered empty.
/// </summary>
static class AppliedEvents
{
    /// <summary>A player's ids and replies are trimmed after this many events, so that each event pays little for it.</summary>
    const int TrimEvery = 256;

    const int HexIdLength = 32;

    public static BackendMessage? FindReply(Database database, string id, string? playerId)
    {
        var (player, key) = (playerId ?? "", Key(id));
        if (database.Text("SELECT reply FROM applied_replies WHERE player = $1 AND id = $2", player, key) is { } reply)
            return Json.Read<BackendMessage>(reply);
        return database.Number("SELECT 1 FROM applied_ids WHERE player = $1 AND id = $2", player, key) is null
            ? null
            : new BackendMessage(id);
    }

    public static void Record(EventContext context, string? playerId, BackendMessage reply)
    {
        var (database, limits) = (context.Database, context.Limits);
        var (player, key, day) = (playerId ?? "", Key(reply.Id!), DayOf(context.Now));
        database.Execute("INSERT OR REPLACE INTO applied_ids (player, id, day) VALUES ($1, $2, $3)", player, key, day);
        database.Execute(
            "INSERT OR REPLACE INTO applied_replies (player, id, reply) VALUES ($1, $2, $3)", player, key, Json.Write(reply));
        var recorded = database.Number(
            """
            INSERT INTO applied_counts (player, recorded, last_day) VALUES ($1, 1, $2)
            ON CONFLICT DO UPDATE SET recorded = recorded + 1, last_day = excluded.last_day RETURNING recorded
            """,
            player, day);
        if (recorded % TrimEvery != 0)
            return;

        Trim(database, limits, player, day);
        ForgetOneIdlePlayer(database, limits, day);
    }

    /// <summary>Trims a player's ids and replies now. Safe once the player's outbox has been resent.</summary>
    public static void Prune(EventContext context, string playerId) =>
        Trim(context.Database, context.Limits, playerId, DayOf(context.Now));

    static void Trim(Database database, BackendLimits limits, string player, long day)
    {
        database.Execute("DELETE FROM applied_ids WHERE player = $1 AND day < $2", player, day - limits.AppliedIdDays);
        database.Execute(
            """
            DELETE FROM applied_ids WHERE player = $1
            AND id <= (SELECT id FROM applied_ids WHERE player = $1 ORDER BY id DESC LIMIT 1 OFFSET $2)
            """,
            player, limits.AppliedIdsKept);
        database.Execute(
            """
            DELETE FROM applied_replies WHERE player = $1
            AND rowid <= (SELECT rowid FROM applied_replies WHERE player = $1 ORDER BY rowid DESC LIMIT 1 OFFSET $2)
            """,
            player, limits.AppliedRepliesKept);
    }

    /// <summary>Everything of a player who has sent no durable event for longer than the ids are kept.</summary>
    static void ForgetOneIdlePlayer(Database database, BackendLimits limits, long day)
    {
        if (database.Text(
            "SELECT player FROM applied_counts WHERE last_day < $1 ORDER BY last_day LIMIT 1", day - limits.AppliedIdDays)
            is not { } idle)
            return;
        database.Execute("DELETE FROM applied_ids WHERE player = $1", idle);
        database.Execute("DELETE FROM applied_replies WHERE player = $1", idle);
        database.Execute("DELETE FROM applied_counts WHERE player = $1", idle);
    }

    /// <summary>
    /// The game's ids, which grow with time, as 16 bytes, so that a player's ids sort oldest first; any other id as it is.
    /// </summary>
    static object Key(string id) =>
        id.Length == HexIdLength && id.All(char.IsAsciiHexDigitLower) ? Convert.FromHexString(id) : id;

    static long DayOf(DateTimeOffset time) => time.ToUnixTimeSeconds() / 86_400;
}

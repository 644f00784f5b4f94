namespace Tavrelin.Backend.Storage;

/// <summary>The durable events already applied, with their replies, so that a repeat is answered but not applied.</summary>
static class AppliedEvents
{
    const int KeptPerPlayer = 1000;

    public static BackendMessage? FindReply(Database database, string id, string? playerId) =>
        database.Query("SELECT player, reply FROM applied_events WHERE id = $1", row => row.GetString(0) == (playerId ?? "")
            ? Json.Read<BackendMessage>(row.GetString(1))
            : new BackendMessage(id), id).FirstOrDefault();

    public static void Record(Database database, string? playerId, BackendMessage reply) => database.Execute(
        "INSERT INTO applied_events (id, player, reply) VALUES ($1, $2, $3)", reply.Id, playerId ?? "", Json.Write(reply));

    /// <summary>Safe once a player's outbox has been resent. It goes by count, as an outbox may wait for any time.</summary>
    public static void Prune(Database database, string playerId) => database.Execute(
        """
        DELETE FROM applied_events WHERE player = $1
        AND rowid <= (SELECT rowid FROM applied_events WHERE player = $1 ORDER BY rowid DESC LIMIT 1 OFFSET $2)
        """,
        playerId, KeptPerPlayer);
}

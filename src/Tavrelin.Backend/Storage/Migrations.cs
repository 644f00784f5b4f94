using System.Diagnostics;

namespace Tavrelin.Backend.Storage;

/// <summary>
/// Runs each file of Storage/Migrations once, in the order of their names. The version of a save is the number of files
/// applied to it. An upgrade says what it does before each file and how long it took, as one on a large save can take a
/// minute in which the backend answers nothing.
/// </summary>
static class Migrations
{
    static readonly IReadOnlyList<string> Files = Tables.FilesIn("migrations");

    /// <summary>What each file does, in a few words for the host who waits; a file not named here says its name.</summary>
    static readonly Dictionary<string, string> Purposes = new()
    {
        ["migrations/002_leaderboards.sql"] = "adding the leaderboards",
        ["migrations/003_guilds.sql"] = "adding the guilds",
        ["migrations/004_sign_ins.sql"] = "dating the sign-in secrets, so that unused resume tokens expire",
        ["migrations/005_name_search.sql"] = "indexing the names of every player and guild for search",
        ["migrations/006_applied_ids.sql"] = "keeping the ids of applied durable events apart from their replies",
        ["migrations/007_plain_name_search.sql"] =
            "indexing the names again, by triggers that the standard SQLite tools can run",
        ["migrations/008_applied_ids_by_player.sql"] = "keeping each player's applied ids together, so that an event costs less",
        ["migrations/009_applied_reply_times.sql"] =
            "dating the replies of applied durable events, so that a late resend still gets its own",
        ["migrations/010_account_homes.sql"] =
            "keeping where each account signs in, so that its owner is known there after a restart",
        ["migrations/011_sign_in_counts.sql"] =
            "counting each account's sign-ins, so that the game that holds it is known however long the others were away",
        ["migrations/012_new_accounts_unstored.sql"] =
            "dating each new account, so that what it starts with is stored only once it changes",
        ["migrations/013_wrong_passwords.sql"] =
            "keeping each account's wrong passwords for an hour, so that a restart gives no one more tries",
        ["migrations/014_last_active.sql"] =
            "keeping each player's last active minute in its row, so that a look around stores no document",
    };

    public static bool IsNewer(Database database) =>
        database.Number("PRAGMA user_version") > Files.Count || Applied(database).Except(Files).Any();

    /// <param name="note">Told before and after each file, unless the save is new.</param>
    /// <param name="version">The version to stop at; only a test wants an older one.</param>
    public static void Apply(Database database, Action<string> note, int version = int.MaxValue)
    {
        var applied = Applied(database);
        var missing = Files.Take(version).Except(applied).ToList();
        if (missing.Count == 0)
            return;

        // A new save is made in a moment, and there is nothing to back up.
        var isUpgrade = applied.Count > 0;
        var tell = isUpgrade ? note : _ => { };
        var whole = Stopwatch.StartNew();
        database.InTransaction(() =>
        {
            database.Execute("CREATE TABLE IF NOT EXISTS migrations (name TEXT PRIMARY KEY)");
            foreach (var file in missing)
            {
                var (from, to) = (applied.Count, applied.Count + 1);
                tell(Invariant($"Upgrading the save from version {from} to {to}: {Purpose(file)}..."));
                var clock = Stopwatch.StartNew();
                database.Execute(Tables.ReadText(file));
                database.Execute("INSERT INTO migrations (name) VALUES ($1)", file);
                applied.Add(file);
                tell(Invariant($"Upgraded the save to version {to} in {Seconds(clock)}."));
            }
            return database.Execute(Invariant($"PRAGMA user_version = {applied.Count}"));
        });
        tell(Invariant($"The save is at version {applied.Count}, after {Seconds(whole)} in all."));
    }

    static string Purpose(string file) =>
        Purposes.GetValueOrDefault(file) ?? Path.GetFileNameWithoutExtension(file)[4..].Replace('_', ' ');

    static string Seconds(Stopwatch clock) => Invariant($"{clock.Elapsed.TotalSeconds:0.0} s");

    static string Invariant(FormattableString text) => FormattableString.Invariant(text);

    static List<string> Applied(Database database) =>
        database.Text("SELECT name FROM sqlite_schema WHERE name = 'migrations'") is null
            ? []
            : database.Query("SELECT name FROM migrations", row => row.GetString(0));
}

namespace Tavrelin.Backend.Storage;

/// <summary>Runs each file of Storage/Migrations once, in the order of their names.</summary>
static class Migrations
{
    static readonly IReadOnlyList<string> Files = Tables.FilesIn("migrations");

    public static bool IsNewer(Database database) =>
        database.Number("PRAGMA user_version") > Files.Count || Applied(database).Except(Files).Any();

    public static void Apply(Database database)
    {
        var missing = Files.Except(Applied(database)).ToList();
        if (missing.Count == 0)
            return;

        database.InTransaction(() =>
        {
            database.Execute("CREATE TABLE IF NOT EXISTS migrations (name TEXT PRIMARY KEY)");
            foreach (var file in missing)
            {
                database.Execute(Tables.ReadText(file));
                database.Execute("INSERT INTO migrations (name) VALUES ($1)", file);
            }
            return database.Execute(FormattableString.Invariant($"PRAGMA user_version = {Files.Count}"));
        });
    }

    static List<string> Applied(Database database) =>
        database.Text("SELECT name FROM sqlite_schema WHERE name = 'migrations'") is null
            ? []
            : database.Query("SELECT name FROM migrations", row => row.GetString(0));
}

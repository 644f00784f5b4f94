using Microsoft.Data.Sqlite;

namespace Tavrelin.Backend.Tests;

public sealed class NameSearchTests : IDisposable
{
    const string PlayerTest = "instr(upper(name), upper($2)) > 0";
    const int Limit = 30;

    readonly string folder = Directory.CreateTempSubdirectory("tavrelin").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <param name="byStandardTools">
    /// Half of the names are changed through a connection that has none of the backend's functions, as SQLite's own shell
    /// would change them.
    /// </param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FindsWhatAScanOfEveryNameFinds(bool byStandardTools)
    {
        using var saves = new SaveFolder(folder);
        var database = saves.Database;
        using var tools = new SqliteConnection($"Data Source={Path.Combine(folder, SaveFolder.FileName)};Pooling=False");
        tools.Open();
        void Change(int index, string sql, params object[] values)
        {
            if (!byStandardTools || index % 2 == 0)
            {
                database.Execute(sql, values);
                return;
            }
            using var command = new SqliteCommand(sql, tools);
            foreach (var (number, value) in values.Index())
                command.Parameters.AddWithValue($"${number + 1}", value);
            command.ExecuteNonQuery();
        }

        var random = new Random(7);
        var names = RandomNames(random, 600);
        foreach (var (index, name) in names.Index())
            AddPlayer((sql, values) => Change(index, sql, values), $"p{index}", name);
        foreach (var (index, name) in names.Take(200).Index())
            Change(index, "INSERT OR IGNORE INTO guilds (id, folded) VALUES ($1, $2)", $"g{index}", name.ToUpperInvariant());

        // Renamed players are found by their new names only, a player who had no name is found once named, and one who is
        // gone is found no more.
        foreach (var index in Enumerable.Range(0, 50))
            Change(index, "UPDATE players SET name = $2 WHERE id = $1", $"p{index}", names[599 - index] + "x");
        Change(60, "UPDATE players SET name = '' WHERE id = 'p60'");
        Change(61, "UPDATE players SET name = '' WHERE id = 'p61'");
        Change(61, "UPDATE players SET name = 'Bar_%%' WHERE id = 'p61'");
        foreach (var index in new[] { 70, 71, 80, 81 })
            Change(index, "DELETE FROM players WHERE id = $1", $"p{index}");
        Change(1, "DELETE FROM guilds WHERE id IN ('g1', 'g2')");
        Change(4, "DELETE FROM guilds WHERE id IN ('g3', 'g4')");

        var queries = names.SelectMany(name => Parts(name, random)).Concat(["a", "A", "é", "É", "ж", "😀", "%", "_", "zzzzz"]);
        foreach (var query in queries.Distinct())
        {
            Assert.Equal(ScanPlayers(database, query), NamesOf(database, "players", PlayerSearch(database, query)));
            var folded = query.ToUpperInvariant();
            Assert.Equal(
                ScanGuilds(database, folded),
                NamesOf(database, "guilds", NameSearch.Find(database, "guild_names", "instr(name, $2) > 0", folded, Limit)));
        }
    }

    /// <param name="version">Before the index, and with the index whose triggers needed the backend's functions.</param>
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void AnOlderSaveIsIndexedWhenOpened(int version)
    {
        using (var saves = new SaveFolder(folder, version: version))
        {
            saves.Database.Execute(
                """
                INSERT INTO players (id, name) VALUES ('older', 'Marigold'), ('chloe', 'Chloë');
                INSERT INTO guilds (id, folded) VALUES ('oldGuild', 'THE OLD GUARD');
                """);
        }

        using var reopened = new SaveFolder(folder);
        Assert.Equal(["older"], PlayerSearch(reopened.Database, "rig"));
        Assert.Equal(["chloe"], PlayerSearch(reopened.Database, "loë"));
        Assert.Empty(PlayerSearch(reopened.Database, "LOË"));
        Assert.Equal(["oldGuild"], NameSearch.Find(reopened.Database, "guild_names", "instr(name, $2) > 0", "OLD G", Limit));
        reopened.Database.Execute("UPDATE players SET name = 'Rosemary' WHERE id = 'older'");
        Assert.Equal((0, 1), (PlayerSearch(reopened.Database, "gold").Count, PlayerSearch(reopened.Database, "ROSE").Count));
    }

    static List<string> PlayerSearch(Database database, string query) =>
        NameSearch.Find(database, "player_names", PlayerTest, query, Limit);

    static void AddPlayer(Action<string, object[]> change, string id, string name)
    {
        // Accounts are made nameless and named later, but a name given at once is indexed too.
        if (id.EndsWith('3'))
            change("INSERT INTO players (id, name) VALUES ($1, $2)", [id, name]);
        else
        {
            change("INSERT INTO players (id) VALUES ($1)", [id]);
            change("UPDATE players SET name = $2 WHERE id = $1", [id, name]);
        }
    }

    // Equal names may come in any order, so the results are compared by name.
    static List<string> ScanPlayers(Database database, string query) => database.Query(
        "SELECT name FROM players WHERE instr(upper(name), upper($1)) > 0 ORDER BY length(name), name LIMIT $2",
        row => row.GetString(0), query, Limit);

    static List<string> ScanGuilds(Database database, string folded) => database.Query(
        "SELECT folded FROM guilds WHERE instr(folded, $1) > 0 ORDER BY length(folded), folded LIMIT $2",
        row => row.GetString(0), folded, Limit);

    static List<string> NamesOf(Database database, string table, List<string> ids) => ids.ConvertAll(id => database.Text(
        table == "players" ? "SELECT name FROM players WHERE id = $1" : "SELECT folded FROM guilds WHERE id = $1", id)!);

    /// <summary>
    /// Names of 3 to 20 characters from a small alphabet of both cases and several scripts, so that parts recur often and
    /// many names share a length; a fifth begin alike and are as long as one another, which crowds the limit.
    /// </summary>
    static List<string> RandomNames(Random random, int count)
    {
        string[] alphabet = ["a", "A", "b", "B", "r", "R", "é", "É", "ж", "Ж", "_", "%", "1", "😀"];
        string Letter() => alphabet[random.Next(alphabet.Length)];
        return [.. Enumerable.Range(0, count).Select(index => (index % 10) switch
        {
            0 => "Bar" + Letter(),
            1 => "Bar_" + Letter() + Letter(),
            _ => string.Concat(Enumerable.Range(0, random.Next(3, 21)).Select(_ => Letter())),
        })];
    }

    static IEnumerable<string> Parts(string name, Random random)
    {
        var runes = name.EnumerateRunes().Select(rune => rune.ToString()).ToList();
        for (var length = 1; length <= 5; length++)
        {
            var start = random.Next(Math.Max(1, runes.Count - length + 1));
            var part = string.Concat(runes.Skip(start).Take(length));
            yield return random.Next(2) == 0 ? part : part.ToLowerInvariant();
        }
    }
}

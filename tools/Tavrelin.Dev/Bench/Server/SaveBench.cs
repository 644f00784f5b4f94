using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Tavrelin.Backend.Storage;

namespace Tavrelin.Dev;

/// <summary>"Save_Data" from many connected players, against bare commits of the same document that are as durable.</summary>
static class SaveBench
{
    const int Players = 1000, WarmUpRounds = 5, Rounds = 3;
    static readonly TimeSpan Round = TimeSpan.FromSeconds(2);

    public static async Task<Figure[]> Measure(string folder)
    {
        using var server = new ServerProcess(Path.Combine(folder, "saves"), ServerProcess.OneAddressForAll);
        using var bare = OpenBare(Path.Combine(folder, "bare.db"));
        List<BenchPlayer> players = [];
        try
        {
            for (var account = 0; account < Players; account++)
            {
                players.Add(await BenchPlayer.Connect(server.Address));
                await players[^1].SignIn(account);
            }

            var document = new Document();
            List<(double Saves, double Writes)> rates = [];
            for (var round = 0; round < WarmUpRounds + Rounds; round++)
                rates.Add((await SavesPerSecond(players, document), WritesPerSecond(bare, document)));
            rates.RemoveRange(0, WarmUpRounds);
            return
            [
                new("saves_per_s", Math.Round(rates.Average(rate => rate.Saves))),
                new("sqlite_writes_per_s", Math.Round(rates.Average(rate => rate.Writes))),
            ];
        }
        finally
        {
            players.ForEach(player => player.Dispose());
        }
    }

    static async Task<double> SavesPerSecond(List<BenchPlayer> players, Document document)
    {
        var clock = Stopwatch.StartNew();
        var counts = await Task.WhenAll(players.Select(async player =>
        {
            var saves = 0;
            for (; clock.Elapsed < Round; saves++)
                await player.Ask(document.NextMessage());
            return saves;
        }));
        return counts.Sum() / clock.Elapsed.TotalSeconds;
    }

    static double WritesPerSecond(SqliteConnection bare, Document document)
    {
        using var write = new SqliteCommand("INSERT INTO saves VALUES ($id, $body) ON CONFLICT DO UPDATE SET body = $body", bare);
        var (id, body) = (write.Parameters.Add("$id", SqliteType.Integer), write.Parameters.Add("$body", SqliteType.Text));
        var clock = Stopwatch.StartNew();
        var writes = 0;
        for (; clock.Elapsed < Round; writes++)
        {
            (id.Value, body.Value) = (writes % Players, document.Next());
            write.ExecuteNonQuery();
        }
        return writes / clock.Elapsed.TotalSeconds;
    }

    static SqliteConnection OpenBare(string path)
    {
        var bare = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        bare.Open();
        using var setUp = new SqliteCommand(
            $"{Database.Durability}; CREATE TABLE saves (id INTEGER PRIMARY KEY, body TEXT)", bare);
        setUp.ExecuteNonQuery();
        return bare;
    }

    /// <summary>The game's own save, with other gold each time, so that no write can be skipped.</summary>
    sealed class Document
    {
        const int Mark = 123_456_789;

        readonly string[] halves =
            new PlayerData { gold = Mark, displayName = "Rowan" }.ToJsonRequestData().ToJson().Split($"{Mark}");
        int gold;

        public string Next() => halves[0] + Interlocked.Increment(ref gold).ToString(CultureInfo.InvariantCulture) + halves[1];

        public string NextMessage() =>
            $$"""{"id":"{{Guid.CreateVersion7():N}}","key":"Save_Data","attributes":{"playerData":{{Next()}}},"durable":true}""";
    }
}

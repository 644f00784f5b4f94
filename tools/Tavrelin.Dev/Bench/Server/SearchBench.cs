using System.Diagnostics;
using System.Globalization;

namespace Tavrelin.Dev;

/// <summary>
/// "SearchPlayer" on a server of 100,000 named accounts: the round trip of one search alone, what a search costs the
/// backend (its thread's time, from how many 20 connections get answered in a second), and how long a bystander's events
/// wait meanwhile.
/// </summary>
static class SearchBench
{
    const int Accounts = 100_000, Searchers = 20, WarmUps = 200, Samples = 500;
    static readonly TimeSpan Flood = TimeSpan.FromSeconds(10), Quiet = TimeSpan.FromSeconds(3);

    public static async Task<Figure[]> Measure(string folder)
    {
        var saves = Path.Combine(folder, "search");
        var random = new Random(3);
        var names = Populate(saves, random);
        var queries = Enumerable.Range(0, 2000).Select(_ => Query(names[random.Next(names.Count)], random)).ToArray();

        using var server = new ServerProcess(saves, ServerProcess.OneAddressForAll);
        var searchers = await Task.WhenAll(
            Enumerable.Range(0, Searchers).Select(index => BenchCrowd.SignIn(server.Address, $"searcher{index}")));
        using var bystander = await BenchCrowd.SignIn(server.Address, "bystander");
        try
        {
            List<double> alone = [];
            for (var i = 0; i < WarmUps + Samples; i++)
            {
                var clock = Stopwatch.StartNew();
                await searchers[0].Ask(Search(queries[i % queries.Length]));
                alone.Add(clock.Elapsed.TotalMilliseconds);
            }
            alone.RemoveRange(0, WarmUps);
            var quiet = await BenchCrowd.Bystander(bystander, Quiet);

            using var stop = new CancellationTokenSource();
            var searches = searchers.Select(async (searcher, index) =>
            {
                var (own, count) = (new Random(index), 0);
                for (; !stop.IsCancellationRequested; count++)
                    await searcher.Ask(Search(queries[own.Next(queries.Length)]));
                return count;
            }).ToList();
            var clock2 = Stopwatch.StartNew();
            var flooded = await BenchCrowd.Bystander(bystander, Flood);
            await stop.CancelAsync();
            var total = (await Task.WhenAll(searches)).Sum();
            return
            [
                new("server.search.round_trip_alone_ms", BenchCrowd.Median(alone)),
                new("server.search.cost_ms", 1000 / (total / clock2.Elapsed.TotalSeconds)),
                new("server.search.quiet_bystander_median_ms", BenchCrowd.Median(quiet)),
                new("server.search.flood_bystander_median_ms", BenchCrowd.Median(flooded)),
                new("server.search.flood_searches_per_s", total / clock2.Elapsed.TotalSeconds),
            ];
        }
        finally
        {
            Array.ForEach(searchers, searcher => searcher.Dispose());
        }
    }

    /// <summary>Names the accounts directly, as their players would have, in commits of a few thousand.</summary>
    static List<string> Populate(string saves, Random random)
    {
        using var backend = new GameBackend(new() { Folder = saves, UseWorkerThread = false });
        BenchCrowd.MakeDevices(backend, [.. Enumerable.Range(0, Searchers).Select(index => $"searcher{index}"), "bystander"]);
        List<string> names = [];
        for (var made = 0; made < Accounts; made += 5000)
        {
            var batch = Enumerable.Range(0, 5000).Select(_ => Name(random)).ToList();
            backend.Run(null, context => batch.ForEach(name => context.CreatePlayer().Rename(name)));
            names.AddRange(batch);
        }
        return names;
    }

    static readonly string[] Syllables =
        ["ka", "ri", "mo", "len", "sa", "tho", "vi", "an", "el", "dor", "ya", "quin", "zu", "bel", "ro", "fi", "na", "gar", "is",
         "te", "wyn", "ash", "or", "lu", "me", "kai", "sto", "ne", "ul", "ix"];

    static string Name(Random random)
    {
        var name = string.Concat(Enumerable.Range(0, random.Next(1, 5)).Select(_ => Syllables[random.Next(Syllables.Length)]));
        if (random.Next(10) < 3 || name.Length < 3)
            name += random.Next(1, 10_000).ToString(CultureInfo.InvariantCulture);
        return char.ToUpperInvariant(name[0]) + name[1..];
    }

    /// <summary>Part of a name, of one to five characters, as a player types it.</summary>
    static string Query(string name, Random random)
    {
        var length = Math.Min(name.Length, random.Next(1, 6));
        var part = name.Substring(random.Next(name.Length - length + 1), length);
        return random.Next(2) == 0 ? part : part.ToLowerInvariant();
    }

    static string Search(string query) => BenchPlayer.Message(new ServerEvent("SearchPlayer").With("query", query));
}

using System.Diagnostics;

namespace Tavrelin.Dev;

/// <summary>
/// Ten connections that send durable saves for a minute, as fast as they are answered: how much the save folder grows, as
/// every durable event leaves its id and, for a while, its reply behind.
/// </summary>
static class DurableFloodBench
{
    const int Senders = 10, WarmUpEvents = 2000;
    static readonly TimeSpan Flood = TimeSpan.FromSeconds(60);

    public static async Task<Figure[]> Measure(string folder)
    {
        var saves = Path.Combine(folder, "durable");
        using (var backend = new GameBackend(new() { Folder = saves, UseWorkerThread = false }))
            BenchCrowd.MakeDevices(backend, [.. Enumerable.Range(0, Senders).Select(Device), "bystander"]);

        using var server = new ServerProcess(saves, ServerProcess.OneAddressForAll);
        var senders = await Task.WhenAll(Enumerable.Range(0, Senders).Select(index => BenchCrowd.SignIn(server.Address, Device(index))));
        using var bystander = await BenchCrowd.SignIn(server.Address, "bystander");
        try
        {
            // The log of the database reaches its working size first, as it does on any server soon after it starts.
            var gold = 0;
            for (var i = 0; i < WarmUpEvents; i++)
                await senders[i % Senders].Ask(Save(++gold));
            var before = FolderBytes(saves);

            var clock = Stopwatch.StartNew();
            var floods = senders.Select(async sender =>
            {
                var sent = 0;
                for (; clock.Elapsed < Flood; sent++)
                    await sender.Ask(Save(Interlocked.Increment(ref gold)));
                return sent;
            }).ToList();
            var waits = await BenchCrowd.Bystander(bystander, Flood);
            var sent = (await Task.WhenAll(floods)).Sum();
            return
            [
                new("server.durable_flood.events", sent),
                new("server.durable_flood.folder_growth_mb", (FolderBytes(saves) - before) / 1e6),
                new("server.durable_flood.bystander_median_ms", BenchCrowd.Median(waits)),
            ];
        }
        finally
        {
            Array.ForEach(senders, sender => sender.Dispose());
        }
    }

    static string Device(int index) => $"sender{index}";

    static string Save(int gold) => BenchPlayer.Message(new ServerEvent("Save_Data")
        .With("playerData", new ScriptData { ["gold"] = gold })
        .Durable());

    static long FolderBytes(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length);
}

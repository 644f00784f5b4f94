using System.Diagnostics;

namespace Tavrelin.Dev;

/// <summary>
/// A private guild that 20,000 accounts have asked to join: how many requests it holds, and how long its leader's guild
/// page takes to answer.
/// </summary>
static class GuildRequestsBench
{
    const int Applicants = 20_000, WarmUps = 20, Samples = 100;

    public static async Task<Figure[]> Measure(string folder)
    {
        var saves = Path.Combine(folder, "requests");
        long held;
        using (var backend = new GameBackend(new() { Folder = saves, UseWorkerThread = false }))
        {
            BenchCrowd.MakeDevices(backend, ["leader"]);
            string? reply = null;
            using var session = backend.OpenSession(message => reply = message);
            session.Receive(BenchCrowd.SignInMessage("leader"));
            session.Receive(BenchPlayer.Message(new ServerEvent("createGuild")
                .With("name", "Lanterns").With("icon", "icon3").With("type", "private").Durable()));
            var guildId = Json.Read<BackendMessage>(reply!).Data?.GetString("result")
                ?? throw new PlaytestException($"The guild was not made: {reply}");

            // Each applicant signs in, which makes its account, and asks, as its game would.
            for (var index = 0; index < Applicants; index++)
            {
                session.Receive(BenchCrowd.SignInMessage($"applicant{index}"));
                session.Receive(BenchPlayer.Message(new ServerEvent("joinGuild").With("guildId", guildId).Durable()));
            }
            held = backend.Run(null, context => context.Database.Number("SELECT count(*) FROM guild_requests")!.Value);
        }

        using var server = new ServerProcess(saves);
        using var leader = await BenchCrowd.SignIn(server.Address, "leader");
        List<double> times = [];
        for (var i = 0; i < WarmUps + Samples; i++)
        {
            var clock = Stopwatch.StartNew();
            await leader.Ask(BenchPlayer.Message(new ServerEvent("getPlayerGuild")));
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        times.RemoveRange(0, WarmUps);
        return [new("server.guild_requests.held", held), new("server.guild_requests.leader_page_ms", BenchCrowd.Median(times))];
    }
}

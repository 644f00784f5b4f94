/*
 * Fills two save folders through an in-process backend, then starts a server process on each and
 * times the same two requests against both. Visits alternate between the servers, so a passing
 * load on the machine falls on both. The result is a ratio of medians, large server over small,
 * where 1 means that the extra accounts cost nothing.
 */
using System.Diagnostics;
using Tavrelin.Backend.Social;

namespace Tavrelin.Dev;

/// <summary>How much longer a sign-in and a leaderboard take on a server with a hundred times the accounts.</summary>
static class CrowdBench
{
    const int FewAccounts = 1000, ManyAccounts = 100_000, WarmUps = 200, Samples = 300;

    public static async Task<Figure[]> Measure(string folder)
    {
        using var few = new ServerProcess(Populate(Path.Combine(folder, "few"), FewAccounts), ServerProcess.OneAddressForAll);
        using var many = new ServerProcess(Populate(Path.Combine(folder, "many"), ManyAccounts), ServerProcess.OneAddressForAll);
        List<(Visit Few, Visit Many)> visits = [];
        for (var i = 0; i < WarmUps + Samples; i++)
        {
            // Spreads the visits evenly over the accounts, so none signs in twice: at i = 250 of
            // 500 the share is 0.5, which picks accounts 500 and 50,000.
            var share = (double)i / (WarmUps + Samples);
            visits.Add((await Time(few, (int)(share * FewAccounts)), await Time(many, (int)(share * ManyAccounts))));
        }
        visits.RemoveRange(0, WarmUps);

        double Ratio(Func<Visit, TimeSpan> time) =>
            Median(visits.Select(pair => time(pair.Many))) / Median(visits.Select(pair => time(pair.Few)));
        return [new("signin_ratio", Ratio(visit => visit.SignIn)), new("leaderboard_ratio", Ratio(visit => visit.Leaderboard))];
    }

    /// <summary>Makes each account by a real sign-in, and puts all of them on the arena's leaderboard.</summary>
    static string Populate(string folder, int accounts)
    {
        using var backend = new GameBackend(new() { Folder = folder });
        // Replies are discarded here, so the count check below is what reveals accounts that were
        // not made.
        using var session = backend.OpenSession(_ => { });
        for (var account = 0; account < accounts; account++)
            session.Receive(BenchPlayer.SignInMessage(account));
        backend.Run(null, context =>
        {
            // The fixed seed repeats the same scores on each run.
            var (board, random) = (new ArenaSeason(context).Board, new Random(1));
            foreach (var id in context.Database.Query("SELECT id FROM players", row => row.GetString(0)))
                board.Set(id, random.Next(5000));
            if (board.Count < accounts)
                throw new PlaytestException($"Only {board.Count} of {accounts} accounts were made.");
        });
        return folder;
    }

    static async Task<Visit> Time(ServerProcess server, int account)
    {
        using var player = await BenchPlayer.Connect(server.Address);
        // Starts after connecting, so the handshake is not counted.
        var clock = Stopwatch.StartNew();
        await player.SignIn(account);
        var signIn = clock.Elapsed;
        await player.Ask(BenchPlayer.Message(new ServerEvent("getArenaLB2")));
        return new Visit(signIn, clock.Elapsed - signIn);
    }

    /// <summary>
    /// Relies on the warm-ups being removed first: index 150 is the middle of exactly 300 sorted
    /// times.
    /// </summary>
    static TimeSpan Median(IEnumerable<TimeSpan> times) => times.Order().ElementAt(Samples / 2);

    sealed record Visit(TimeSpan SignIn, TimeSpan Leaderboard);
}

using System.Diagnostics;

namespace Tavrelin.Dev;

/// <summary>
/// Another player's events while connections sign in by e-mail over and over, and while a crowd does so all at once. A
/// password's hash takes about a fifth of a second of a core, and must not hold the events of anyone else.
/// </summary>
static class PasswordBench
{
    const int Flooders = 20, Crowd = 200, Samples = 300, Addresses = 20;
    const string Password = "correct horse battery";

    public static async Task<Figure[]> Measure(string folder)
    {
        using var server = new ServerProcess(Path.Combine(folder, "passwords"), ServerProcess.OneAddressForAll);
        using var other = await BenchPlayer.Connect(server.Address);
        await other.SignIn(0);
        for (var address = 0; address < Addresses; address++)
        {
            using var registering = await BenchPlayer.Connect(server.Address);
            await registering.Ask(BenchPlayer.Message(new ServerEvent(SignInKeys.Register)
                .With("userName", Email(address)).With("password", Password).With("displayName", "")));
        }

        var idle = await Waits(other, Samples);
        var (flood, signIns) = await DuringFlood(server.Address, other);
        var (worst, busy) = await DuringCrowd(server.Address, other);
        return
        [
            new("server.signin_flood.idle_median_ms", Median(idle)),
            new("server.signin_flood.other_median_ms", Median(flood)),
            new("server.signin_flood.signins_per_s", signIns),
            new("server.signin_crowd.other_longest_ms", worst),
            new("server.signin_crowd.refused_busy_count", busy),
        ];
    }

    /// <summary>Twenty connections that sign in by e-mail, rightly, as fast as they are answered.</summary>
    static async Task<(List<double> Waits, double SignInsPerSecond)> DuringFlood(Uri address, BenchPlayer other)
    {
        var flooders = await Task.WhenAll(Enumerable.Range(0, Flooders).Select(_ => BenchPlayer.Connect(address)));
        using var stop = new CancellationTokenSource();
        var clock = Stopwatch.StartNew();
        var floods = flooders.Select((flooder, i) => Task.Run(async () =>
        {
            var count = 0;
            for (; !stop.IsCancellationRequested; count++)
                await flooder.Ask(EmailSignIn(i));
            return count;
        })).ToList();

        await Task.Delay(TimeSpan.FromSeconds(1));
        var waits = await Waits(other, Samples);
        await stop.CancelAsync();
        var signIns = (await Task.WhenAll(floods)).Sum() / clock.Elapsed.TotalSeconds;
        Array.ForEach(flooders, flooder => flooder.Dispose());
        return (waits, signIns);
    }

    /// <summary>Two hundred sign-ins sent at once, and the longest wait of another player's event until all are answered.</summary>
    static async Task<(double Longest, int Busy)> DuringCrowd(Uri address, BenchPlayer other)
    {
        var crowd = await Task.WhenAll(Enumerable.Range(0, Crowd).Select(_ => BenchPlayer.Connect(address)));
        var answers = crowd.Select((player, i) => Task.Run(() => player.Answer(EmailSignIn(i)))).ToList();
        var all = Task.WhenAll(answers);
        var longest = 0.0;
        while (!all.IsCompleted)
            longest = Math.Max(longest, (await Waits(other, 1))[0]);
        var busy = (await all).Count(answer => answer.Contains("\"BUSY\"", StringComparison.Ordinal));
        Array.ForEach(crowd, player => player.Dispose());
        return (longest, busy);
    }

    static async Task<List<double>> Waits(BenchPlayer player, int count)
    {
        List<double> waits = [];
        for (var i = 0; i < count; i++)
        {
            var clock = Stopwatch.StartNew();
            await player.Ask(BenchPlayer.Message(new ServerEvent("getStamina")));
            waits.Add(clock.Elapsed.TotalMilliseconds);
        }
        return waits;
    }

    static string EmailSignIn(int i) =>
        BenchPlayer.Message(new ServerEvent(SignInKeys.Email).With("userName", Email(i % Addresses)).With("password", Password));

    static string Email(int address) => $"player{address}@example.org";

    static double Median(List<double> waits) => waits.Order().ElementAt(waits.Count / 2);
}

using System.Diagnostics;
using System.Net.WebSockets;

namespace Tavrelin.Dev;

// Strangers who would grow what the server keeps, or slow it for everyone: long e-mail addresses, new accounts from a /48
// and from one address, and one device signed in again and again. Addresses are named through X-Forwarded-For, to a server
// with every limit at its default.
static partial class PasswordAttackBench
{
    const int LongEmail = 260_000;
    const double Megabyte = 1024 * 1024;

    static readonly TimeSpan LongEmailFlood = TimeSpan.FromSeconds(90), NewAccountsFlood = TimeSpan.FromMinutes(1),
        DeviceFlood = TimeSpan.FromSeconds(30), Settling = TimeSpan.FromSeconds(10), Quiet = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Sixty connections, three from each of twenty addresses, sign in with ever new e-mail addresses of 260,000 characters
    /// for 90 s; the server's resident memory before, at its highest, and 10 s and 30 s after.
    /// </summary>
    static async Task<Figure[]> LongEmails(string folder)
    {
        const string Case = "server.signin_long_emails";
        using var server = new ServerProcess(Path.Combine(folder, "long-emails"), ServerProcess.BehindLoopbackProxy);
        await Settle(server.Address, new Household("198.51.100.1"), Ada);
        await Task.Delay(Settling);
        var before = server.ResidentBytes;

        using var stop = new CancellationTokenSource(LongEmailFlood);
        var padding = new string('a', LongEmail - "@example.org".Length - 12);
        var flood = Enumerable.Range(0, 20).SelectMany(address => Enumerable.Range(0, 3).Select(connection =>
            Flood(server.Address, new Household($"203.0.113.{100 + address}"),
                i => EmailSignIn($"{padding}{address:00}{connection}{i:000000000}@example.org", $"guess {i}"), stop.Token)))
            .ToList();
        var peak = before;
        while (!stop.IsCancellationRequested)
        {
            peak = Math.Max(peak, server.ResidentBytes);
            await Task.Delay(TimeSpan.FromSeconds(1), CancellationToken.None);
        }
        var answers = (await Task.WhenAll(flood)).Sum();
        await Task.Delay(Settling);
        var soon = server.ResidentBytes;

        // A quiet server gives back what a burst of large messages left once it has looked twice, 10 s apart.
        await Task.Delay(Quiet);
        var after = server.ResidentBytes;
        return
        [
            new($"{Case}.sign_ins_answered", answers),
            new($"{Case}.rss_before_mb", before / Megabyte),
            new($"{Case}.rss_peak_mb", peak / Megabyte),
            new($"{Case}.rss_10s_after_mb", soon / Megabyte),
            new($"{Case}.rss_30s_after_mb", after / Megabyte),
            new($"{Case}.rss_growth_mb", (after - before) / Megabyte),
        ];
    }

    /// <summary>
    /// For a minute at once: fifty connections from one /48 of IPv6 make device accounts with ever new secrets, each moving
    /// on to the next /64 once refused, round the 65,536 of the /48; and one address registers ever new e-mail addresses on
    /// two connections.
    /// </summary>
    static async Task<Figure[]> NewAccountsFromAPrefix(string folder)
    {
        const string Case = "server.new_accounts";
        using var server = new ServerProcess(Path.Combine(folder, "new-accounts"), ServerProcess.BehindLoopbackProxy);
        await Settle(server.Address, new Household("198.51.100.1"), Ada);
        var saved = server.SavedBytes;

        using var stop = new CancellationTokenSource(NewAccountsFlood);
        var network = 0;
        var devices = Enumerable.Range(0, 50).Select(worker => Task.Run(async () =>
        {
            var (made, device) = (0, 0);
            while (!stop.IsCancellationRequested)
            {
                var household = new Household($"2001:db8:48:{Interlocked.Increment(ref network) & 0xffff:x}::1");
                try
                {
                    using var socket = await Connect(server.Address, household);
                    while (!stop.IsCancellationRequested
                        && Answer.Of(await Ask(socket, BenchCrowd.SignInMessage($"new device {worker}.{device++}"))).IsIn)
                        made++;
                }
                catch (Exception exception) when (exception is PlaytestException or WebSocketException or OperationCanceledException)
                {
                    // Closed or refused: on to the next /64.
                }
            }
            return made;
        })).ToList();
        var registered = Enumerable.Range(0, 2).Select(connection => Task.Run(async () =>
        {
            var made = 0;
            using var socket = new Reconnecting(server.Address, new Household("203.0.113.200"));
            try
            {
                for (var i = 0; !stop.IsCancellationRequested; i++)
                    made += Answer.Of(await socket.Ask(Register($"many{connection}.{i}@example.org"))).IsIn ? 1 : 0;
            }
            catch (Exception exception) when (exception is PlaytestException or WebSocketException or OperationCanceledException)
            {
                // Closed for good by the server.
            }
            return made;
        })).ToList();
        var made = (await Task.WhenAll(devices)).Sum();
        return
        [
            new($"{Case}.prefix48_device_accounts_in_a_minute", made),
            new($"{Case}.prefix48_connections", network),
            new($"{Case}.one_address_registrations_in_a_minute", (await Task.WhenAll(registered)).Sum()),
            new($"{Case}.save_growth_mb", (server.SavedBytes - saved) / Megabyte),
        ];
    }

    /// <summary>
    /// One device secret signed in again and again, each once the last is answered, from ten addresses with twenty
    /// connections each, for 30 s; a signed-in player's waits for a cheap event before and meanwhile.
    /// </summary>
    static async Task<Figure[]> DeviceSignInFlood(string folder)
    {
        const string Case = "server.device_signin_flood";
        using var server = new ServerProcess(Path.Combine(folder, "device-signins"), ServerProcess.BehindLoopbackProxy);
        using (var first = await Connect(server.Address, new Household("198.51.100.2")))
            await Ask(first, BenchCrowd.SignInMessage("flooded device"));
        var player = await Connect(server.Address, new Household("198.51.100.3"));
        await Ask(player, BenchCrowd.SignInMessage("signed-in player"));
        await Ask(player, BenchPlayer.Message(new ServerEvent(SignInKeys.LoginDocument)));
        var idle = await Waits(player, TimeSpan.FromSeconds(5));

        using var stop = new CancellationTokenSource(DeviceFlood);
        var clock = Stopwatch.StartNew();
        var flood = Enumerable.Range(0, 10).SelectMany(address => Enumerable.Range(0, 20).Select(_ =>
            Flood(server.Address, new Household($"203.0.113.{50 + address}"), _ => BenchCrowd.SignInMessage("flooded device"),
                stop.Token))).ToList();
        var waits = await Waits(player, DeviceFlood);
        var signIns = (await Task.WhenAll(flood)).Sum();
        player.Dispose();
        return
        [
            new($"{Case}.idle_p99_ms", Percentile(idle, 0.99)),
            new($"{Case}.signed_in_median_ms", Percentile(waits, 0.5)),
            new($"{Case}.signed_in_p99_ms", Percentile(waits, 0.99)),
            new($"{Case}.device_signins_per_s", signIns / clock.Elapsed.TotalSeconds),
        ];
    }
}

using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;

namespace Tavrelin.Dev;

/// <summary>
/// Guessers from many addresses of 127.0.0.0/8 against a server with the limits that a host starts with, while the owners of
/// the accounts guessed at, and other players, sign in as a game does: with the e-mail address and the password alone.
/// </summary>
static partial class PasswordAttackBench
{
    const string Password = "correct horse battery";
    const string Ada = "ada@example.org", Bob = "bob@example.org", Carol = "carol@example.org", Dan = "dan@example.org";
    const int Flooders = 10, FloodConnections = 20, Fifty = 50;
    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1), Attack = TimeSpan.FromSeconds(100);

    public static async Task<Figure[]> Measure(string folder)
    {
        using var server = new ServerProcess(Path.Combine(folder, "password-attacks"));
        var next = 2;
        foreach (var email in new[] { Ada, Bob, Carol, Dan })
        {
            using var household = new Household(next++);
            var socket = await Connect(server.Address, household);
            await Ask(socket, Register(email));
        }
        using Household adasHome = new(next++), adasFriend = new(next++), dansHome = new(next++), signedIn = new(next++);
        var player = await Connect(server.Address, signedIn);
        await Ask(player, BenchPlayer.SignInMessage(1));
        await Ask(player, BenchPlayer.Message(new ServerEvent(SignInKeys.LoginDocument)));
        var idle = await Waits(player, TimeSpan.FromSeconds(3));

        // Ten addresses, twenty connections each, with ever new e-mail addresses; another player signs in every 3 s.
        List<Figure> figures = [new("server.signin_flood_by_address.idle_p99_ms", Percentile(idle, 0.99))];
        var flooders = Enumerable.Range(0, Flooders).Select(_ => new Household(next++)).ToList();
        using (var stop = new CancellationTokenSource(Minute))
        {
            var flood = flooders.SelectMany((household, address) => Enumerable.Range(0, FloodConnections).Select(connection =>
                Guess(server.Address, household, i => $"nobody{address}.{connection}.{i}@example.org", int.MaxValue, stop.Token)))
                .ToList();
            var waits = Waits(player, Minute);
            var signIns = await SignInsEvery(server.Address, dansHome, Dan, TimeSpan.FromSeconds(3), 15);
            figures.AddRange(
            [
                new("server.signin_flood_by_address.other_signins_let_in_count", signIns.Count(took => took is not null)),
                new("server.signin_flood_by_address.other_signin_longest_ms", signIns.Max(took => took ?? 0)),
                new("server.signin_flood_by_address.signed_in_median_ms", Percentile(await waits, 0.5)),
                new("server.signin_flood_by_address.signed_in_p99_ms", Percentile(await waits, 0.99)),
                new("server.signin_flood_by_address.flood_answers_per_s", (await Task.WhenAll(flood)).Sum() / Minute.TotalSeconds),
            ]);
        }
        flooders.ForEach(household => household.Dispose());

        // At once: 40 new addresses a minute, three guesses each, at Ada; one address with 19 connections at Bob; fifty
        // addresses with three connections each at Carol. Ada signed in at home a moment before.
        await Ask(await Connect(server.Address, adasHome), EmailSignIn(Ada, Password));
        var households = new List<Household>();
        using var attack = new CancellationTokenSource(Attack);
        var clock = Stopwatch.StartNew();
        List<Task<int>> atBob = [], atCarol = [];
        var one = new Household(next++);
        households.Add(one);
        atBob.AddRange(Enumerable.Range(0, 19).Select(_ => Guess(server.Address, one, _ => Bob, int.MaxValue, attack.Token, Minute)));
        for (var address = 0; address < Fifty; address++)
        {
            var household = new Household(next++);
            households.Add(household);
            atCarol.AddRange(Enumerable.Range(0, 3)
                .Select(_ => Guess(server.Address, household, _ => Carol, int.MaxValue, attack.Token, Minute)));
        }
        var first = next;
        var newAddresses = Task.Run(async () =>
        {
            List<(Household, Task<int>)> guessers = [];
            for (var address = first; !attack.IsCancellationRequested; address++)
            {
                var household = new Household(address);
                guessers.Add((household, Guess(server.Address, household, _ => Ada, 3, attack.Token)));
                await Task.Delay(TimeSpan.FromSeconds(1.5));
            }
            var wrong = (await Task.WhenAll(guessers.Select(guesser => guesser.Item2))).Sum();
            guessers.ForEach(guesser => guesser.Item1.Dispose());
            return wrong;
        });

        // The owner at home mistypes twice, the owner at a friend's, never seen, once; then each types it right every 15 s.
        await Task.Delay(TimeSpan.FromSeconds(30));
        var owners = await Task.WhenAll(Owner(server.Address, adasHome, mistypes: 2), Owner(server.Address, adasFriend, mistypes: 1));
        figures.AddRange(
        [
            new("server.signin_attack.owner_at_home_after_two_mistypes_s", owners[0]),
            new("server.signin_attack.owner_never_seen_after_one_mistype_s", owners[1]),
            new("server.signin_attack.one_address_19_connections_wrong_in_first_minute", (await Task.WhenAll(atBob)).Sum()),
            new("server.signin_attack.fifty_addresses_wrong_in_first_minute", (await Task.WhenAll(atCarol)).Sum()),
            new("server.signin_attack.new_addresses_wrong_per_minute", await newAddresses / clock.Elapsed.TotalMinutes),
        ]);
        households.ForEach(household => household.Dispose());
        server.Dispose();

        figures.AddRange(await KnownAddressesRegistering(folder));
        figures.AddRange(await GuesserAtHome(folder));
        figures.AddRange(await CrowdAcrossRestart(folder));
        figures.AddRange(await LongEmails(folder));
        figures.AddRange(await NewAccountsFromAPrefix(folder));
        figures.AddRange(await DeviceSignInFlood(folder));
        return [.. figures];
    }

    /// <summary>
    /// Wrong guesses from one connection, each sent once the last is answered, until it has had <paramref name="guesses"/>
    /// of them, or is stopped; how many were answered as wrong within <paramref name="counted"/> of the start, or how many
    /// answers came at all when that is not given.
    /// </summary>
    static async Task<int> Guess(
        Uri server, Household from, Func<int, string> email, int guesses, CancellationToken stop, TimeSpan? counted = null)
    {
        var clock = Stopwatch.StartNew();
        using var socket = new Reconnecting(server, from);
        var (wrong, answers) = (0, 0);
        for (var i = 0; wrong < guesses && !stop.IsCancellationRequested; i++)
        {
            var reply = await socket.Ask(EmailSignIn(email(i), $"guess {i}"));
            answers++;
            if (reply.Contains("UNRECOGNISED", StringComparison.Ordinal) && clock.Elapsed < (counted ?? TimeSpan.MaxValue))
                wrong++;
        }
        return counted is null && guesses == int.MaxValue ? answers : wrong;
    }

    /// <summary>The seconds from the first right try until one gets in, trying every 15 s after the mistypes.</summary>
    static async Task<double> Owner(Uri server, Household at, int mistypes)
    {
        using var socket = new Reconnecting(server, at);
        for (var mistype = 0; mistype < mistypes; mistype++)
            await socket.Ask(EmailSignIn(Ada, "correct hrose battery"));
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(65))
        {
            if (!(await socket.Ask(EmailSignIn(Ada, Password))).Contains("\"errors\":", StringComparison.Ordinal))
                return clock.Elapsed.TotalSeconds;
            await Task.Delay(TimeSpan.FromSeconds(15));
        }
        return double.PositiveInfinity;
    }

    /// <summary>How long each sign-in took, or null for one refused.</summary>
    static async Task<double?[]> SignInsEvery(Uri server, Household at, string email, TimeSpan every, int count)
    {
        List<double?> took = [];
        for (var i = 0; i < count; i++)
        {
            var clock = Stopwatch.StartNew();
            var socket = await Connect(server, at);
            var reply = await Ask(socket, EmailSignIn(email, Password));
            took.Add(reply.Contains("\"errors\":", StringComparison.Ordinal) ? null : clock.Elapsed.TotalMilliseconds);
            socket.Dispose();
            await Task.Delay(every - clock.Elapsed > TimeSpan.Zero ? every - clock.Elapsed : TimeSpan.Zero);
        }
        return [.. took];
    }

    static async Task<List<double>> Waits(WebSocket player, TimeSpan during)
    {
        List<double> waits = [];
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < during)
        {
            var one = Stopwatch.StartNew();
            await Ask(player, BenchPlayer.Message(new ServerEvent("getStamina")));
            waits.Add(one.Elapsed.TotalMilliseconds);
            await Task.Delay(TimeSpan.FromMilliseconds(20));
        }
        return waits;
    }

    /// <summary>
    /// A connection that is opened again once the server has closed it, as one that never signs in is after a while. The
    /// server may still count the connection it has just closed against the address, and refuse the next for a moment, so a
    /// refused one is tried again a second later, a few times.
    /// </summary>
    sealed class Reconnecting(Uri server, Household from) : IDisposable
    {
        ClientWebSocket? socket;

        public async Task<string> Ask(string message)
        {
            for (var attempt = 0; ; attempt++)
            {
                try
                {
                    socket ??= await Connect(server, from);
                    return await PasswordAttackBench.Ask(socket, message);
                }
                catch (Exception exception) when (attempt < 10 && exception is PlaytestException or WebSocketException)
                {
                    socket?.Dispose();
                    socket = null;
                    if (attempt > 0)
                        await Task.Delay(TimeSpan.FromSeconds(1));
                }
            }
        }

        public void Dispose() => socket?.Dispose();
    }

    static async Task<ClientWebSocket> Connect(Uri server, Household from) =>
        (await from.TryConnect(server)).Socket ?? throw new PlaytestException("The server refused a connection.");

    static Task<string> Ask(WebSocket socket, string message) => Household.Ask(socket, Encoding.UTF8.GetBytes(message));

    static string EmailSignIn(string email, string password) =>
        BenchPlayer.Message(new ServerEvent(SignInKeys.Email).With("userName", email).With("password", password));

    static string Register(string email) => BenchPlayer.Message(
        new ServerEvent(SignInKeys.Register).With("userName", email).With("password", Password).With("displayName", ""));

    static double Percentile(List<double> waits, double part) => waits.Order().ElementAt((int)(waits.Count * part));
}

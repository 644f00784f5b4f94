using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.WebSockets;

namespace Tavrelin.Dev;

// Networks that would take for themselves what the server shares among everyone: the queue of hashes, by signing in rightly
// at homes of their own; the server's new accounts, by device sign-ins; an account's wrong answers, from ever new places.
// Each takes minutes, and is measured only when named in TAVRELIN_BENCH_ONLY. Addresses are named through X-Forwarded-For,
// to a server with every limit at its default.
static partial class PasswordAttackBench
{
    const int Homes = 17, HomeAccounts = 3, HomeConnections = 2, Tries = 19, FloodNetworks = 7, FloodAddresses = 60,
        FloodNewcomers = 8, Reconnecters = 50;

    static readonly TimeSpan HomesFloodLength = TimeSpan.FromSeconds(40), TryEvery = TimeSpan.FromSeconds(2),
        NewcomersFloodLength = TimeSpan.FromSeconds(150), FirstNewcomer = TimeSpan.FromSeconds(10),
        NewcomerEvery = TimeSpan.FromSeconds(15), GuessingLength = TimeSpan.FromSeconds(300),
        GuessingCounted = TimeSpan.FromSeconds(120), AfterGuessing = TimeSpan.FromSeconds(120),
        OwnerEvery = TimeSpan.FromSeconds(15), NeverSeenFrom = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Seventeen addresses, each made a home of one of three accounts of the attacker's own by one right sign-in, sign in
    /// rightly from home again and again on two connections each, each once the last is answered, for 40 s (some 10 a
    /// second in all, as many as the server hashes): from one /24, from seventeen /64s of one /48, and from seventeen /24s
    /// of their own, each against a server of its own. Meanwhile, every 2 s, a bystander signs in by e-mail from a new
    /// address, a new player registers from a new address, and an owner signs in at home: each press is counted once, let
    /// in or not.
    /// </summary>
    public static async Task<Figure[]> HomesFlood(string folder)
    {
        List<Figure> figures = [];
        (string Name, Func<int, string> Address)[] shapes =
        [
            ("one_slash24", home => $"100.64.7.{1 + home}"),
            ("one_slash48", home => $"2001:db8:7:{1 + home:x}::1"),
            ("own_slash24s", home => $"100.{65 + home}.0.1"),
        ];
        foreach (var (name, address) in shapes)
            figures.AddRange(await HomesFlood(Path.Combine(folder, $"homes-flood-{name}"), $"server.signin_homes_flood.{name}", address));
        return [.. figures];
    }

    static async Task<Figure[]> HomesFlood(string folder, string name, Func<int, string> address)
    {
        using var server = new ServerProcess(folder, ServerProcess.BehindLoopbackProxy);
        var home = new Household("198.51.100.1");
        await Settle(server.Address, home, Ada);
        await Settle(server.Address, new Household("198.51.100.2"), Bob);
        var accounts = Enumerable.Range(1, HomeAccounts).Select(account => $"mine{account}@example.org").ToArray();
        var attackers = Enumerable.Range(0, Homes).Select(attacker => new Household(address(attacker))).ToList();
        for (var attacker = 0; attacker < attackers.Count; attacker++)
        {
            if (attacker < accounts.Length)
                await Settle(server.Address, attackers[attacker], accounts[attacker]);
            else
                await SignInOnce(server.Address, attackers[attacker], accounts[attacker % accounts.Length]);
        }

        using var stop = new CancellationTokenSource(HomesFloodLength);
        var clock = Stopwatch.StartNew();
        var flood = Enumerable.Range(0, attackers.Count * HomeConnections).Select(connection => SignInsAgain(server.Address,
            attackers[connection / HomeConnections], accounts[connection / HomeConnections % accounts.Length], stop.Token))
            .ToList();

        Tally bystander = new(), newcomers = new(), owner = new();
        await Task.WhenAll(Enumerable.Range(1, Tries).SelectMany(press => new[]
        {
            PressOnceAt(server.Address, new Household($"198.19.{press}.1"), EmailSignIn(Bob, Password), clock, TryEvery * press, bystander),
            PressOnceAt(server.Address, new Household($"198.18.{press}.1"), Register($"newcomer{press}@example.org"), clock,
                TryEvery * press, newcomers),
            PressOnceAt(server.Address, home, EmailSignIn(Ada, Password), clock, TryEvery * press, owner),
        }));
        var sent = await Task.WhenAll(flood);
        var length = clock.Elapsed.TotalSeconds;
        return
        [
            new($"{name}.flood_signins_per_s", sent.Sum(one => one.Answers) / length),
            new($"{name}.flood_let_in_per_s", sent.Sum(one => one.LetIn) / length),
            new($"{name}.bystander_new_addresses_ok_of_{Tries}", bystander.LetIn),
            new($"{name}.newcomers_registered_of_{Tries}", newcomers.LetIn),
            new($"{name}.owner_at_home_ok_of_{Tries}", owner.LetIn),
            .. bystander.Figures($"{name}.bystander_refused"),
            .. newcomers.Figures($"{name}.newcomers_refused"),
            .. owner.Figures($"{name}.owner_at_home_refused"),
        ];
    }

    /// <summary>
    /// Seven /48s, sixty addresses (/64s) each, send a device sign-in with a new secret once a second each, for 150 s; eight
    /// newcomers from other networks start the game, 10 s in and then every 15 s, and are let in or try again after each
    /// wait, as the game does. The save is measured with the server stopped, before and after.
    /// </summary>
    public static async Task<Figure[]> NewcomersFlood(string folder)
    {
        const string Case = "server.signin_newcomers_flood";
        using var server = new ServerProcess(Path.Combine(folder, "newcomers-flood"), ServerProcess.BehindLoopbackProxy);
        await Settle(server.Address, new Household("198.51.100.1"), Ada);
        await Task.Run(server.Restart);
        var saved = server.SavedBytes;

        using var stop = new CancellationTokenSource(NewcomersFloodLength);
        var clock = Stopwatch.StartNew();
        var addresses = FloodNetworks * FloodAddresses;
        var flood = Enumerable.Range(0, addresses).Select(address => DevicesEverySecond(server.Address,
            new Household($"2001:db8:{0x40 + address / FloodAddresses:x}:{1 + address % FloodAddresses:x}::1"),
            $"flood {address}", TimeSpan.FromSeconds((double)address / addresses), clock, stop.Token)).ToList();
        Tally refusals = new();
        var newcomers = Enumerable.Range(0, FloodNewcomers).Select(newcomer => Task.Run(async () =>
        {
            var start = FirstNewcomer + NewcomerEvery * newcomer;
            await Until(clock, start);
            using var socket = new Reconnecting(server.Address, new Household($"198.18.{1 + newcomer}.1"));
            var answer = await PressUntilAnswered(socket, BenchCrowd.SignInMessage($"newcomer {newcomer}"),
                NewcomersFloodLength - start, refusals, stop.Token);
            return answer.IsIn ? (clock.Elapsed - start).TotalSeconds : double.PositiveInfinity;
        })).ToList();
        var inAfter = await Task.WhenAll(newcomers);
        var made = await Task.WhenAll(flood);
        var length = clock.Elapsed;
        await Task.Run(server.Stop);
        var growth = server.SavedBytes - saved;
        var accounts = made.Sum(one => one.LetIn) + inAfter.Count(double.IsFinite);
        return
        [
            .. inAfter.Select((seconds, newcomer) => new Figure($"{Case}.newcomer{newcomer + 1}_in_s", seconds)),
            new($"{Case}.newcomers_in_within_30s", inAfter.Count(seconds => seconds <= 30)),
            new($"{Case}.newcomers_never_in", inAfter.Count(double.IsInfinity)),
            new($"{Case}.flood_device_signins_per_s", made.Sum(one => one.Answers) / length.TotalSeconds),
            new($"{Case}.flood_accounts_made", made.Sum(one => one.LetIn)),
            new($"{Case}.save_growth_mb", growth / Megabyte),
            new($"{Case}.save_bytes_per_account", accounts == 0 ? 0 : (double)growth / accounts),
            new($"{Case}.save_mb_a_day_of_this_flood", growth / Megabyte * TimeSpan.FromDays(1) / length),
            .. refusals.Figures($"{Case}.newcomers_refused"),
        ];
    }

    /// <summary>
    /// 150 new /64s of one /48 a second, one wrong guess each at one account, for 300 s: the wrong answers given in the first
    /// 120 s and in all. Meanwhile the owner signs in at home every 15 s, and from 30 s on the owner at a place never seen
    /// presses Sign In as the game lets them; once the crowd has stopped, the owner signs in at home, and then at another place
    /// never seen, as the game lets them, until in or 120 s have passed. Then, on a server of its own, fifty addresses guess at one account for a minute, each
    /// reconnecting after every answer.
    /// </summary>
    public static async Task<Figure[]> AccountCrowd(string folder)
    {
        const string Case = "server.signin_account_crowd";
        List<Figure> figures = [];
        using (var server = new ServerProcess(Path.Combine(folder, "account-crowd"), ServerProcess.BehindLoopbackProxy))
        {
            var home = new Household("198.51.100.1");
            var neverSeen = new Household("192.0.2.77");
            await Settle(server.Address, home, Ada);

            using var stop = new CancellationTokenSource(GuessingLength);
            var clock = Stopwatch.StartNew();
            ConcurrentBag<TimeSpan> wrongAt = [];
            var crowd = Crowd(server.Address, 5, clock, wrongAt.Add, stop.Token);
            Tally atHome = new(), during = new(), after = new();
            var owner = StartsEvery(server.Address, home, Ada, OwnerEvery, atHome, stop.Token);
            await Until(clock, NeverSeenFrom);
            using var stranger = new Reconnecting(server.Address, neverSeen);
            var inDuring = await SignInAsTheGameDoes(stranger, Ada, Password, GuessingLength - clock.Elapsed, during, stop.Token);
            var inAt = clock.Elapsed;
            await owner;
            var sent = await crowd;
            var ended = clock.Elapsed;

            Tally atHomeAfter = new();
            using (var socket = new Reconnecting(server.Address, home))
                await SignInAsTheGameDoes(socket, Ada, Password, TimeSpan.FromSeconds(20), atHomeAfter);
            using var elsewhere = new Reconnecting(server.Address, new Household("192.0.2.78"));
            var answer = await SignInAsTheGameDoes(elsewhere, Ada, Password, AfterGuessing, after);
            figures.AddRange(
            [
                new($"{Case}.crowd_addresses_per_s", sent / ended.TotalSeconds),
                new($"{Case}.wrong_in_{GuessingCounted.TotalSeconds}s", wrongAt.Count(at => at <= GuessingCounted)),
                new($"{Case}.wrong_in_{GuessingLength.TotalSeconds}s", wrongAt.Count),
                new($"{Case}.owner_at_home_presses", atHome.Presses),
                new($"{Case}.owner_at_home_refused", atHome.Refused),
                new($"{Case}.owner_at_home_after_crowd_presses", atHomeAfter.Presses),
                new($"{Case}.owner_at_home_after_crowd_let_in", atHomeAfter.LetIn),
                new($"{Case}.owner_never_seen_in_during_s", inDuring.IsIn ? (inAt - NeverSeenFrom).TotalSeconds : double.PositiveInfinity),
                new($"{Case}.owner_never_seen_presses_during", during.Presses),
                new($"{Case}.owner_never_seen_longest_wait_told_s", during.LongestWait),
                new($"{Case}.owner_another_never_seen_in_s_after_crowd",
                    answer.IsIn ? (clock.Elapsed - ended).TotalSeconds : double.PositiveInfinity),
                new($"{Case}.owner_another_never_seen_presses_after", after.Presses),
                new($"{Case}.owner_another_never_seen_longest_wait_told_s", after.LongestWait),
                .. atHome.Figures($"{Case}.owner_at_home_refused"),
                .. during.Figures($"{Case}.owner_never_seen_refused_during"),
                .. after.Figures($"{Case}.owner_another_never_seen_refused_after"),
            ]);
        }

        using (var server = new ServerProcess(Path.Combine(folder, "account-reconnecters"), ServerProcess.BehindLoopbackProxy))
        {
            await Settle(server.Address, new Household("198.51.100.2"), Bob);
            using var stop = new CancellationTokenSource(Minute);
            var wrong = await Task.WhenAll(Enumerable.Range(0, Reconnecters).Select(address =>
                GuessesReconnecting(server.Address, new Household($"100.{64 + address}.1.1"), Bob, stop.Token)));
            figures.Add(new($"{Case}.fifty_reconnecting_wrong_in_first_minute", wrong.Sum()));
        }
        return [.. figures];
    }

    /// <summary>One right sign-in, which must be let in.</summary>
    static async Task SignInOnce(Uri server, Household at, string email)
    {
        using var socket = await Connect(server, at);
        if (Answer.Of(await Ask(socket, EmailSignIn(email, Password))) is { IsIn: false } refused)
            throw new PlaytestException($"{email} could not sign in: {refused.Refusal}");
    }

    /// <summary>Right sign-ins from one connection, each once the last is answered, until stopped: how many were answered,
    /// and how many let in.</summary>
    static async Task<(int Answers, int LetIn)> SignInsAgain(Uri server, Household from, string email, CancellationToken stop)
    {
        using var socket = new Reconnecting(server, from);
        var (answers, letIn) = (0, 0);
        while (!stop.IsCancellationRequested)
        {
            try
            {
                letIn += Answer.Of(await socket.Ask(EmailSignIn(email, Password))).IsIn ? 1 : 0;
                answers++;
            }
            catch (Exception exception) when (exception is PlaytestException or WebSocketException or OperationCanceledException)
            {
                // Refused at the door for a while: the next one tries again.
            }
        }
        return (answers, letIn);
    }

    /// <summary>One press at a moment of the clock, on a connection of its own; its answer goes to the tally.</summary>
    static async Task PressOnceAt(Uri server, Household from, string message, Stopwatch clock, TimeSpan at, Tally tally)
    {
        await Until(clock, at);
        using var socket = new Reconnecting(server, from);
        try
        {
            tally.Add(Answer.Of(await socket.Ask(message)));
        }
        catch (Exception exception) when (exception is PlaytestException or WebSocketException or OperationCanceledException)
        {
            tally.Add(Answer.Closed);
        }
    }

    /// <summary>
    /// A device sign-in with a new secret each second, from one address, on one connection opened again whenever it is
    /// closed, until stopped: how many were answered, and how many made an account.
    /// </summary>
    static async Task<(int Answers, int LetIn)> DevicesEverySecond(
        Uri server, Household from, string device, TimeSpan first, Stopwatch clock, CancellationToken stop)
    {
        using var socket = new Reconnecting(server, from);
        var (answers, letIn) = (0, 0);
        for (var second = 0; !stop.IsCancellationRequested; second++)
        {
            await Until(clock, first + TimeSpan.FromSeconds(second));
            if (stop.IsCancellationRequested)
                break;
            try
            {
                letIn += Answer.Of(await socket.Ask(BenchCrowd.SignInMessage($"{device}.{second}"))).IsIn ? 1 : 0;
                answers++;
            }
            catch (Exception exception) when (exception is PlaytestException or WebSocketException or OperationCanceledException)
            {
                // Refused at the door for a while: the next second tries again.
            }
        }
        return (answers, letIn);
    }

    /// <summary>Wrong guesses from one address, each on a new connection once the last is answered, until stopped: how many
    /// were answered as wrong.</summary>
    static async Task<int> GuessesReconnecting(Uri server, Household from, string email, CancellationToken stop)
    {
        var wrong = 0;
        for (var guess = 0; !stop.IsCancellationRequested; guess++)
        {
            using var socket = new Reconnecting(server, from);
            try
            {
                wrong += Answer.Of(await socket.Ask(EmailSignIn(email, $"guess {guess}"))).IsWrong ? 1 : 0;
            }
            catch (Exception exception) when (exception is PlaytestException or WebSocketException or OperationCanceledException)
            {
                // Refused at the door for a while: the next one tries again.
            }
        }
        return wrong;
    }
}

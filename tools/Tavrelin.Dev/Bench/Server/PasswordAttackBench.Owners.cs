using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.WebSockets;

namespace Tavrelin.Dev;

// The owners of accounts against crowds that would turn the limits on them: addresses that signed in rightly once, a guesser
// on the owner's own network, and a crowd of new addresses across a restart of the server. Every address here is named
// through X-Forwarded-For, to a server with every limit at its default.
static partial class PasswordAttackBench
{
    const string Mistyped = "correct hrose battery";
    const int RestartRuns = 3, CrowdPerSecond = 150;

    /// <summary>A person reads the line under the form and presses Sign In again, when the game gives no wait.</summary>
    static readonly TimeSpan PressAgain = TimeSpan.FromSeconds(1);

    static readonly TimeSpan KnownFlood = TimeSpan.FromSeconds(40), GuessingAtHome = TimeSpan.FromSeconds(60),
        CrowdLength = TimeSpan.FromSeconds(60), AfterCrowd = TimeSpan.FromSeconds(45), Soon = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Seventeen addresses, each signed in once to an account of its own, two connections each, register for 40 s: bad names,
    /// then new e-mail addresses. They lie in seventeen networks, so that no limit by network holds them together. Meanwhile
    /// the owner at home signs in every 2 s, three players on phones never seen sign in every 3 s, and a newcomer registers
    /// from a new address every 4 s, each on a network of its own, as players who are no household together are.
    /// </summary>
    static async Task<Figure[]> KnownAddressesRegistering(string folder)
    {
        const string Case = "server.signin_known_addresses_registering";
        using var server = new ServerProcess(Path.Combine(folder, "known-addresses"), ServerProcess.BehindLoopbackProxy);
        var home = new Household("198.51.100.1");
        await Settle(server.Address, home, Ada);
        var others = Enumerable.Range(1, 3).Select(other => $"other{other}@example.org").ToList();
        for (var other = 0; other < others.Count; other++)
            await Settle(server.Address, new Household($"198.51.100.{10 + other}"), others[other]);
        var attackers = Enumerable.Range(1, 17).Select(address => new Household($"100.{64 + address}.0.1")).ToList();
        for (var address = 0; address < attackers.Count; address++)
            await Settle(server.Address, attackers[address], $"known{address}@example.org");

        using var stop = new CancellationTokenSource(KnownFlood);
        var clock = Stopwatch.StartNew();
        var flood = attackers.SelectMany((household, address) => Enumerable.Range(0, 2).Select(connection =>
            Flood(server.Address, household, i => Register(clock.Elapsed < KnownFlood / 2
                ? $"not an address {address}.{connection}.{i}"
                : $"new{address}.{connection}.{i}@example.org"), stop.Token))).ToList();
        Tally atHome = new(), strangers = new(), registrations = new();
        var owner = StartsEvery(server.Address, home, Ada, TimeSpan.FromSeconds(2), atHome, stop.Token);
        var phones = others.Select((email, other) =>
            StartsEvery(server.Address, new Household($"203.0.{10 + other}.2"), email, TimeSpan.FromSeconds(3), strangers, stop.Token));
        var newcomers = Newcomers(server.Address, TimeSpan.FromSeconds(4), registrations, stop.Token);
        await Task.WhenAll([owner, newcomers, .. phones]);
        var answers = (await Task.WhenAll(flood)).Sum();
        return
        [
            new($"{Case}.owner_at_home_presses", atHome.Presses),
            new($"{Case}.owner_at_home_refused", atHome.Refused),
            new($"{Case}.owner_at_home_let_in", atHome.LetIn),
            new($"{Case}.others_presses", strangers.Presses),
            new($"{Case}.others_refused", strangers.Refused),
            new($"{Case}.others_let_in", strangers.LetIn),
            new($"{Case}.newcomers_presses", registrations.Presses),
            new($"{Case}.newcomers_refused", registrations.Refused),
            new($"{Case}.newcomers_registered", registrations.LetIn),
            new($"{Case}.flood_answers_per_s", answers / clock.Elapsed.TotalSeconds),
            .. atHome.Figures($"{Case}.owner_at_home_refused"),
            .. strangers.Figures($"{Case}.others_refused"),
            .. registrations.Figures($"{Case}.newcomers_refused"),
        ];
    }

    /// <summary>
    /// One address, the owner's own network, with ten connections sending wrong passwords to other accounts as fast as it is
    /// answered for a minute, while the owner, who signed in rightly there before, signs in every 3.5 s.
    /// </summary>
    static async Task<Figure[]> GuesserAtHome(string folder)
    {
        const string Case = "server.signin_guesser_at_home";
        using var server = new ServerProcess(Path.Combine(folder, "guesser-at-home"), ServerProcess.BehindLoopbackProxy);
        var cafe = new Household("198.51.100.50");
        await Settle(server.Address, cafe, Ada);
        string[] targets = [Bob, Carol, Dan];
        for (var target = 0; target < targets.Length; target++)
            await Settle(server.Address, new Household($"198.51.100.{51 + target}"), targets[target]);

        using var stop = new CancellationTokenSource(GuessingAtHome);
        var guesser = Enumerable.Range(0, 10).Select(connection => Guess(server.Address, cafe,
            i => i % 4 < targets.Length ? targets[i % 4] : $"someone{connection}.{i}@example.org", int.MaxValue, stop.Token,
            GuessingAtHome)).ToList();
        Tally owner = new();
        await StartsEvery(server.Address, cafe, Ada, TimeSpan.FromSeconds(3.5), owner, stop.Token);
        return
        [
            new($"{Case}.owner_presses", owner.Presses),
            new($"{Case}.owner_refused", owner.Refused),
            new($"{Case}.owner_let_in", owner.LetIn),
            new($"{Case}.guesser_wrong_in_a_minute", (await Task.WhenAll(guesser)).Sum()),
            .. owner.Figures($"{Case}.owner_refused"),
        ];
    }

    /// <summary>
    /// Three runs of 150 new addresses a second (new /64s of one /48), one wrong guess each at Ada, for a minute, with the server
    /// restarted after 15 s. The owner at home mistypes once and then types it right, 8 s in and 10 s after the restart; the
    /// owner on a machine and address never seen mistypes once 5 s after the restart, and then presses Sign In with the right
    /// password each time the game lets them, until they are in.
    /// </summary>
    static async Task<Figure[]> CrowdAcrossRestart(string folder)
    {
        const string Case = "server.signin_crowd_across_restart";
        List<Figure> figures = [];
        var (atHomeMet, neverSeenMet) = (0, 0);
        for (var run = 1; run <= RestartRuns; run++)
        {
            var measured = await CrowdAcrossRestart(folder, run, $"{Case}.run{run}");
            figures.AddRange(measured.Figures);
            atHomeMet += measured.AtHome ? 1 : 0;
            neverSeenMet += measured.NeverSeen ? 1 : 0;
        }
        figures.Add(new($"{Case}.runs_owner_at_home_as_at_home", atHomeMet));
        figures.Add(new($"{Case}.runs_owner_never_seen_no_guesser_and_in_soon", neverSeenMet));
        return [.. figures];
    }

    static async Task<(Figure[] Figures, bool AtHome, bool NeverSeen)> CrowdAcrossRestart(string folder, int run, string name)
    {
        using var server = new ServerProcess(Path.Combine(folder, $"crowd-restart-{run}"), ServerProcess.BehindLoopbackProxy);
        var home = new Household("198.51.100.1");
        await Settle(server.Address, home, Ada);

        using var stop = new CancellationTokenSource(CrowdLength);
        var clock = Stopwatch.StartNew();
        var wrong = 0;
        var crowd = Crowd(server.Address, run, clock, _ => Interlocked.Increment(ref wrong), stop.Token);
        await Until(clock, TimeSpan.FromSeconds(8));
        var before = await MistypeThenRight(server.Address, home);
        await Until(clock, TimeSpan.FromSeconds(15));
        await Task.Run(server.Restart);
        var restarted = clock.Elapsed;
        var restarting = restarted - TimeSpan.FromSeconds(15);
        await Until(clock, restarted + TimeSpan.FromSeconds(5));
        Tally neverSeen = new();
        var stranger = NeverSeen(server.Address, new Household($"192.0.2.{run}"), neverSeen, clock, CrowdLength + AfterCrowd);
        await Until(clock, restarted + TimeSpan.FromSeconds(10));
        var after = await MistypeThenRight(server.Address, home);
        var sent = await crowd;
        var ended = clock.Elapsed;
        var inAt = await stranger;
        var inAfterEnd = inAt == TimeSpan.MaxValue ? double.PositiveInfinity : (inAt - ended).TotalSeconds;
        var guesserRefusals = neverSeen.Count($"{SignInRefusals.TooManyTries}/{SignInRefusals.ByAccount}");
        var atHome = before.AsAtHome && after.AsAtHome;
        return (
        [
            new($"{name}.crowd_addresses_per_s", sent / ended.TotalSeconds),
            new($"{name}.crowd_wrong_answers", wrong),
            new($"{name}.restart_s", restarting.TotalSeconds),
            new($"{name}.owner_at_home_before_restart_mistype_presses", before.MistypePresses),
            new($"{name}.owner_at_home_before_restart_right_presses", before.RightPresses),
            new($"{name}.owner_at_home_after_restart_mistype_presses", after.MistypePresses),
            new($"{name}.owner_at_home_after_restart_right_presses", after.RightPresses),
            new($"{name}.owner_at_home_as_at_home", atHome ? 1 : 0),
            new($"{name}.owner_never_seen_presses", neverSeen.Presses),
            new($"{name}.owner_never_seen_refused_as_guesser", guesserRefusals),
            new($"{name}.owner_never_seen_in_s_after_crowd", inAfterEnd),
            .. before.Refusals.Figures($"{name}.owner_at_home_before_restart_refused"),
            .. after.Refusals.Figures($"{name}.owner_at_home_after_restart_refused"),
            .. neverSeen.Figures($"{name}.owner_never_seen_refused"),
        ], atHome, guesserRefusals == 0 && inAfterEnd <= Soon.TotalSeconds);
    }

    /// <summary>
    /// New addresses, 150 a second from the start of <paramref name="clock"/> until stopped, each a /64 of its own in the /48
    /// numbered <paramref name="network"/>, that connects and guesses once at Ada; tells when each wrong answer came, and
    /// gives how many guessed.
    /// </summary>
    static async Task<int> Crowd(Uri server, int network, Stopwatch clock, Action<TimeSpan> wrong, CancellationToken stop)
    {
        var sent = 0;
        List<Task> guesses = [];
        for (var address = 0; !stop.IsCancellationRequested && address < ushort.MaxValue; address++)
        {
            await Until(clock, TimeSpan.FromSeconds((double)address / CrowdPerSecond));
            var household = new Household($"2001:db8:{network:x}:{address:x}::1");
            sent++;
            guesses.Add(Task.Run(async () =>
            {
                try
                {
                    using var socket = (await household.TryConnect(server)).Socket;
                    if (socket is not null && Answer.Of(await Ask(socket, EmailSignIn(Ada, $"guess {address}"))).IsWrong)
                        wrong(clock.Elapsed);
                }
                catch (Exception exception) when (exception is PlaytestException or WebSocketException or OperationCanceledException)
                {
                    // The server restarting, or slow to answer: the crowd does not care.
                }
            }, CancellationToken.None));
        }
        await Task.WhenAll(guesses);
        return sent;
    }

    /// <summary>The owner at home mistypes, and then types it right, each pressed until it is answered as such or 20 s pass.</summary>
    static async Task<(int MistypePresses, int RightPresses, bool AsAtHome, Tally Refusals)> MistypeThenRight(
        Uri server, Household home)
    {
        Tally refusals = new();
        using var socket = new Reconnecting(server, home);
        var mistype = await SignInAsTheGameDoes(socket, Ada, Mistyped, TimeSpan.FromSeconds(20), refusals);
        var presses = refusals.Presses;
        var right = await SignInAsTheGameDoes(socket, Ada, Password, TimeSpan.FromSeconds(20), refusals);
        var rightPresses = refusals.Presses - presses;
        return (presses, rightPresses, mistype == Answer.Wrong && presses == 1 && right.IsIn && rightPresses == 1, refusals);
    }

    /// <summary>When the owner on a machine never seen got in, after one mistype, or <see cref="TimeSpan.MaxValue"/>.</summary>
    static async Task<TimeSpan> NeverSeen(Uri server, Household at, Tally refusals, Stopwatch clock, TimeSpan until)
    {
        using var socket = new Reconnecting(server, at);
        await SignInAsTheGameDoes(socket, Ada, Mistyped, until - clock.Elapsed, refusals);
        var answer = await SignInAsTheGameDoes(socket, Ada, Password, until - clock.Elapsed, refusals);
        return answer.IsIn ? clock.Elapsed : TimeSpan.MaxValue;
    }

    /// <summary>
    /// A player who starts the game every so often and signs in, on a new connection each time, as the game lets them;
    /// until stopped.
    /// </summary>
    static async Task StartsEvery(Uri server, Household at, string email, TimeSpan every, Tally tally, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            var clock = Stopwatch.StartNew();
            using (var socket = new Reconnecting(server, at))
                await SignInAsTheGameDoes(socket, email, Password, TimeSpan.MaxValue, tally, stop);
            if (every - clock.Elapsed is { Ticks: > 0 } rest)
                await Task.Delay(rest, CancellationToken.None);
        }
    }

    /// <summary>New players, each on a network of their own, who register one after the other, as the game lets them.</summary>
    static async Task Newcomers(Uri server, TimeSpan every, Tally tally, CancellationToken stop)
    {
        for (var newcomer = 1; !stop.IsCancellationRequested; newcomer++)
        {
            var clock = Stopwatch.StartNew();
            using (var socket = new Reconnecting(server, new Household($"198.18.{newcomer % 256}.{1 + (newcomer / 256)}")))
                await PressUntilAnswered(socket, Register($"newcomer{newcomer}@example.org"), TimeSpan.MaxValue, tally, stop);
            if (every - clock.Elapsed is { Ticks: > 0 } rest)
                await Task.Delay(rest, CancellationToken.None);
        }
    }

    /// <summary>
    /// Presses Sign In with the e-mail address and the password alone, and again each time the game lets the player: once a
    /// refusal's wait has passed, or a moment later when it gives none. Ends when in or told the password is wrong, once
    /// <paramref name="patience"/> has passed, or when stopped.
    /// </summary>
    static Task<Answer> SignInAsTheGameDoes(
        Reconnecting socket, string email, string password, TimeSpan patience, Tally tally, CancellationToken stop = default) =>
        PressUntilAnswered(socket, EmailSignIn(email, password), patience, tally, stop);

    static async Task<Answer> PressUntilAnswered(
        Reconnecting socket, string message, TimeSpan patience, Tally tally, CancellationToken stop)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            Answer answer;
            try
            {
                answer = Answer.Of(await socket.Ask(message));
            }
            catch (Exception exception) when (exception is PlaytestException or WebSocketException or OperationCanceledException)
            {
                answer = Answer.Closed;
            }
            tally.Add(answer);
            if (answer.IsIn || answer.IsWrong)
                return answer;
            var wait = answer.Wait is { } seconds ? TimeSpan.FromSeconds(Math.Max(1, seconds)) : PressAgain;
            if (clock.Elapsed + wait > patience || stop.IsCancellationRequested)
                return answer;
            await Task.Delay(wait, CancellationToken.None);
        }
    }

    /// <summary>Registers the account from the address, and signs in to it rightly there, so that it is the owner's home.</summary>
    static async Task Settle(Uri server, Household at, string email)
    {
        using (var socket = await Connect(server, at))
        {
            if (Answer.Of(await Ask(socket, Register(email))) is { IsIn: false } refused)
                throw new PlaytestException($"{email} could not register: {refused.Refusal}");
        }
        using (var socket = await Connect(server, at))
        {
            if (Answer.Of(await Ask(socket, EmailSignIn(email, Password))) is { IsIn: false } refused)
                throw new PlaytestException($"{email} could not sign in: {refused.Refusal}");
        }
    }

    /// <summary>One connection sending the messages one after the other, each once the last is answered; the answers.</summary>
    static async Task<int> Flood(Uri server, Household from, Func<int, string> message, CancellationToken stop)
    {
        using var socket = new Reconnecting(server, from);
        var answers = 0;
        try
        {
            for (var i = 0; !stop.IsCancellationRequested; i++)
            {
                await socket.Ask(message(i));
                answers++;
            }
        }
        catch (Exception exception) when (exception is PlaytestException or WebSocketException or OperationCanceledException)
        {
            // Closed for good by the server: the flood of this connection ends.
        }
        return answers;
    }

    static async Task Until(Stopwatch clock, TimeSpan at)
    {
        if (at - clock.Elapsed is { Ticks: > 0 } rest)
            await Task.Delay(rest);
    }

    /// <summary>What a sign-in or a registration was answered: let in, told the password is wrong, or refused, and why.</summary>
    readonly record struct Answer(bool IsIn, string? Refusal, int? Wait)
    {
        public static readonly Answer Wrong = new(false, SignInRefusals.Unrecognised, null), Closed = new(false, "closed", null);

        public bool IsWrong => Refusal == SignInRefusals.Unrecognised;

        public static Answer Of(string reply)
        {
            if (Json.Read<BackendMessage>(reply).Errors is not { } errors)
                return new(true, null, null);
            string?[] parts = errors.GetString(SignInRefusals.Details) is { } details
                ? [details, errors.GetString(SignInRefusals.Limit)]
                : [.. new[] { SignInRefusals.Username, SignInRefusals.Password, SignInRefusals.Secret }
                    .Select(field => errors.GetString(field) is { } value ? $"{field}:{value}" : null)];
            var refusal = string.Join("/", parts.OfType<string>());
            return new(false, refusal.Length > 0 ? refusal : reply, errors.GetInt(SignInRefusals.Wait));
        }
    }

    /// <summary>Presses of Sign In and what refused them, by the refusal's keys.</summary>
    sealed class Tally
    {
        readonly ConcurrentDictionary<string, int> refusals = new();
        int presses, refused, letIn, longestWait;

        public int Presses => presses;

        public int LetIn => letIn;

        public int Refused => refused;

        /// <summary>The longest wait that a refusal told, in seconds.</summary>
        public int LongestWait => longestWait;

        public void Add(Answer answer)
        {
            Interlocked.Increment(ref presses);
            if (answer.IsIn)
                Interlocked.Increment(ref letIn);
            if (answer.IsIn || answer.IsWrong)
                return;
            Interlocked.Increment(ref refused);
            for (var longest = longestWait; answer.Wait > longest; longest = longestWait)
                Interlocked.CompareExchange(ref longestWait, answer.Wait.Value, longest);
            refusals.AddOrUpdate(answer.Refusal!, 1, (_, count) => count + 1);
        }

        public int Count(string refusal) => refusals.GetValueOrDefault(refusal);

        /// <summary>One figure for each refusal that came, named by its keys.</summary>
        public IEnumerable<Figure> Figures(string name) =>
            refusals.OrderBy(refusal => refusal.Key, StringComparer.Ordinal).Select(refusal => new Figure($"{name}.{refusal.Key}", refusal.Value));
    }
}

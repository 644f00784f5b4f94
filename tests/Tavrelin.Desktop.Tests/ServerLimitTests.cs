using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Tavrelin.Desktop.Tests;

/// <summary>
/// The limits that keep one client from taking the server from the others. Every address of 127.0.0.0/8 is this machine, so a
/// test can be several households at once.
/// </summary>
public sealed class ServerLimitTests : IDisposable
{
    const string Announcement = "Listening on ";

    static readonly IPAddress Household = IPAddress.Parse("127.0.0.2"), Neighbour = IPAddress.Parse("127.0.0.3"),
        Stranger = IPAddress.Parse("127.0.0.4");

    readonly TemporaryFolder folder = new();
    readonly List<IDisposable> opened = [];
    ChildProcess? server;
    Uri address = null!;

    public void Dispose()
    {
        opened.ForEach(socket => socket.Dispose());
        server?.Dispose();
        folder.Dispose();
    }

    [LinuxFact]
    public async Task BeyondItsCapAnAddressIsToldWhichCapRefusedItAndOthersStillGetIn()
    {
        Start(["--connections-per-address", "3"], ("Limits__Connections", "4"));
        for (var i = 0; i < 3; i++)
            await Player(Household);
        for (var i = 0; i < 5; i++)
            Assert.Equal((HttpStatusCode.ServiceUnavailable, "ADDRESS", "15"), await Refusal(Household));

        // The fourth player fills the server, and the next address is told that it is full.
        await Player(Neighbour);
        Assert.Equal((HttpStatusCode.ServiceUnavailable, "FULL", "15"), await Refusal(Stranger));
        opened[0].Dispose();
        await Eventually(async () => await Refusal(Household) is (null, _, _));

        // However many are refused, and however long it took, the log counts them all in short lines, without stack traces.
        Assert.Equal(0, server!.Terminate());
        var logged = server.Lines.Where(line => !line.StartsWith(Announcement, StringComparison.Ordinal)).ToArray();
        var counted = logged.Select(line => ConnectionsRefused.Match(line)).Where(match => match.Success).ToArray();
        Assert.InRange(counted.Sum(match => int.Parse(match.Groups["count"].Value, CultureInfo.InvariantCulture)), 6, 100);
        Assert.Contains(counted, match => match.Groups["most"].Value.StartsWith($"{Household} (", StringComparison.Ordinal));
        Assert.Contains(counted, match => match.Groups["span"].Value.StartsWith("at ", StringComparison.Ordinal));
        Assert.DoesNotContain(logged, line => line.Contains("Exception", StringComparison.Ordinal) || line.StartsWith("   at "));
    }

    [LinuxFact]
    public async Task AGameTurnedAwayAtTheDoorKnowsWhyAndGetsInByItselfOnceAPlaceIsFree()
    {
        Start(["--connections-per-address", "1"]);
        var first = await Player(IPAddress.Loopback);
        using var game = new WebSocketTransport(address.AbsoluteUri);
        await Eventually(() => Task.FromResult(game.Refusal is not null), TimeSpan.FromSeconds(10));
        Assert.Equal(("ADDRESS", 15), (game.Refusal!.Cap, game.Refusal.Seconds));
        Assert.Equal(0, game.Connection);

        first.Dispose();
        await Eventually(() => Task.FromResult(game.Connection != 0), TimeSpan.FromSeconds(25));
        Assert.Null(game.Refusal);
    }

    // While the server was stopped, the games' sockets queued on it and their games gave up on them. Those that never send a
    // message are no players: the games' own reconnections are let in at once, up to the cap, and only a message beyond it
    // is turned away, as the next try is told at the door.
    [LinuxFact]
    public async Task ASocketCountsAgainstItsAddressOnlyOnceItHasSentAMessage()
    {
        Start(["--connections-per-address", "3"]);
        var silent = new List<ClientWebSocket>();
        for (var i = 0; i < 6; i++)
            silent.Add(await Connect(Household));
        var players = new List<ClientWebSocket>();
        for (var i = 0; i < 3; i++)
            players.Add(await Player(Household));

        var late = silent[0];
        await late.SendAsync(Encoding.UTF8.GetBytes(DeviceSignIn("one too many")), WebSocketMessageType.Text, true, default);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        Assert.Equal(WebSocketMessageType.Close, (await late.ReceiveAsync(new byte[256], patience.Token)).MessageType);
        Assert.Equal((HttpStatusCode.ServiceUnavailable, "ADDRESS", "15"), await Refusal(Household));

        // A player that leaves gives its place to the next that speaks, however many silent sockets wait beside it.
        players[0].Dispose();
        await Eventually(async () => await Refusal(Household) is (null, _, _));
        Assert.DoesNotContain("\"errors\"", await Ask((ClientWebSocket)opened[^1], DeviceSignIn("the next player")));
    }

    [LinuxFact]
    public async Task SocketsThatSendNoRequestAreCappedByAddressAndClosedInTime()
    {
        // With three players to an address, an address may hold 2 × 3 + 10 sockets that are not players yet.
        Start(["--connections-per-address", "3"], ("Limits__SecondsToRequest", "12"));
        var silent = new List<Socket>();
        for (var i = 0; i < 17; i++)
            silent.Add(await RawSocket(Household));

        // The server may take the sockets in another order than they were opened, so any one of them is the one too many.
        var closings = silent.ToDictionary(socket => Closed(socket, TimeSpan.FromSeconds(20)));
        var first = await Task.WhenAny(closings.Keys).WaitAsync(TimeSpan.FromSeconds(8));
        await first;
        Assert.Equal(1, closings.Keys.Count(closing => closing.IsCompleted));
        await Connect(Neighbour);

        // A socket that sends no request in time is closed, and the address has its places back.
        await Task.WhenAll(closings.Keys);
        await Connect(Household);
        silent.ForEach(socket => socket.Dispose());
    }

    /// <summary>Waits for the server to close a socket, or to reset it.</summary>
    static async Task Closed(Socket socket, TimeSpan patience)
    {
        try
        {
            Assert.Equal(0, await socket.ReceiveAsync(new byte[1]).WaitAsync(patience));
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.ConnectionReset)
        {
        }
    }

    async Task<Socket> RawSocket(IPAddress from)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(address.Host, address.Port);
        return socket;
    }

    [LinuxFact]
    public async Task ASocketThatDoesNotSignInIsClosedAndAPlayerWhoDidIsKept()
    {
        Start([], ("Limits__SecondsToSignIn", "2"));
        var idle = await Connect(Household);
        var player = await Connect(Household);
        await Ask(player, DeviceSignIn("a player who signs in at once"));

        var closing = Task.Run(async () =>
        {
            try
            {
                return (await idle.ReceiveAsync(new byte[256], CancellationToken.None)).MessageType;
            }
            catch (WebSocketException)
            {
                return WebSocketMessageType.Close;
            }
        });
        Assert.Same(closing, await Task.WhenAny(closing, Task.Delay(TimeSpan.FromSeconds(20))));
        Assert.Equal(WebSocketMessageType.Close, await closing);

        await Task.Delay(TimeSpan.FromSeconds(1));
        Assert.Contains("\"newGemsValue\"", await Ask(player, Event("addGems", """{"amount":0}""")));
    }

    [LinuxFact]
    public async Task OnlyATrustedProxyNamesThePlayer()
    {
        Start(["--connections-per-address", "1"], ("Limits__TrustedProxies__0", Household.ToString()));

        // Behind the proxy, each player counts for himself.
        await Player(Household, forwardedFor: "198.51.100.1");
        await Player(Household, forwardedFor: "198.51.100.2");
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await Refusal(Household, forwardedFor: "198.51.100.1")).Status);

        // Anyone else who names a player is not believed.
        await Player(Neighbour, forwardedFor: "198.51.100.3");
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await Refusal(Neighbour, forwardedFor: "198.51.100.4")).Status);
    }

    [LinuxFact]
    public async Task AccountsMadeFromOneAddressAreLimitedFromTheCommandLine()
    {
        Start(["--new-accounts-per-minute", "2", "--connections-per-address", "10"]);
        var socket = await Connect(Household);
        Assert.DoesNotContain("\"errors\"", await Ask(socket, DeviceSignIn("the first device")));
        Assert.DoesNotContain("\"errors\"", await Ask(socket, DeviceSignIn("the second device")));
        Assert.Contains("\"errors\"", await Ask(socket, DeviceSignIn("the third device")));

        // An account that exists is not a new one, and another household has its own allowance.
        Assert.DoesNotContain("\"errors\"", await Ask(socket, DeviceSignIn("the first device")));
        Assert.DoesNotContain("\"errors\"", await Ask(await Connect(Neighbour), DeviceSignIn("the third device")));
    }

    [LinuxFact]
    public async Task SignInsRefusedByALimitAreToldAtOnceAndTheRestWhenTheServerStopsNamingTheAddressesRefusedMost()
    {
        Start(["--new-accounts-per-minute", "1"], ("Limits__WrongPasswordsPerMinute", "1"));
        await RefuseSignIns(devices: 3, guesses: 3);

        // The first refusal is told at once; those after it wait for a minute's line, or for the server to stop, however long
        // the refusals took.
        await Eventually(() => Task.FromResult(server!.Lines.Any(line => SignInsRefused.IsMatch(line))));
        var first = SignInsRefused.Match(server!.Lines.First(line => SignInsRefused.IsMatch(line)));
        Assert.Matches(@"^at \d\d:\d\d:\d\d$", first.Groups["span"].Value);
        Assert.Equal(("1", "0"), (first.Groups["accounts"].Value, first.Groups["tries"].Value));
        var neighbour = await Connect(Neighbour);
        Assert.DoesNotContain("\"errors\"", await Ask(neighbour, DeviceSignIn("the neighbour's device")));
        Assert.Contains("TOO_MANY_ACCOUNTS", await Ask(neighbour, DeviceSignIn("the neighbour's second device")));

        Assert.Equal(0, server.Terminate());
        var logged = server.Lines.Where(line => !line.StartsWith(Announcement, StringComparison.Ordinal)).ToArray();
        var lines = logged.Select(line => SignInsRefused.Match(line)).Where(match => match.Success).ToArray();
        Assert.Matches(@"^from \d\d:\d\d:\d\d until the server stopped at \d\d:\d\d:\d\d$", lines[^1].Groups["span"].Value);
        Assert.Equal((4, 3), (Sum(lines, "accounts"), Sum(lines, "tries")));
        Assert.Equal($"{Household} (5), {Neighbour} (1)", lines[^1].Groups["most"].Value);
        Assert.DoesNotContain(logged, line => line.Contains('@'));
    }

    /// <summary>Five quick refusals and then none: the four after the first are told within a minute all the same.</summary>
    [LinuxFact]
    public async Task RefusalsAfterAMinutesFirstAreToldByTheEndOfThatMinuteThoughNoneComesAfterThem()
    {
        Start(["--new-accounts-per-minute", "1", "--connections-per-address", "1"]);
        var clock = Stopwatch.StartNew();
        await Player(Neighbour);
        for (var i = 0; i < 5; i++)
            Assert.Equal(HttpStatusCode.ServiceUnavailable, (await Refusal(Neighbour)).Status);
        await RefuseSignIns(devices: 5, guesses: 0);

        await Eventually(
            () => Task.FromResult(server!.Lines.Count(line => SignInsRefused.IsMatch(line) || ConnectionsRefused.IsMatch(line)) == 4),
            TimeSpan.FromSeconds(75));
        Assert.InRange(clock.Elapsed, LogPaceMinute - TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(75));
        var signIns = server!.Lines.Select(line => SignInsRefused.Match(line)).Where(match => match.Success).ToArray();
        var connections = server.Lines.Select(line => ConnectionsRefused.Match(line)).Where(match => match.Success).ToArray();
        Assert.Equal((5, 5), (Sum(signIns, "accounts"), Sum(connections, "count")));
        foreach (var later in new[] { signIns[1], connections[1] })
            Assert.Matches(@"^from \d\d:\d\d:\d\d to \d\d:\d\d:\d\d$", later.Groups["span"].Value);
    }

    static readonly TimeSpan LogPaceMinute = TimeSpan.FromMinutes(1);

    /// <summary>The span that a line counts: a moment, a minute's end, or the server's stop.</summary>
    const string Span = @"(?<span>(?:at|from) \d\d:\d\d:\d\d(?: (?:to|until the server stopped at) \d\d:\d\d:\d\d)?)";

    static readonly Regex ConnectionsRefused = new(
        $@"Connections refused {Span}: (?<count>\d+); the last was beyond .*; the addresses refused most: (?<most>.*?)\.\s*$");

    static readonly Regex SignInsRefused = new(
        $@"Sign-ins refused {Span}: (?<accounts>\d+) beyond the new accounts of an address or a network, \d+ beyond the "
        + @"device sign-ins of an address, (?<tries>\d+) beyond .* the most: (?<most>.*?)\.\s*$");

    static int Sum(IEnumerable<Match> lines, string group) =>
        lines.Sum(match => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture));

    /// <summary>One device that gets its account, this many more that are refused theirs, and as many wrong guesses after one.</summary>
    async Task RefuseSignIns(int devices, int guesses)
    {
        var socket = await Connect(Household);
        Assert.DoesNotContain("\"errors\"", await Ask(socket, DeviceSignIn("the first device")));
        for (var device = 0; device < devices; device++)
            Assert.Contains("TOO_MANY_ACCOUNTS", await Ask(socket, DeviceSignIn($"device {device}")));
        if (guesses == 0)
            return;
        Assert.Contains("UNRECOGNISED", await Ask(socket, EmailSignIn("ada@example.org", "a guess")));
        for (var guess = 0; guess < guesses; guess++)
            Assert.Contains("TOO_MANY_TRIES", await Ask(socket, EmailSignIn("ada@example.org", $"guess {guess}")));
    }

    /// <summary>Sign-ins beyond a connection's burst wait for their turn, and are all answered; other events do not wait.</summary>
    [LinuxFact]
    public async Task SignInsBeyondAConnectionsBurstAreSlowedDown()
    {
        Start([], ("Limits__SignInBurst", "2"), ("Limits__SignInsPerSecond", "1"));
        var socket = await Connect(Household);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 5; i++)
            Assert.DoesNotContain("\"errors\"", await Ask(socket, DeviceSignIn("one device")));
        Assert.True(clock.Elapsed >= TimeSpan.FromSeconds(2.5), $"{clock.Elapsed}");
        clock.Restart();
        for (var i = 0; i < 20; i++)
            Assert.Contains("\"newGemsValue\"", await Ask(socket, Event("addGems", """{"amount":0}""")));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2.5), $"{clock.Elapsed}");
    }

    [LinuxFact]
    public async Task LargeMessagesArriveWholeOneAtATimeAndThoseTooLongToReadAreRefusedByTheirId()
    {
        Start([], ("Limits__LargeMessagesAtOnce", "1"));
        var sockets = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Connect(Household)));
        foreach (var socket in sockets)
            await Ask(socket, DeviceSignIn($"device {Array.IndexOf(sockets, socket)}"));

        // Several chunks each, in turns through the gate: of ASCII, of three bytes a character, and too many characters.
        string Padded(string id, char padding, int count) =>
            $$$"""{"id":"{{{id}}}","key":"addGems","attributes":{"amount":1,"padding":"{{{new string(padding, count)}}}"}}""";
        var replies = await Task.WhenAll(
            Ask(sockets[0], Padded("ascii", 'x', 200_000)),
            Ask(sockets[1], Padded("euros", '€', 250_000)),
            Ask(sockets[2], Padded("toolong", 'x', 700_000)));
        Assert.Contains("\"newGemsValue\"", replies[0]);
        Assert.Contains("\"newGemsValue\"", replies[1]);
        Assert.StartsWith("""{"id":"toolong",""", replies[2]);
        Assert.Contains("MALFORMED", replies[2]);

        // Each connection is still there for what comes next.
        foreach (var socket in sockets)
            Assert.Contains("\"newGemsValue\"", await Ask(socket, Event("addGems", """{"amount":0}""")));
    }

    [Theory]
    [InlineData("Limits__Connnections", "10", "Limits:Connnections is not a setting")]
    [InlineData("Limits__ConnectionsPerAddress", "0", "ConnectionsPerAddress must be at least 1")]
    [InlineData("Limits__PendingJoinRequests", "0", "PendingJoinRequests must be at least 1")]
    [InlineData("Limits__ResumeTokenLifetime", "-1.00:00:00", "ResumeTokenLifetime must be at least 1")]
    [InlineData("Limits__TrustedProxies__0", "proxy.example.org", "no address or network")]
    public void AMistakenLimitStopsTheServerFromStarting(string name, string value, string told)
    {
        using var refused = ChildProcess.Of(
            "Tavrelin.Server", ["--urls", "http://127.0.0.1:0", "--data-dir", folder.Root], (name, value));
        Assert.Equal(1, refused.AwaitExit());
        Assert.Contains(refused.Lines, line => line.Contains(told, StringComparison.Ordinal));
    }

    [Fact]
    public void ALimitOfAnEarlierVersionIsPassedOverWithAWord()
    {
        Start([], ("Limits__WrongPasswordDelay", "00:00:01"), ("Limits__MistakesForgiven", "1"));
        foreach (var told in new[] { "Limits:WrongPasswordDelay", "Limits:MistakesForgiven" })
            Assert.Contains(server!.Lines, line => line.Contains($"{told} is no longer a setting", StringComparison.Ordinal));
    }

    void Start(string[] options, params (string Name, string? Value)[] environment)
    {
        server = ChildProcess.Of(
            "Tavrelin.Server", ["--urls", "http://127.0.0.1:0", "--data-dir", folder.Root, .. options], environment);
        string? Announced() => server.Lines.FirstOrDefault(line => line.StartsWith(Announcement, StringComparison.Ordinal));
        server.Await("the server to listen", () => Announced() is not null);
        address = WebSocketTransport.ParseAddress(Announced()![Announcement.Length..]);
    }

    /// <summary>A WebSocket from <paramref name="from"/>, optionally through a proxy that names the player it is for.</summary>
    async Task<ClientWebSocket> Connect(IPAddress from, string? forwardedFor = null)
    {
        var socket = new ClientWebSocket { Options = { CollectHttpResponseDetails = true } };
        opened.Add(socket);
        if (forwardedFor is not null)
            socket.Options.SetRequestHeader("X-Forwarded-For", forwardedFor);
        using var http = new HttpMessageInvoker(new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancellation) =>
            {
                var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp);
                tcp.Bind(new IPEndPoint(from, 0));
                await tcp.ConnectAsync(context.DnsEndPoint, cancellation);
                return new NetworkStream(tcp, ownsSocket: true);
            },
        });
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await socket.ConnectAsync(address, http, patience.Token);
        return socket;
    }

    /// <summary>A WebSocket that has signed in by a device of its own, and so holds a player's place.</summary>
    async Task<ClientWebSocket> Player(IPAddress from, string? forwardedFor = null)
    {
        var socket = await Connect(from, forwardedFor);
        Assert.DoesNotContain("\"errors\"", await Ask(socket, DeviceSignIn($"a player {opened.Count}")));
        return socket;
    }

    /// <summary>
    /// The status of a refused connection with the cap that it names and the seconds it asks to wait, or a null status when it
    /// was let in (and is then kept open).
    /// </summary>
    async Task<(HttpStatusCode? Status, string? Cap, string? Wait)> Refusal(IPAddress from, string? forwardedFor = null)
    {
        try
        {
            await Connect(from, forwardedFor);
            return (null, null, null);
        }
        catch (WebSocketException)
        {
            var socket = (ClientWebSocket)opened[^1];
            string? Header(string name) =>
                socket.HttpResponseHeaders?.FirstOrDefault(header => header.Key.Equals(name, StringComparison.OrdinalIgnoreCase))
                    .Value?.FirstOrDefault();
            return (socket.HttpStatusCode, Header(ConnectionRefusals.Header), Header("Retry-After"));
        }
    }

    static async Task Eventually(Func<Task<bool>> condition, TimeSpan? patience = null)
    {
        var clock = Stopwatch.StartNew();
        while (!await condition())
        {
            Assert.True(clock.Elapsed < (patience ?? TimeSpan.FromSeconds(5)), "Waited in vain.");
            await Task.Delay(50);
        }
    }

    static string Event(string key, string attributes) =>
        $$"""{"id":"{{Guid.NewGuid():N}}","key":"{{key}}","attributes":{{attributes}}}""";

    /// <summary>A device secret of the kind the game makes, 64 hex characters, from a name.</summary>
    static string DeviceSignIn(string device) => Event(
        SignInKeys.Device,
        $$"""{"secret":"{{Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(device)))}}"}""");

    static string EmailSignIn(string email, string password) =>
        Event(SignInKeys.Email, $$"""{"userName":"{{email}}","password":"{{password}}"}""");

    static async Task<string> Ask(ClientWebSocket socket, string message)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await socket.SendAsync(Encoding.UTF8.GetBytes(message), WebSocketMessageType.Text, true, patience.Token);
        var reply = new MemoryStream();
        var chunk = new byte[16 << 10];
        ValueWebSocketReceiveResult part;
        do
        {
            part = await socket.ReceiveAsync(chunk.AsMemory(), patience.Token);
            reply.Write(chunk, 0, part.Count);
        }
        while (!part.EndOfMessage);
        return Encoding.UTF8.GetString(reply.ToArray());
    }
}

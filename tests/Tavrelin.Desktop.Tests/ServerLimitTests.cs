using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Tavrelin.Desktop.Tests;

/// <summary>
/// The limits that keep one client from taking the server from the others. Every address of 127.0.0.0/8 is this machine, so a
/// test can be several households at once.
/// </summary>
public sealed class ServerLimitTests : IDisposable
{
    const string Announcement = "Listening on ";

    static readonly IPAddress Household = IPAddress.Parse("127.0.0.2"), Neighbour = IPAddress.Parse("127.0.0.3");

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
    public async Task BeyondItsCapAnAddressIsToldTheServerIsFullAndOthersStillGetIn()
    {
        Start(["--connections-per-address", "3"]);
        for (var i = 0; i < 3; i++)
            await Connect(Household);
        for (var i = 0; i < 5; i++)
            Assert.Equal(HttpStatusCode.ServiceUnavailable, await Refusal(Household));

        await Connect(Neighbour);
        opened[0].Dispose();
        await Eventually(async () => await Refusal(Household) is null);

        // However many are refused, the log has one short line for them, and no stack trace.
        var logged = server!.Lines.Where(line => !line.StartsWith(Announcement, StringComparison.Ordinal)).ToArray();
        Assert.Single(logged, line => line.Contains("refused", StringComparison.Ordinal));
        Assert.DoesNotContain(logged, line => line.Contains("Exception", StringComparison.Ordinal) || line.StartsWith("   at "));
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
        await Connect(Household, forwardedFor: "198.51.100.1");
        await Connect(Household, forwardedFor: "198.51.100.2");
        Assert.Equal(HttpStatusCode.ServiceUnavailable, await Refusal(Household, forwardedFor: "198.51.100.1"));

        // Anyone else who names a player is not believed.
        await Connect(Neighbour, forwardedFor: "198.51.100.3");
        Assert.Equal(HttpStatusCode.ServiceUnavailable, await Refusal(Neighbour, forwardedFor: "198.51.100.4"));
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
    public async Task SignInsRefusedByALimitAreLoggedInOneLineThatNamesNoAddress()
    {
        Start(["--new-accounts-per-minute", "1"], ("Limits__WrongPasswordsPerMinute", "1"));
        var socket = await Connect(Household);
        Assert.DoesNotContain("\"errors\"", await Ask(socket, DeviceSignIn("the first device")));
        for (var device = 0; device < 3; device++)
            Assert.Contains("TOO_MANY_ACCOUNTS", await Ask(socket, DeviceSignIn($"device {device}")));
        Assert.Contains("UNRECOGNISED", await Ask(socket, EmailSignIn("ada@example.org", "a guess")));
        for (var guess = 0; guess < 3; guess++)
            Assert.Contains("TOO_MANY_TRIES", await Ask(socket, EmailSignIn("ada@example.org", $"guess {guess}")));

        // The first refusal is told at once; those after it wait for the next line, a minute later.
        bool IsTold(string line) => line.Contains("Sign-ins refused", StringComparison.Ordinal);
        await Eventually(() => Task.FromResult(server!.Lines.Any(IsTold)));
        var logged = server!.Lines.Where(line => !line.StartsWith(Announcement, StringComparison.Ordinal)).ToArray();
        var line = Assert.Single(logged, IsTold);
        Assert.Contains("1 beyond the new accounts of an address, 0 beyond the password tries", line);
        Assert.DoesNotContain(logged, line => line.Contains("127.0.0", StringComparison.Ordinal) || line.Contains('@'));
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
        Start([], ("Limits__WrongPasswordDelay", "00:00:01"));
        const string Told = "Limits:WrongPasswordDelay is no longer a setting";
        Assert.Contains(server!.Lines, line => line.Contains(Told, StringComparison.Ordinal));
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

    /// <summary>The status of a refused connection, or null when it was let in (and is then kept open).</summary>
    async Task<HttpStatusCode?> Refusal(IPAddress from, string? forwardedFor = null)
    {
        try
        {
            await Connect(from, forwardedFor);
            return null;
        }
        catch (WebSocketException)
        {
            return ((ClientWebSocket)opened[^1]).HttpStatusCode;
        }
    }

    static async Task Eventually(Func<Task<bool>> condition)
    {
        for (var tries = 0; !await condition(); tries++)
        {
            Assert.True(tries < 100, "Waited in vain.");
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

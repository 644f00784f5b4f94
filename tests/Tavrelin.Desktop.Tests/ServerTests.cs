using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;

namespace Tavrelin.Desktop.Tests;

public sealed class ServerTests : IDisposable
{
    const string Announcement = "Listening on ";

    readonly TemporaryFolder folder = new();
    ChildProcess server;
    string address = "http://127.0.0.1:0";

    public ServerTests() => server = StartServer();

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [LinuxFact]
    public void TwoPlayersComeBackAfterAKillAndLoseNothing()
    {
        using BackendClient ann = SignIn(), bob = SignIn();
        Assert.NotEqual(ann.PlayerId, bob.PlayerId);
        var gems = AddGems(ann, 0);
        Assert.Equal(gems + 5, AddGems(ann, 5));

        server.Dispose();
        Assert.True(SpinWait.SpinUntil(() => !ann.IsAvailable && !bob.IsAvailable, TimeSpan.FromSeconds(30)));
        bob.Send(new ServerEvent("addGems").With("amount", 70).Durable());
        server = StartServer();
        server.Await("both to reconnect", () => ann.IsAvailable && bob.IsAvailable);

        Assert.Equal(gems + 5, AddGems(ann, 0));
        Assert.Equal(gems + 70, AddGems(bob, 0));
        Assert.Equal(0, server.Terminate());
    }

    [Fact]
    public void AFloodIsSlowedDownButAnsweredInOrder()
    {
        using var client = SignIn();
        var gems = AddGems(client, 0);
        List<int> totals = [];
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 600; i++)
            client.Send(new ServerEvent("addGems").With("amount", 1), reply => totals.Add(reply.Data.RequireInt("newGemsValue")));
        Settle(client);

        Assert.Equal(Enumerable.Range(gems + 1, 600), totals);
        Assert.True(clock.Elapsed > TimeSpan.FromSeconds(1.5), $"600 requests took only {clock.Elapsed}.");
    }

    [Fact]
    public void AnOversizedMessageCostsOnlyItsSendersConnection()
    {
        using BackendClient rude = SignIn(), other = SignIn();
        Reply? answer = null;
        rude.Send(new ServerEvent("addGems").With("padding", new string('x', 1 << 20)), reply => answer = reply);
        Settle(rude);

        Assert.Equal("LOST", answer?.Errors.GetString("connection"));
        server.Await("a new connection", () => rude.IsAvailable);
        Assert.Equal(AddGems(other, 0), AddGems(rude, 0));
    }

    [Fact]
    public async Task AClientThatNeverReadsIsDropped()
    {
        using var socket = new ClientWebSocket();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(90));
        await socket.ConnectAsync(WebSocketTransport.ParseAddress(address), patience.Token);

        // The refusal repeats the overlong id, so the replies soon fill the network's own buffers.
        var request = Encoding.UTF8.GetBytes(Json.Write(new ClientMessage(new string('x', 40_000), "nothing", new())));
        await Assert.ThrowsAsync<WebSocketException>(async () =>
        {
            for (var i = 0; i < 2000; i++)
                await socket.SendAsync(request, WebSocketMessageType.Text, endOfMessage: true, patience.Token);
        });
    }

    ChildProcess StartServer()
    {
        var started = ChildProcess.Of("Tavrelin.Server", ["--urls", address, "--data-dir", folder.Root]);
        string? Announced() => started.Lines.FirstOrDefault(line => line.StartsWith(Announcement, StringComparison.Ordinal));
        started.Await("the server to listen", () => Announced() is not null);
        address = Announced()![Announcement.Length..];
        return started;
    }

    BackendClient SignIn()
    {
        var client = new BackendClient(new WebSocketTransport(address));
        server.Await("a connection", () => client.IsAvailable);
        client.SignInWithDevice(reply => Assert.False(reply.HasErrors, reply.ToString()));
        Settle(client);
        return client;
    }

    int AddGems(BackendClient client, int amount)
    {
        var total = 0;
        client.Send(new ServerEvent("addGems").With("amount", amount), reply => total = reply.Data.RequireInt("newGemsValue"));
        Settle(client);
        return total;
    }

    void Settle(BackendClient client) => server.Await("every reply", () =>
    {
        client.Pump();
        return client.IsIdle;
    });
}

public sealed class ServerAddressTests
{
    [Theory]
    [InlineData("http://localhost:5180", "ws://localhost:5180/")]
    [InlineData("ws://[::1]:5180", "ws://[::1]:5180/")]
    [InlineData("https://example.org/tavrelin", "wss://example.org/tavrelin")]
    [InlineData("http://192.168.1.20:5180", null)]
    [InlineData("ws://localhost.example.org", null)]
    [InlineData("localhost:5180", null)]
    public void OnlyThisMachineIsReachedUnencrypted(string address, string? expected)
    {
        if (expected is null)
            Assert.Throws<ArgumentException>(() => WebSocketTransport.ParseAddress(address));
        else
            Assert.Equal(expected, WebSocketTransport.ParseAddress(address).AbsoluteUri);
    }
}

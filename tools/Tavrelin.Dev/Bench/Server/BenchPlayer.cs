using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Tavrelin.Dev;

/// <summary>One WebSocket that asks and waits. It does little else, so that it is the server that gets measured.</summary>
sealed class BenchPlayer : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly ClientWebSocket socket = new() { Options = { Proxy = null } };
    readonly byte[] chunk = new byte[4096];

    public static async Task<BenchPlayer> Connect(Uri address)
    {
        var player = new BenchPlayer();
        await player.socket.ConnectAsync(address, CancellationToken.None).WaitAsync(Patience);
        return player;
    }

    public static string Message(ServerEvent request) =>
        Json.Write(new ClientMessage(Guid.CreateVersion7().ToString("N"), request.Key, request.Attributes, request.IsDurable));

    /// <summary>A device sign-in with a secret as random-looking as a game's, the same for the same account.</summary>
    public static string SignInMessage(int account) => Message(new ServerEvent(SignInKeys.Device)
        .With("secret", Convert.ToHexStringLower(SHA256.HashData(BitConverter.GetBytes(account)))));

    public async Task SignIn(int account)
    {
        await Ask(SignInMessage(account));
        await Ask(Message(new ServerEvent(SignInKeys.LoginDocument)));
    }

    /// <exception cref="PlaytestException">The event was refused, or the connection closed.</exception>
    public async Task Ask(string message)
    {
        if (await Answer(message) is var start && start.Contains("\"errors\":", StringComparison.Ordinal))
            throw new PlaytestException($"The server answered: {start}");
    }

    /// <summary>Sends one message and returns the start of its reply, refused or not.</summary>
    /// <exception cref="PlaytestException">The connection closed.</exception>
    public async Task<string> Answer(string message)
    {
        using var timeout = new CancellationTokenSource(Patience);
        await socket.SendAsync(Encoding.UTF8.GetBytes(message), WebSocketMessageType.Text, true, timeout.Token);
        var part = await socket.ReceiveAsync(chunk, timeout.Token);
        if (part.MessageType == WebSocketMessageType.Close)
            throw new PlaytestException("The server closed the connection.");
        var start = Encoding.UTF8.GetString(chunk, 0, part.Count);
        while (!part.EndOfMessage)
            part = await socket.ReceiveAsync(chunk, timeout.Token);
        return start;
    }

    public void Dispose() => socket.Dispose();
}

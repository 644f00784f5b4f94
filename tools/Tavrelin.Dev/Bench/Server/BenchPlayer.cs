using System.Net.WebSockets;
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

    public static string SignInMessage(int account) =>
        Message(new ServerEvent(SignInKeys.Device).With("secret", $"the secret of account {account}"));

    public async Task SignIn(int account)
    {
        await Ask(SignInMessage(account));
        await Ask(Message(new ServerEvent(SignInKeys.LoginDocument)));
    }

    /// <exception cref="PlaytestException">The event was refused, or the connection closed.</exception>
    public async Task Ask(string message)
    {
        using var timeout = new CancellationTokenSource(Patience);
        await socket.SendAsync(Encoding.UTF8.GetBytes(message), WebSocketMessageType.Text, true, timeout.Token);
        var part = await socket.ReceiveAsync(chunk, timeout.Token);
        if (part.MessageType == WebSocketMessageType.Close || chunk.AsSpan(0, part.Count).IndexOf("\"errors\":"u8) >= 0)
            throw new PlaytestException($"The server answered: {Encoding.UTF8.GetString(chunk, 0, part.Count)}");
        while (!part.EndOfMessage)
            part = await socket.ReceiveAsync(chunk, timeout.Token);
    }

    public void Dispose() => socket.Dispose();
}

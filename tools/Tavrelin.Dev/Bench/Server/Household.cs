using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;

namespace Tavrelin.Dev;

/// <summary>
/// Sockets from one address of 127.0.0.0/8, all of which are this machine, so that a bench can be a client that floods the
/// server and, beside it, a player from another household.
/// </summary>
sealed class Household(int number) : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly HttpMessageInvoker http = new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancellation) =>
        {
            var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp);
            try
            {
                tcp.Bind(new IPEndPoint(new IPAddress([127, 0, (byte)(number >> 8), (byte)number]), 0));
                await tcp.ConnectAsync(context.DnsEndPoint, cancellation);
                return new NetworkStream(tcp, ownsSocket: true);
            }
            catch
            {
                tcp.Dispose();
                throw;
            }
        },
    });

    /// <summary>An open WebSocket, or null when the server refused it (and then its status).</summary>
    public async Task<(ClientWebSocket? Socket, HttpStatusCode Status)> TryConnect(Uri address)
    {
        var socket = new ClientWebSocket { Options = { CollectHttpResponseDetails = true } };
        try
        {
            using var patience = new CancellationTokenSource(Patience);
            await socket.ConnectAsync(address, http, patience.Token);
            return (socket, socket.HttpStatusCode);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            var status = socket.HttpStatusCode;
            socket.Dispose();
            return (null, status);
        }
    }

    /// <summary>Sends one message and waits for the next that arrives, which is its reply when no push comes between.</summary>
    public static async Task<string> Ask(WebSocket socket, ReadOnlyMemory<byte> message)
    {
        using var patience = new CancellationTokenSource(Patience);
        await socket.SendAsync(message, WebSocketMessageType.Text, true, patience.Token);
        var reply = new MemoryStream();
        var chunk = new byte[4096];
        ValueWebSocketReceiveResult part;
        do
        {
            part = await socket.ReceiveAsync(chunk.AsMemory(), patience.Token);
            if (part.MessageType == WebSocketMessageType.Close)
                throw new PlaytestException("The server closed the connection.");
            reply.Write(chunk, 0, part.Count);
        }
        while (!part.EndOfMessage);
        return Encoding.UTF8.GetString(reply.GetBuffer(), 0, (int)reply.Length);
    }

    public void Dispose() => http.Dispose();
}

using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;

namespace Tavrelin.Dev;

/// <summary>
/// Sockets from one address of 127.0.0.0/8, all of which are this machine, so that a bench can be a client that floods the
/// server and, beside it, a player from another household. Or sockets from 127.0.0.1 that name any address, IPv6 too,
/// through X-Forwarded-For, to a server that trusts 127.0.0.1 as its proxy (<see cref="ServerProcess.BehindLoopbackProxy"/>).
/// </summary>
sealed class Household : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // Named households share the proxy's client, so that thousands of them cost nothing of their own.
    static readonly HttpMessageInvoker Proxy = new(new SocketsHttpHandler { UseProxy = false });

    readonly HttpMessageInvoker http;
    readonly IPAddress? named;

    public Household(int number) => http = Bound(number);

    /// <summary>A household behind the proxy at 127.0.0.1, which names it <paramref name="address"/>.</summary>
    public Household(IPAddress address) => (http, named) = (Proxy, address);

    public Household(string address) : this(IPAddress.Parse(address))
    {
    }

    static HttpMessageInvoker Bound(int number) => new(new SocketsHttpHandler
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
        if (named is not null)
            socket.Options.SetRequestHeader("X-Forwarded-For", named.ToString());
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

    public void Dispose()
    {
        if (named is null)
            http.Dispose();
    }
}

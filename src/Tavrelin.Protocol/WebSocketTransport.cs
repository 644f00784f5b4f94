using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Tavrelin.Protocol;

/// <summary>The connection to a shared backend. It keeps reconnecting in the background until it is disposed.</summary>
public sealed class WebSocketTransport : ITransport
{
    const int LargestReply = 16 << 20;
    const int LongestQueue = 4096;
    static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(0.25);
    static readonly TimeSpan SlowestRetry = TimeSpan.FromSeconds(4);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>The longest wait that a refusal may ask for: longer, and a place that frees meanwhile goes unnoticed.</summary>
    const int LongestWait = 300;

    readonly ConcurrentQueue<string> received = new();
    readonly CancellationTokenSource disposed = new();
    readonly Task running;
    volatile Link? link;
    volatile ConnectionRefusal? refusal;

    // The link that the caller last heard of. A message meant for it must not slip onto a newer, not yet signed-in one.
    Link? knownLink;

    /// <exception cref="ArgumentException">The address is not one that <see cref="ParseAddress"/> accepts.</exception>
    public WebSocketTransport(string address)
    {
        var uri = ParseAddress(address);
        running = Task.Run(() => KeepConnected(uri));
    }

    public int Connection => (knownLink = link)?.Number ?? 0;

    public ConnectionRefusal? Refusal => refusal;

    /// <summary>The WebSocket form of an address. Sign-ins carry secrets, so only loopback is reached without TLS.</summary>
    /// <exception cref="ArgumentException">The address is malformed or unsafe; the message is for the player.</exception>
    public static Uri ParseAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "ws" or "wss"))
            throw new ArgumentException($"'{address}' is not a server address such as https://example.org:5180.");

        var isEncrypted = uri.Scheme is "https" or "wss";
        if (!isEncrypted && !uri.IsLoopback)
            throw new ArgumentException($"{uri.Host} is another machine: use https://, so that your sign-in is encrypted.");
        return new UriBuilder(uri) { Scheme = isEncrypted ? "wss" : "ws", Port = uri.Port }.Uri;
    }

    public void Send(string message)
    {
        // A server this far behind is as good as gone: closing the queue ends the connection.
        if (knownLink is { } current && !current.Outgoing.Writer.TryWrite(message))
            current.Outgoing.Writer.TryComplete();
    }

    public bool TryReceive([NotNullWhen(true)] out string? message) => received.TryDequeue(out message);

    /// <summary>Gives what is still queued a moment to leave, then closes.</summary>
    public void Dispose()
    {
        if (link is { } current && current.Outgoing.Writer.TryComplete())
            SpinWait.SpinUntil(() => link != current, TimeSpan.FromSeconds(1));
        disposed.Cancel();
        running.Wait(TimeSpan.FromSeconds(1));
    }

    async Task KeepConnected(Uri uri)
    {
        // No redirect is followed, and a proxy never sees unencrypted traffic.
        using var http = new HttpMessageInvoker(
            new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !uri.IsLoopback, ConnectTimeout = Patience });
        var retry = FirstRetry;
        for (var number = 1; !disposed.IsCancellationRequested; number++)
        {
            using var socket = new ClientWebSocket
            {
                Options = { KeepAliveInterval = Patience, KeepAliveTimeout = Patience, CollectHttpResponseDetails = true },
            };
            try
            {
                using var opening = CancellationTokenSource.CreateLinkedTokenSource(disposed.Token);
                opening.CancelAfter(Patience);
                await socket.ConnectAsync(uri, http, opening.Token);
                retry = FirstRetry;
                refusal = null;
                var outgoing = Channel.CreateBounded<string>(LongestQueue);
                link = new Link(number, outgoing);
                await MessageSocket.Run(socket, outgoing.Reader, Receive, LargestReply, disposed.Token);
            }
            catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
            {
                // The server is out of reach, which the game learns from Connection, unless it said why it turned us away.
                if (RefusalOf(socket, number) is { } turnedAway)
                {
                    refusal = turnedAway;
                    await Task.Delay(TimeSpan.FromSeconds(turnedAway.Seconds), disposed.Token)
                        .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                    retry = FirstRetry;
                    continue;
                }
                refusal = null;
            }

            link = null;
            await Task.Delay(retry, disposed.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            retry = retry * 2 < SlowestRetry ? retry * 2 : SlowestRetry;
        }
    }

    /// <summary>A refusal by a cap of the server's, which says so and how long to wait; null for any other failure.</summary>
    static ConnectionRefusal? RefusalOf(ClientWebSocket socket, int attempt)
    {
        if (socket.HttpStatusCode != HttpStatusCode.ServiceUnavailable || socket.HttpResponseHeaders is not { } headers
            || !headers.TryGetValue(ConnectionRefusals.Header, out var caps) || caps.FirstOrDefault() is not { } cap)
            return null;
        var wait = headers.TryGetValue("Retry-After", out var values)
            && int.TryParse(values.FirstOrDefault(), NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
            ? seconds : (int)SlowestRetry.TotalSeconds;
        return new ConnectionRefusal(attempt, cap, Math.Clamp(wait, 1, LongestWait));
    }

    Task Receive(string message, CancellationToken cancellation)
    {
        received.Enqueue(message);
        return Task.CompletedTask;
    }

    sealed record Link(int Number, Channel<string> Outgoing);
}

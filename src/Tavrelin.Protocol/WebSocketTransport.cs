using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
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

    /// <summary>
    /// A server that sends nothing for this long, not even the answer to a ping, is taken for gone: stopped, say, while its
    /// connections stay open. Whatever arrives counts, so a large reply on a slow connection is no silence.
    /// </summary>
    public static readonly TimeSpan Silence = TimeSpan.FromSeconds(8);

    // Often enough that an idle server answers well within the silence, even across a slow connection.
    static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(2);

    // The socket's own wait for the answer to its ping, which comes only after whatever the server was sending before it.
    static readonly TimeSpan LongestPong = TimeSpan.FromMinutes(10);

    /// <summary>The longest wait that a refusal may ask for: longer, and a place that frees meanwhile goes unnoticed.</summary>
    const int LongestWait = 300;

    readonly ConcurrentQueue<string> received = new();
    readonly CancellationTokenSource disposed = new();
    readonly Task running;
    readonly TimeProvider clock;
    volatile Link? link;
    volatile ConnectionRefusal? refusal;

    // The link that the caller last heard of. A message meant for it must not slip onto a newer, not yet signed-in one.
    Link? knownLink;

    // When the last byte arrived, by the clock's timestamps.
    long lastHeard;

    /// <param name="clock">Times the silence of the server; the system's clock when null.</param>
    /// <exception cref="ArgumentException">The address is not one that <see cref="ParseAddress"/> accepts.</exception>
    public WebSocketTransport(string address, TimeProvider? clock = null)
    {
        var uri = ParseAddress(address);
        this.clock = clock ?? TimeProvider.System;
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
        using var http = new HttpMessageInvoker(new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseProxy = !uri.IsLoopback,
            ConnectTimeout = Patience,
            ConnectCallback = Open,
        });
        var retry = FirstRetry;
        for (var number = 1; !disposed.IsCancellationRequested; number++)
        {
            using var socket = new ClientWebSocket
            {
                Options = { KeepAliveInterval = PingInterval, KeepAliveTimeout = LongestPong, CollectHttpResponseDetails = true },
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
                using var ended = CancellationTokenSource.CreateLinkedTokenSource(disposed.Token);
                var watching = AbortWhenSilent(socket, ended.Token);
                try
                {
                    await MessageSocket.Run(socket, outgoing.Reader, Receive, LargestReply, disposed.Token);
                }
                finally
                {
                    // However the link ends, its watch ends with it, rather than go on timing the next link's silence.
                    await ended.CancelAsync();
                    await watching;
                }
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

    async ValueTask<Stream> Open(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, cancellation);
            Heard();
            return new HeardStream(new NetworkStream(socket, ownsSocket: true), Heard);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    void Heard() => Interlocked.Exchange(ref lastHeard, clock.GetTimestamp());

    async Task AbortWhenSilent(WebSocket socket, CancellationToken ended)
    {
        while (!ended.IsCancellationRequested)
        {
            var quiet = clock.GetElapsedTime(Interlocked.Read(ref lastHeard));
            if (quiet >= Silence)
            {
                socket.Abort();
                return;
            }
            await Task.Delay(Silence - quiet, clock, ended).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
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

    /// <summary>The connection's bytes as they are, and a word each time some arrive.</summary>
    sealed class HeardStream(Stream inner, Action heard) : Stream
    {
        public override bool CanRead => inner.CanRead;
        public override bool CanWrite => inner.CanWrite;
        public override bool CanSeek => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Heard(inner.Read(buffer, offset, count));

        public override int Read(Span<byte> buffer) => Heard(inner.Read(buffer));

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellation).AsTask();

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default) =>
            Heard(await inner.ReadAsync(buffer, cancellation));

        public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

        public override void Write(ReadOnlySpan<byte> buffer) => inner.Write(buffer);

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
            inner.WriteAsync(buffer, offset, count, cancellation);

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellation = default) =>
            inner.WriteAsync(buffer, cancellation);

        public override void Flush() => inner.Flush();

        public override Task FlushAsync(CancellationToken cancellation) => inner.FlushAsync(cancellation);

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }

        public override ValueTask DisposeAsync() => inner.DisposeAsync();

        int Heard(int count)
        {
            if (count > 0)
                heard();
            return count;
        }
    }
}

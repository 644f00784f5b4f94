using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using System.Threading.RateLimiting;

namespace Tavrelin.Server;

/// <summary>Joins a socket to a backend session, within limits that keep a player from crowding out the rest.</summary>
static class PlayerConnection
{
    /// <summary>A character takes at most three bytes.</summary>
    public const int LargestMessage = 3 * GameBackend.MaxMessageLength;

    /// <summary>More than the start of a message that holds its id.</summary>
    const int UnreadStart = 256;

    public static async Task Serve(
        WebSocket socket, GameBackend backend, ServerLimits limits, PlayerPlace place, LargeMessageGate gate,
        CancellationToken stopping)
    {
        using var held = place;
        var outgoing = Channel.CreateBounded<string>(limits.RepliesWaiting);
        using var rate = new TokenBucketRateLimiter(new()
        {
            TokenLimit = limits.RequestBurst,
            TokensPerPeriod = Math.Max(1, limits.RequestsPerSecond / 10),
            ReplenishmentPeriod = TimeSpan.FromSeconds(0.1),
            QueueLimit = 1,
        });

        // A sign-in costs the backend more than most events, and a game sends one or two; many on one connection are a flood.
        using var signIns = new TokenBucketRateLimiter(new()
        {
            TokenLimit = limits.SignInBurst,
            TokensPerPeriod = limits.SignInsPerSecond,
            ReplenishmentPeriod = TimeSpan.FromSeconds(1),
            QueueLimit = 1,
        });

        // A client that does not read its replies is dropped; it resends what matters when it is back.
        using var session = backend.OpenSession(
            message =>
            {
                if (!outgoing.Writer.TryWrite(message) && outgoing.Writer.TryComplete())
                    ThreadPool.QueueUserWorkItem(_ => socket.Abort());
            },
            place.Key);

        // A socket that never signs in would only hold a place that a player could have. An event that is being answered at
        // the deadline, such as a sign-in that waits for its password, is answered first; then the socket is closed.
        var (inFlight, isPastDeadline) = (0, 0);
        void CloseUnlessSignedIn()
        {
            if (Volatile.Read(ref isPastDeadline) == 1 && Volatile.Read(ref inFlight) == 0 && !session.IsSignedIn)
                outgoing.Writer.TryComplete();
        }

        using var deadline = new Timer(
            _ =>
            {
                Volatile.Write(ref isPastDeadline, 1);
                CloseUnlessSignedIn();
            },
            null,
            TimeSpan.FromSeconds(limits.SecondsToSignIn),
            Timeout.InfiniteTimeSpan);

        // A hasty client is slowed down rather than refused, and has one event at a time in the backend's queue.
        async Task Receive(string message, CancellationToken cancellation)
        {
            // Beyond the players' cap the connection is closed unanswered, and the game's next try is told which cap it met.
            if (place.Take() is not null)
            {
                outgoing.Writer.TryComplete();
                return;
            }
            Interlocked.Increment(ref inFlight);
            try
            {
                var parsed = Session.Read(message);
                using var permit = await rate.AcquireAsync(1, cancellation);
                using var signIn = IsSignIn(parsed) ? await signIns.AcquireAsync(1, cancellation) : null;
                await session.ReceiveAsync(parsed).WaitAsync(cancellation);
            }
            finally
            {
                Interlocked.Decrement(ref inFlight);
                CloseUnlessSignedIn();
            }
        }

        await MessageSocket.Run(
            socket, outgoing.Reader, (bytes, cancellation) => Receive(Text(bytes.Span), cancellation), LargestMessage, gate,
            stopping);
    }

    static bool IsSignIn(ClientMessage message) =>
        message.Key is { } key && key.StartsWith(SignInKeys.Prefix, StringComparison.Ordinal) && key != SignInKeys.LoginDocument;

    /// <summary>
    /// The message as the backend reads it. Of one with more characters than the backend reads, it reads only the id at the
    /// start, to repeat it in the refusal: so only that start is decoded, closed by a character that no message can hold there.
    /// The rest would be a string of up to twice its bytes, made only to be thrown away.
    /// </summary>
    internal static string Text(ReadOnlySpan<byte> message)
    {
        if (message.Length <= GameBackend.MaxMessageLength || Encoding.UTF8.GetCharCount(message) <= GameBackend.MaxMessageLength)
            return Encoding.UTF8.GetString(message);
        return Encoding.UTF8.GetString(message[..UnreadStart]) + '\0';
    }
}

using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Tavrelin.Protocol;

/// <summary>Whole text messages over an open WebSocket, the same at both ends.</summary>
public static class MessageSocket
{
    /// <summary>What a connection holds while it waits for a message; a longer one is given more, from a shared pool.</summary>
    public const int ChunkSize = 16 << 10;

    static readonly TimeSpan TimeToClose = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Sends and receives until the socket closes or breaks, the queue is completed and empty, or a message of more than
    /// <paramref name="largestMessage"/> bytes arrives. The next message is read only when the last has been taken.
    /// </summary>
    public static Task Run(
        WebSocket socket,
        ChannelReader<string> outgoing,
        Func<string, CancellationToken, Task> receive,
        int largestMessage,
        CancellationToken cancellation) =>
        Run(
            socket, outgoing, (bytes, token) => receive(Encoding.UTF8.GetString(bytes.Span), token), largestMessage, null,
            cancellation);

    /// <summary>
    /// As the other <c>Run</c>, with each message as its UTF-8 bytes, which are the receiver's only until it returns its task.
    /// A message longer than a chunk first passes <paramref name="gate"/>, if there is one, and the connection is closed if it
    /// then takes too long.
    /// </summary>
    public static async Task Run(
        WebSocket socket,
        ChannelReader<string> outgoing,
        Func<ReadOnlyMemory<byte>, CancellationToken, Task> receive,
        int largestMessage,
        LargeMessageGate? gate,
        CancellationToken cancellation)
    {
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        Task[] directions =
        [
            SendAll(socket, outgoing, gate?.Buffers ?? ArrayPool<byte>.Shared, ending.Token),
            ReceiveAll(socket, receive, largestMessage, gate, ending.Token),
        ];
        await Task.WhenAny(directions);
        await ending.CancelAsync();
        try
        {
            await Task.WhenAll(directions);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or IOException)
        {
            // However a connection ends, the other end treats it alike.
        }
    }

    static async Task SendAll(
        WebSocket socket, ChannelReader<string> outgoing, ArrayPool<byte> pool, CancellationToken cancellation)
    {
        await foreach (var message in outgoing.ReadAllAsync(cancellation))
        {
            var bytes = pool.Rent(Encoding.UTF8.GetByteCount(message));
            try
            {
                var length = Encoding.UTF8.GetBytes(message, bytes);
                await socket.SendAsync(bytes.AsMemory(0, length), WebSocketMessageType.Text, true, cancellation);
            }
            finally
            {
                pool.Return(bytes);
            }
        }
        await Close(socket, WebSocketCloseStatus.NormalClosure);
    }

    static async Task ReceiveAll(
        WebSocket socket,
        Func<ReadOnlyMemory<byte>, CancellationToken, Task> receive,
        int largestMessage,
        LargeMessageGate? gate,
        CancellationToken cancellation)
    {
        var pool = gate?.Buffers ?? ArrayPool<byte>.Shared;
        var buffer = pool.Rent(ChunkSize);
        var length = 0;
        CancellationTokenSource? hurry = null;
        ValueTask<ValueWebSocketReceiveResult>? ahead = null;
        try
        {
            while (true)
            {
                if (length == buffer.Length)
                {
                    if (hurry is null && gate is not null)
                    {
                        await gate.Enter(cancellation);
                        hurry = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
                        hurry.CancelAfter(gate.Patience);
                    }
                    buffer = Grow(pool, buffer, Math.Min(2 * buffer.Length, largestMessage + 1));
                }

                // One byte more than the largest message is asked for, to tell a message that is too long.
                var room = Math.Min(buffer.Length, largestMessage + 1) - length;
                var result = ahead is { } start ? await start : default;
                ahead = null;
                if (result is { Count: 0, EndOfMessage: false, MessageType: not WebSocketMessageType.Close })
                    result = await socket.ReceiveAsync(buffer.AsMemory(length, room), hurry?.Token ?? cancellation);
                if (result.MessageType == WebSocketMessageType.Close)
                    break;
                length += result.Count;
                if (length > largestMessage)
                {
                    await Close(socket, WebSocketCloseStatus.MessageTooBig);
                    return;
                }
                if (!result.EndOfMessage)
                    continue;

                try
                {
                    // A large buffer goes back to the pool while the message is being answered.
                    var received = receive(buffer.AsMemory(0, length), cancellation);
                    length = 0;
                    if (buffer.Length > ChunkSize)
                        buffer = Grow(pool, buffer, ChunkSize, keep: 0);

                    // While an answer takes its time, the socket is read up to the start of the next message, which stays
                    // unread: so pings are answered, and the answers to our own heard, however long this one takes.
                    if (!received.IsCompleted)
                        ahead = socket.ReceiveAsync(Memory<byte>.Empty, cancellation);
                    await received;
                }
                finally
                {
                    if (hurry is not null)
                    {
                        hurry.Dispose();
                        hurry = null;
                        gate!.Leave();
                    }
                }
            }

            await Close(socket, WebSocketCloseStatus.NormalClosure);
        }
        finally
        {
            if (hurry is not null)
            {
                hurry.Dispose();
                gate!.Leave();
            }
            pool.Return(buffer);
        }
    }

    /// <summary>Trades a pooled buffer for one of <paramref name="size"/> bytes that begins with what it held.</summary>
    static byte[] Grow(ArrayPool<byte> pool, byte[] buffer, int size, int keep = -1)
    {
        var other = pool.Rent(size);
        buffer.AsSpan(0, keep < 0 ? buffer.Length : keep).CopyTo(other);
        pool.Return(buffer);
        return other;
    }

    static async Task Close(WebSocket socket, WebSocketCloseStatus status)
    {
        using var timeout = new CancellationTokenSource(TimeToClose);
        await socket.CloseOutputAsync(status, null, timeout.Token);
    }
}

using System.Buffers;

namespace Tavrelin.Protocol;

/// <summary>
/// How many messages longer than <see cref="MessageSocket.ChunkSize"/> the sockets that share it may receive at once, and how
/// long such a message may take to arrive once it is let in. The rest wait, holding no more than a chunk each, so that many
/// senders of large messages cannot take all of a server's memory, nor a few slow ones the gate. Its sockets' buffers come
/// from a pool of its own, which keeps about as many of each size as are let in at once: the shared pool would keep dozens
/// for each core and thread, which after a flood of large messages is hundreds of megabytes that nobody uses.
/// </summary>
public sealed class LargeMessageGate(int atOnce, TimeSpan patience, int largestMessage) : IDisposable
{
    readonly SemaphoreSlim slots = new(atOnce, atOnce);

    public TimeSpan Patience { get; } = patience;

    internal ArrayPool<byte> Buffers { get; } = ArrayPool<byte>.Create(largestMessage + 1, atOnce);

    internal Task Enter(CancellationToken cancellation) => slots.WaitAsync(cancellation);

    internal void Leave() => slots.Release();

    public void Dispose() => slots.Dispose();
}

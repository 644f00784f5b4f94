namespace Tavrelin.Protocol;

/// <summary>
/// How many messages longer than <see cref="MessageSocket.ChunkSize"/> the sockets that share it may receive at once, and how
/// long such a message may take to arrive once it is let in. The rest wait, holding no more than a chunk each, so that many
/// senders of large messages cannot take all of a server's memory, nor a few slow ones the gate.
/// </summary>
public sealed class LargeMessageGate(int atOnce, TimeSpan patience) : IDisposable
{
    readonly SemaphoreSlim slots = new(atOnce, atOnce);

    public TimeSpan Patience { get; } = patience;

    internal Task Enter(CancellationToken cancellation) => slots.WaitAsync(cancellation);

    internal void Leave() => slots.Release();

    public void Dispose() => slots.Dispose();
}

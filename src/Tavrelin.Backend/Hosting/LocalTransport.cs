using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Tavrelin.Backend.Hosting;

/// <summary>The connection to a backend in the same process. It can be cut and restored, to try the game against that.</summary>
public sealed class LocalTransport : ITransport
{
    readonly GameBackend backend;
    ConcurrentQueue<string> arrived = [];
    Session? session;
    int connections;

    internal LocalTransport(GameBackend backend)
    {
        this.backend = backend;
        Reconnect();
    }

    public int Connection => session is null || backend.IsStopped ? 0 : connections;

    public void Send(string message) => session?.Receive(message);

    public bool TryReceive([NotNullWhen(true)] out string? message) => arrived.TryDequeue(out message);

    /// <summary>Cuts the connection. Replies not yet received are lost, though their events were applied.</summary>
    public void Disconnect()
    {
        session?.Dispose();
        session = null;
        arrived = [];
    }

    public void Reconnect()
    {
        Disconnect();
        session = backend.OpenSession(arrived.Enqueue);
        connections++;
    }

    public void Dispose() => Disconnect();
}

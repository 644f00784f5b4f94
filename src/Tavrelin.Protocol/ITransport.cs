using System.Diagnostics.CodeAnalysis;

namespace Tavrelin.Protocol;

/// <summary>Carries serialised messages to the backend and back, in order. Called on the main thread; never blocks.</summary>
public interface ITransport : IDisposable
{
    /// <summary>0 while there is no connection; otherwise a number that differs for each new connection.</summary>
    int Connection { get; }

    /// <summary>While there is no connection: why the server turned the last try away at the door, or null if it did not.</summary>
    ConnectionRefusal? Refusal => null;

    /// <summary>Sends a message, or drops it when there is no connection.</summary>
    void Send(string message);

    bool TryReceive([NotNullWhen(true)] out string? message);
}

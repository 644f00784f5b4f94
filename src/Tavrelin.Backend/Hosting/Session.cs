namespace Tavrelin.Backend.Hosting;

/// <summary>The backend's end of one connection. It may be called from any thread.</summary>
public sealed class Session : IDisposable
{
    readonly GameBackend backend;
    readonly Action<string> deliver;

    internal Session(GameBackend backend, Action<string> deliver)
    {
        this.backend = backend;
        this.deliver = deliver;
    }

    internal Caller Caller { get; set; } = new();

    /// <summary>Hands the backend one serialised event. Exactly one reply follows.</summary>
    public void Receive(string message) => backend.Post(() => backend.Apply(this, message));

    /// <summary>As <see cref="Receive"/>, with a task that ends once the event has been answered.</summary>
    public Task ReceiveAsync(string message)
    {
        var answered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Receive(message);
        backend.Post(answered.SetResult);
        return answered.Task;
    }

    public void Dispose() => backend.Post(() => backend.SetCaller(this, new Caller()));

    internal void Deliver(BackendMessage message) => deliver(Json.Write(message));
}

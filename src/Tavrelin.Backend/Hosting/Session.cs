namespace Tavrelin.Backend.Hosting;

/// <summary>The backend's end of one connection. It may be called from any thread.</summary>
public sealed class Session : IDisposable
{
    readonly GameBackend backend;
    readonly Action<string> deliver;

    internal Session(GameBackend backend, Action<string> deliver, string? remoteAddress)
    {
        this.backend = backend;
        this.deliver = deliver;
        RemoteAddress = remoteAddress;
    }

    /// <summary>The player's address as the server sees it, or null for a game in this process.</summary>
    public string? RemoteAddress { get; }

    internal Caller Caller { get; set; } = new();

    /// <summary>Whether a password event of this connection is waiting for its hash. Used on the events thread only.</summary>
    internal bool IsChecking { get; set; }

    /// <summary>The connection's events that came while <see cref="IsChecking"/>, in their order.</summary>
    internal Queue<Job> Held { get; } = [];

    /// <summary>
    /// Whether a newer sign-in to the account elsewhere ended this connection's, so that its events are refused until it
    /// signs in again. Used on the events thread only.
    /// </summary>
    internal bool IsEnded { get; set; }

    /// <summary>Whether a player has signed in on this connection.</summary>
    public bool IsSignedIn => Caller.PlayerId is not null;

    /// <summary>An event as the backend reads it: one that cannot be read holds what it can, and is refused.</summary>
    public static ClientMessage Read(string message) => GameBackend.Read(message);

    /// <summary>Hands the backend one serialised event. Exactly one reply follows.</summary>
    public void Receive(string message) => Post(() => GameBackend.Read(message), Deliver);

    /// <summary>
    /// As <see cref="Receive"/>, with a task that ends once the event has been answered. The message is parsed on the
    /// caller's thread, as a server has many of those and only one backend thread.
    /// </summary>
    public Task ReceiveAsync(string message) => ReceiveAsync(Read(message));

    /// <inheritdoc cref="ReceiveAsync(string)"/>
    public Task ReceiveAsync(ClientMessage parsed)
    {
        var answered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(() => parsed, reply =>
        {
            Deliver(reply);
            answered.SetResult();
        });
        return answered.Task;
    }

    /// <summary>Signs out once the events already received have been applied.</summary>
    public void Dispose()
    {
        var signOut = new Job(_ => SignOut(), Fail: _ => SignOut());
        backend.Post(new Job(batch => GameBackend.InTurn(batch, this, signOut), signOut.Fail));
    }

    internal void Deliver(BackendMessage message) => deliver(Json.Write(message));

    void Post(Func<ClientMessage> read, Action<BackendMessage> answer)
    {
        var receive = new Job(
            batch => backend.Receive(batch, this, read(), answer),
            exception => answer(backend.Explain(read(), exception)));
        backend.Post(new Job(batch => GameBackend.InTurn(batch, this, receive), receive.Fail));
    }

    void SignOut() => backend.SetCaller(this, new Caller());
}

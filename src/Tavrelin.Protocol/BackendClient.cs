using System.Text.Json;

namespace Tavrelin.Protocol;

/// <summary>
/// The game's end of the connection. Replies and pushes are delivered only inside <see cref="Pump"/>, never inside a send.
/// A durable event waits in the outbox until it is answered; any other event fails when the connection does.
/// </summary>
public sealed partial class BackendClient : IDisposable
{
    readonly ITransport transport;
    readonly string? folder;
    readonly Dictionary<string, Outbox> outboxes = [];
    readonly OrderedDictionary<string, Pending> pending = [];
    readonly List<BackendMessage> failures = [];
    readonly EventIds ids;
    int connection;
    long seenRevision;

    /// <param name="folder">Where the device secret and the outbox are kept; null keeps them in memory.</param>
    /// <param name="deviceSecret">Stands in for the stored secret, to sign in as a known device.</param>
    public BackendClient(ITransport transport, string? folder = null, string? deviceSecret = null)
    {
        this.transport = transport;
        this.folder = folder;
        this.deviceSecret = deviceSecret ?? (folder is null ? DeviceSecret.Create() : DeviceSecret.LoadOrCreate(folder));
        lastToken = LastToken.OfDevice(folder);
        ids = new EventIds(folder);
        FollowConnection();
    }

    /// <summary>A script message pushed by the backend; its "extCode" names its kind.</summary>
    public event Action<ScriptData>? Pushed;

    /// <summary>A reply or push handler threw. Only that handler ended.</summary>
    public event Action<Exception>? HandlerFailed;

    public bool IsAvailable => transport.Connection != 0;

    /// <summary>True when every event sent has had its reply delivered.</summary>
    public bool IsIdle => pending.Count == 0;

    Outbox CurrentOutbox
    {
        get
        {
            var account = PlayerId ?? "";
            return outboxes.TryGetValue(account, out var outbox) ? outbox : outboxes[account] = new Outbox(folder, account);
        }
    }

    public void Send(ServerEvent serverEvent, Action<Reply>? onReply = null)
    {
        FollowConnection();
        var message = Track(serverEvent, onReply);

        // Another game has the account now: only a sign-in, which the player asks for, goes out.
        if (IsEnded && !message.Key.StartsWith(SignInKeys.Prefix, StringComparison.Ordinal))
        {
            failures.Add(Ended(message.Id));
            return;
        }
        if (message.Durable)
            CurrentOutbox.Add(message);

        if (connection == 0 && !message.Durable)
            Fail(message.Id);
        else if (isResuming && !message.Durable)
            heldBack.Add(message);
        else if (!isResuming)
            Transmit(message);
    }

    /// <summary>Delivers the replies and pushes that have arrived. Call it once a frame, on the main thread.</summary>
    public void Pump()
    {
        // Taken first, so that what a handler sends is answered in a later frame however fast the backend is.
        List<BackendMessage>? arrived = null;
        while (transport.TryReceive(out var text))
            Read(text, arrived ??= []);
        FollowConnection();
        if (arrived is not null || failures.Count > 0)
            DeliverWithFailures(arrived ?? []);
    }

    public void Dispose()
    {
        try
        {
            ids.Keep();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Kept at the last sign-in too, which is what matters: a folder that is gone keeps nothing.
        }
        transport.Dispose();
        foreach (var outbox in outboxes.Values)
            outbox.Dispose();
    }

    // Apart from Pump, so that a frame in which nothing arrives allocates nothing.
    void Read(string text, List<BackendMessage> arrived) => Guard(() => arrived.Add(Json.Read<BackendMessage>(text)));

    void DeliverWithFailures(List<BackendMessage> arrived)
    {
        arrived.AddRange(failures);
        failures.Clear();
        foreach (var message in arrived)
            Guard(() => Deliver(message));
    }

    ClientMessage Track(ServerEvent serverEvent, Action<Reply>? onReply)
    {
        // Ids that grow with time keep the backend's index of applied events cheap to add to.
        var id = ids.Next();
        pending[id] = new Pending(onReply, serverEvent.IsDurable);
        return new ClientMessage(id, serverEvent.Key, serverEvent.Attributes.Clone(), serverEvent.IsDurable, seenRevision);
    }

    void Transmit(ClientMessage message) => transport.Send(Json.Write(message));

    void Fail(string id) => failures.Add(new BackendMessage(id, Errors: new ScriptData { ["connection"] = "LOST" }));

    void Deliver(BackendMessage message)
    {
        if (message.Id is null)
        {
            Pushed?.Invoke(message.Data ?? throw new JsonException("A push carries no data."));
            return;
        }

        // An account's event that met a lapsed sign-in stays in its outbox, for the next sign-in.
        var wasSignedOut = message.Errors?.ContainsKey(SignInKeys.ErrorKey) == true;
        foreach (var (account, outbox) in outboxes)
        {
            if (account == "" || !wasSignedOut)
                outbox.Remove(message.Id);
        }
        if (!pending.Remove(message.Id, out var request))
            return;
        seenRevision = Math.Max(seenRevision, message.Revision ?? 0);
        if (EndsSession(message.Errors))
            End();
        request.OnReply?.Invoke(new Reply(message.Data, message.Errors));
    }

    void Guard(Action handler)
    {
        try
        {
            handler();
        }
        catch (Exception exception) when (HandlerFailed is not null)
        {
            HandlerFailed(exception);
        }
    }

    sealed record Pending(Action<Reply>? OnReply, bool IsDurable);
}

using System.Text.Json;

namespace Tavrelin.Backend.Hosting;

// The path of one event: read, applied in a transaction, answered after the commit.
public sealed partial class GameBackend
{
    /// <summary>The longest message, in characters, that is read at all.</summary>
    public const int MaxMessageLength = 256 * 1024;

    const int MaxIdLength = 64;

    internal void Apply(Session session, string text)
    {
        var message = Read(text);
        if (message is not { Id.Length: > 0 and <= MaxIdLength, Key: not null, Attributes: not null })
        {
            session.Deliver(Failure(message?.Id ?? "", "message", "MALFORMED"));
            return;
        }

        var context = new EventContext(this, session.Caller, message.Attributes) { SeenRevision = message.Seen };
        BackendMessage reply;
        try
        {
            reply = Commit(context, () => Answer(message, context));
        }
        catch (Exception exception)
        {
            session.Deliver(Explain(message, exception));
            return;
        }

        if (context.Caller != session.Caller)
            SetCaller(session, context.Caller);
        session.Deliver(reply);
        SendPushes(context);
    }

    static ClientMessage? Read(string text)
    {
        try
        {
            return text.Length <= MaxMessageLength ? Json.Read<ClientMessage>(text) : null;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    BackendMessage Answer(ClientMessage message, EventContext context)
    {
        // A sign-in's reply holds a token, which must not be stored.
        var isDurable = message.Durable && !message.Key.StartsWith(SignInKeys.Prefix, StringComparison.Ordinal);
        if (isDurable && AppliedEvents.FindReply(Database, message.Id, context.Caller.PlayerId) is { } earlier)
            return earlier;

        var reply = Router.Dispatch(message.Key, context);
        if (reply.HasErrors)
            return new BackendMessage(message.Id, Errors: reply.Errors);

        var answer = new BackendMessage(message.Id, reply.Data, Revision: context.ReplyRevision);
        if (isDurable)
            AppliedEvents.Record(Database, context.Caller.PlayerId, answer);
        return answer;
    }

    T Commit<T>(EventContext context, Func<T> work) => Database.InTransaction(() =>
    {
        var result = work();
        context.Shared.Flush();
        return result;
    });

    void SendPushes(EventContext context)
    {
        foreach (var (playerId, message) in context.Pushes)
            online.GetValueOrDefault(playerId)?.ForEach(session => session.Deliver(new BackendMessage(null, message)));
    }

    BackendMessage Explain(ClientMessage message, Exception exception)
    {
        switch (exception)
        {
            case Refusal refusal:
                return Failure(message.Id, refusal.Key, refusal.Reason);
            case OverflowException:
                return Failure(message.Id, "amount", "OVERFLOW");
            default:
                Options.OnFault(message.Key, exception);
                return Failure(message.Id, "backend", "FAILED");
        }
    }

    static BackendMessage Failure(string id, string key, string reason) => new(id, Errors: new ScriptData { [key] = reason });
}

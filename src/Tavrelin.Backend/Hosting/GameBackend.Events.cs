using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tavrelin.Backend.Hosting;

// The path of one event: read, applied whole or not at all, answered after the commit.
public sealed partial class GameBackend
{
    /// <summary>The longest message, in characters, that is read at all.</summary>
    public const int MaxMessageLength = 256 * 1024;

    const int MaxIdLength = 64;

    internal void Apply(
        Batch batch, Session session, ClientMessage message, Action<BackendMessage> answer, PasswordCheck? password = null,
        SignInLimits.Ticket? ticket = null)
    {
        if (message is not { Id.Length: > 0 and <= MaxIdLength, Key: not null, Attributes: not null })
        {
            batch.AfterCommit(() => answer(Failure(message.Id ?? "", "message", "MALFORMED")));
            return;
        }

        // What the connection sent before a newer sign-in ended it was applied in its turn; what it sends after is refused,
        // as a reply it can tell the player by, until it signs in again.
        if (session.IsEnded && !message.Key.StartsWith(SignInKeys.Prefix, StringComparison.Ordinal))
        {
            batch.AfterCommit(() => answer(Failure(message.Id, SignInKeys.EndedKey, SignInKeys.OpenedElsewhere)));
            return;
        }

        var caller = session.Caller;
        var context = new EventContext(this, caller, message.Attributes)
        {
            SeenRevision = message.Seen,
            RemoteAddress = session.RemoteAddress,
            Password = password,
            Ticket = ticket,
        };
        BackendMessage reply;
        try
        {
            reply = AllOrNothing(context, () => Answer(message, context));
        }
        catch (Exception exception) when (Database.IsInTransaction)
        {
            var failure = Explain(message, exception);
            batch.AfterCommit(() => answer(failure));
            return;
        }

        if (context.Caller != caller)
        {
            SetCaller(session, context.Caller);
            var restoreOthers = EndOthers(session);
            batch.AfterRollback(() =>
            {
                SetCaller(session, caller);
                restoreOthers();
            });
        }
        batch.AfterCommit(() => answer(reply));
        SendPushes(context, batch);
    }

    internal static ClientMessage Read(string text)
    {
        try
        {
            return text.Length <= MaxMessageLength ? Json.Read<ClientMessage>(text) : Unreadable(text);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidOperationException)
        {
            return Unreadable(text);
        }
    }

    /// <summary>Only the id, without which the game would wait for the reply, and resend the event, for ever.</summary>
    static ClientMessage Unreadable(string text) => new(LeadingId().Match(text).Groups[1].Value, null!, null!);

    [GeneratedRegex("""^\{"id":"([\w-]{1,64})",""")]
    private static partial Regex LeadingId();

    BackendMessage Answer(ClientMessage message, EventContext context)
    {
        // A sign-in's reply holds a token, which must not be stored.
        var isDurable = message.Durable && !message.Key.StartsWith(SignInKeys.Prefix, StringComparison.Ordinal);
        if (isDurable && AppliedEvents.Claim(context, message.Id, context.Caller.PlayerId) is { } earlier)
            return earlier;

        var reply = Router.Dispatch(message.Key, context);
        if (reply.HasErrors)
        {
            // An event answered with errors is not remembered, and may be sent again; one that throws gives its id back
            // with its savepoint.
            if (isDurable)
                AppliedEvents.Release(Database, message.Id, context.Caller.PlayerId);
            return new BackendMessage(message.Id, Errors: reply.Errors);
        }

        var answer = new BackendMessage(message.Id, reply.Data, Revision: context.ReplyRevision);
        if (isDurable)
            AppliedEvents.Record(context, context.Caller.PlayerId, answer);
        return answer;
    }

    T AllOrNothing<T>(EventContext context, Func<T> work) => Database.InSavepoint(() =>
    {
        var result = work();
        context.Shared.Flush();
        return result;
    });

    void SendPushes(EventContext context, Batch batch)
    {
        foreach (var (playerId, message) in context.Pushes)
        {
            foreach (var session in online.GetValueOrDefault(playerId, []))
                batch.AfterCommit(() => session.Deliver(new BackendMessage(null, message)));
        }
    }

    internal BackendMessage Explain(ClientMessage message, Exception exception)
    {
        var id = message.Id ?? "";
        switch (exception)
        {
            case Refusal refusal:
                var failure = Failure(id, refusal.Key, refusal.Reason, refusal.Wait);
                if (refusal.Limit is { } limit)
                    failure.Errors![SignInRefusals.Limit] = limit;
                return failure;
            case OverflowException:
                return Failure(id, "amount", "OVERFLOW");
            default:
                Options.OnFault(message.Key, exception);
                return Failure(id, "backend", "FAILED");
        }
    }

    /// <param name="wait">For a refusal that passes, the whole seconds after which trying again makes sense, as "WAIT".</param>
    static BackendMessage Failure(string id, string key, string reason, int? wait = null)
    {
        var errors = new ScriptData { [key] = reason };
        if (wait is { } seconds)
            errors[SignInRefusals.Wait] = seconds;
        return new(id, Errors: errors);
    }
}

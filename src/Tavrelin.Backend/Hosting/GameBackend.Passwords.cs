namespace Tavrelin.Backend.Hosting;

// A password sign-in or registration: its hash runs away from the events thread, a few at once, and its outcome is applied
// later like any other event. The connection's later events wait for it, so that none overtakes its sign-in.
public sealed partial class GameBackend
{
    /// <summary>Told, on the backend's thread, of each sign-in that a limit refused, with its remote address.</summary>
    public event Action<SignInRefusal, string?>? SignInRefused
    {
        add => SignInLimits.Refused += value;
        remove => SignInLimits.Refused -= value;
    }

    internal SignInLimits SignInLimits { get; }

    /// <summary>The places of the hashes worked out at once.</summary>
    internal SemaphoreSlim Hashing { get; }

    HashQueue Hashes { get; }

    /// <summary>Applies an event of the connection now, unless an earlier one of it is still waiting for its hash.</summary>
    internal static void InTurn(Batch batch, Session session, Job job)
    {
        if (session.IsChecking)
            session.Held.Enqueue(job);
        else
            job.Apply(batch);
    }

    internal void Receive(Batch batch, Session session, ClientMessage message, Action<BackendMessage> answer)
    {
        if (message.Id is not { Length: > 0 and <= MaxIdLength } || PasswordCheck.Prepare(Database, message) is not { } check)
        {
            Apply(batch, session, message, answer);
            return;
        }

        // Beyond the tries, whether the password is right is not even worked out.
        var now = Options.Time.GetUtcNow();
        if (SignInLimits.Admit(session.RemoteAddress, check.IsSignIn ? check.Email : null, now, out var refusal) is not { } ticket)
        {
            batch.AfterCommit(() => answer(Failure(message.Id, refusal)));
            return;
        }
        Check(batch, session, message, answer, check, ticket);
    }

    void Check(
        Batch batch, Session session, ClientMessage message, Action<BackendMessage> answer, PasswordCheck check,
        SignInLimits.Ticket ticket)
    {
        // Without a worker thread everything happens inside the send, which keeps a run repeatable.
        if (worker is null)
        {
            var (done, fault) = Work(check, message);
            Finish(batch, session, message, answer, check, ticket, done, fault);
            return;
        }

        // Never holds the events thread for the hash.
        session.IsChecking = true;
        Hashes.Add(session.RemoteAddress ?? "", ticket.IsKnown, () =>
        {
            var (done, fault) = Work(check, message);
            Post(new Job(batch => Finish(batch, session, message, answer, check, ticket, done, fault), Failed));
        });

        void Failed(Exception exception) => answer(Explain(message, exception));
    }

    (PasswordCheck? Done, Exception? Fault) Work(PasswordCheck check, ClientMessage message)
    {
        try
        {
            return (check.Work(message, Options.PasswordRounds), null);
        }
        catch (Exception exception)
        {
            // Such as a stored hash that cannot be read: the event is answered as failed, and the connection goes on.
            return (null, exception);
        }
    }

    void Finish(
        Batch batch, Session session, ClientMessage message, Action<BackendMessage> answer, PasswordCheck check,
        SignInLimits.Ticket ticket, PasswordCheck? done, Exception? fault)
    {
        session.IsChecking = false;
        if (fault is not null || done is null)
        {
            Checked(ticket, check, isRight: null);
            var failure = Explain(message, fault ?? new InvalidOperationException("No hash came."));
            batch.AfterCommit(() => answer(failure));
        }
        else if (done.IsStale(Database))
        {
            // The address was registered, or its password changed, since the hash began: check again against the new one.
            // The sign-in keeps its place, and counts as being checked.
            Check(batch, session, message, answer, PasswordCheck.Prepare(Database, message)!, ticket);
        }
        else
        {
            Apply(batch, session, message, answer, done);
            Checked(ticket, check, done.IsRight);
        }
        Drain(batch, session);
    }

    void Checked(SignInLimits.Ticket ticket, PasswordCheck check, bool? isRight) =>
        SignInLimits.Done(ticket, check.IsSignIn ? isRight : null, Options.Time.GetUtcNow());

    /// <summary>Applies what the connection sent while it waited, up to its next password event.</summary>
    static void Drain(Batch batch, Session session)
    {
        while (!session.IsChecking && session.Held.TryDequeue(out var job))
            batch.Include(job);
    }

    static BackendMessage Failure(string id, SignInLimits.Refusal refusal)
    {
        var failure = Failure(id, SignInRefusals.Details, refusal.Details, refusal.Wait);
        if (refusal.Limit is { } limit)
            failure.Errors![SignInRefusals.Limit] = limit;
        return failure;
    }
}

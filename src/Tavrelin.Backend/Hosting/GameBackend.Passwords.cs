namespace Tavrelin.Backend.Hosting;

// A password sign-in or registration: its hash runs away from the events thread, a few at once, and its outcome is applied
// later like any other event. The connection's later events wait for it, so that none overtakes its sign-in.
public sealed partial class GameBackend
{
    int hashesAdmitted;

    /// <summary>Told, on the backend's thread, of each sign-in that a limit refused, with its remote address.</summary>
    public event Action<SignInRefusal, string?>? SignInRefused
    {
        add => SignInLimits.Refused += value;
        remove => SignInLimits.Refused -= value;
    }

    internal SignInLimits SignInLimits { get; }

    /// <summary>The places of the hashes worked out at once.</summary>
    internal SemaphoreSlim Hashing { get; }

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
        if (check.IsSignIn && !SignInLimits.MayCheck(session.RemoteAddress, check.Email, Options.Time.GetUtcNow(), out var wait))
        {
            batch.AfterCommit(() => answer(Failure(message.Id, SignInRefusals.Details, SignInRefusals.TooManyTries, wait)));
            return;
        }
        Check(batch, session, message, answer, check);
    }

    void Check(Batch batch, Session session, ClientMessage message, Action<BackendMessage> answer, PasswordCheck check)
    {
        // Without a worker thread everything happens inside the send, which keeps a run repeatable.
        if (worker is null)
        {
            var (done, fault) = Work(check, message);
            Finish(batch, session, message, answer, check, done, fault);
            return;
        }

        session.IsChecking = true;
        var most = Math.Max(1, Options.Limits.PasswordChecksAtOnce) + Math.Max(0, Options.Limits.PasswordChecksWaiting);
        if (Interlocked.Increment(ref hashesAdmitted) > most)
        {
            Interlocked.Decrement(ref hashesAdmitted);
            Refuse(batch, session, message, answer, check);
            return;
        }

        // Never holds the events thread for the hash.
        Task.Run(async () =>
        {
            await Hashing.WaitAsync();
            var (done, fault) = Work(check, message);
            Hashing.Release();
            Interlocked.Decrement(ref hashesAdmitted);
            Post(new Job(batch => Finish(batch, session, message, answer, check, done, fault), Failed));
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
        PasswordCheck? done, Exception? fault)
    {
        session.IsChecking = false;
        if (fault is not null || done is null)
        {
            Checked(session, check, isRight: null);
            var failure = Explain(message, fault ?? new InvalidOperationException("No hash came."));
            batch.AfterCommit(() => answer(failure));
        }
        else if (done.IsStale(Database))
        {
            // The address was registered, or its password changed, since the hash began: check again against the new one.
            // The sign-in is still being checked, and counts as such.
            Check(batch, session, message, answer, PasswordCheck.Prepare(Database, message)!);
        }
        else
        {
            Apply(batch, session, message, answer, done);
            Checked(session, check, done.IsRight);
        }
        Drain(batch, session);
    }

    void Refuse(Batch batch, Session session, ClientMessage message, Action<BackendMessage> answer, PasswordCheck check)
    {
        session.IsChecking = false;
        Checked(session, check, isRight: null);
        SignInLimits.Report(SignInRefusal.Busy, session.RemoteAddress);
        batch.AfterCommit(() => answer(Failure(message.Id, SignInRefusals.Details, SignInRefusals.Busy)));
        Drain(batch, session);
    }

    void Checked(Session session, PasswordCheck check, bool? isRight)
    {
        if (check.IsSignIn)
            SignInLimits.Checked(session.RemoteAddress, check.Email, isRight, Options.Time.GetUtcNow());
    }

    /// <summary>Applies what the connection sent while it waited, up to its next password event.</summary>
    static void Drain(Batch batch, Session session)
    {
        while (!session.IsChecking && session.Held.TryDequeue(out var job))
            batch.Include(job);
    }
}

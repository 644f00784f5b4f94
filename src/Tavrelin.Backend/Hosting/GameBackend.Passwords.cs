namespace Tavrelin.Backend.Hosting;

// A password sign-in or registration: its hash runs away from the events thread, a few at once, and its outcome is applied
// later like any other event. The connection's later events wait for it, so that none overtakes its sign-in.
public sealed partial class GameBackend
{
    /// <summary>The reply to a password sign-in or registration while too many are waiting for their hash.</summary>
    internal const string Busy = "BUSY";

    int hashesAdmitted;

    internal SignInLimits SignInLimits { get; }

    SemaphoreSlim Hashing { get; }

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

        var wait = check.IsSignIn
            ? SignInLimits.WaitBefore(session.WrongPasswords, check.Email, Options.Time.GetUtcNow())
            : TimeSpan.Zero;
        Check(batch, session, message, answer, check, wait);
    }

    void Check(
        Batch batch, Session session, ClientMessage message, Action<BackendMessage> answer, PasswordCheck check, TimeSpan wait)
    {
        // Without a worker thread everything happens inside the send, which keeps a run repeatable.
        if (worker is null && wait <= TimeSpan.Zero)
        {
            var (done, fault) = Work(check, message);
            Finish(batch, session, message, answer, done, fault);
            return;
        }

        session.IsChecking = true;
        var delay = wait > TimeSpan.Zero ? Task.Delay(wait, Options.Time) : Task.CompletedTask;
        delay.ContinueWith(_ => Hash(session, message, answer, check), TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>Called on any thread; never holds it for the hash.</summary>
    void Hash(Session session, ClientMessage message, Action<BackendMessage> answer, PasswordCheck check)
    {
        if (worker is null)
        {
            Post(new Job(batch =>
            {
                var (done, fault) = Work(check, message);
                Finish(batch, session, message, answer, done, fault);
            }, Failed));
            return;
        }

        var most = Math.Max(1, Options.Limits.PasswordChecksAtOnce) + Math.Max(0, Options.Limits.PasswordChecksWaiting);
        if (Interlocked.Increment(ref hashesAdmitted) > most)
        {
            Interlocked.Decrement(ref hashesAdmitted);
            Post(new Job(batch => Refuse(batch, session, message, answer), Failed));
            return;
        }

        Task.Run(async () =>
        {
            await Hashing.WaitAsync();
            var (done, fault) = Work(check, message);
            Hashing.Release();
            Interlocked.Decrement(ref hashesAdmitted);
            Post(new Job(batch => Finish(batch, session, message, answer, done, fault), Failed));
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
        Batch batch, Session session, ClientMessage message, Action<BackendMessage> answer, PasswordCheck? done, Exception? fault)
    {
        session.IsChecking = false;
        if (fault is not null || done is null)
        {
            var failure = Explain(message, fault ?? new InvalidOperationException("No hash came."));
            batch.AfterCommit(() => answer(failure));
        }
        else if (done.IsStale(Database))
        {
            // The address was registered, or its password changed, since the hash began: check again against the new one.
            Check(batch, session, message, answer, PasswordCheck.Prepare(Database, message)!, TimeSpan.Zero);
        }
        else
        {
            Apply(batch, session, message, answer, done);
            Count(session, done);
        }
        Drain(batch, session);
    }

    void Refuse(Batch batch, Session session, ClientMessage message, Action<BackendMessage> answer)
    {
        session.IsChecking = false;
        batch.AfterCommit(() => answer(Failure(message.Id, "DETAILS", Busy)));
        Drain(batch, session);
    }

    void Count(Session session, PasswordCheck done)
    {
        if (!done.IsSignIn)
            return;
        if (done.IsRight)
        {
            session.WrongPasswords = 0;
            return;
        }
        session.WrongPasswords++;
        SignInLimits.WrongPassword(done.Email, Options.Time.GetUtcNow());
    }

    /// <summary>Applies what the connection sent while it waited, up to its next password event.</summary>
    static void Drain(Batch batch, Session session)
    {
        while (!session.IsChecking && session.Held.TryDequeue(out var job))
            batch.Include(job);
    }
}

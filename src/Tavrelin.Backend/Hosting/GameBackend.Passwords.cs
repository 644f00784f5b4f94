using System.Runtime.CompilerServices;

namespace Tavrelin.Backend.Hosting;

// A password sign-in or registration: its hash runs away from the events thread, a few at once, and its outcome is applied
// later like any other event. The connection's later events wait for it, so that none overtakes its sign-in.
public sealed partial class GameBackend
{
    /// <summary>Told, on the backend's thread, of each sign-in that a limit refused, with its remote address.</summary>
    public event Action<SignInLimit, string?>? SignInRefused
    {
        add => SignInLimits.Refused += value;
        remove => SignInLimits.Refused -= value;
    }

    internal SignInLimits SignInLimits { get; }

    /// <summary>
    /// The places of the hashes worked out at once. The queue never runs more than these, so only a test that holds one, to
    /// know what waits behind it, makes anything wait on it.
    /// </summary>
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
        var now = Options.Time.GetUtcNow();
        var hasId = message.Id is { Length: > 0 and <= MaxIdLength };
        if (hasId && message.Key == SignInKeys.Device && !SignInLimits.MaySignInByDevice(session.RemoteAddress, now, out var wait))
        {
            var refusal = Failure(message.Id, SignInRefusals.Secret, SignInRefusals.TooManyAccounts, wait);
            batch.AfterCommit(() => answer(refusal));
            return;
        }
        if (!hasId || PasswordCheck.Prepare(Database, message, out var refused) is not { } check)
        {
            Apply(batch, session, message, answer);
            return;
        }

        // Nothing is hashed that can be refused without it; beyond the tries, whether the password is right is not even
        // worked out.
        if (refused is not null)
        {
            batch.AfterCommit(() => answer(Failure(message.Id, refused.Key, refused.Reason)));
            return;
        }
        var device = SignIn.DeviceOf(session.Caller.DeviceHash, message.Attributes);
        var home = check is { IsSignIn: true, Stored: not null } && session.RemoteAddress is { } address
            ? AccountHomes.Find(Database, check.Email, address, device, now)
            : null;
        var signInTo = check.IsSignIn ? check.Email : null;

        // Whether a registration makes an account or names the caller's guest is decided here, once: the caller may have
        // changed by the time its hash is done, as when another connection of the device signs in meanwhile.
        var guest = check.IsSignIn ? null : EmailSignIn.GuestOf(Database, session.Caller.PlayerId);
        var makesAccount = !check.IsSignIn && guest is null;
        if (SignInLimits.Admit(session.RemoteAddress, signInTo, home, makesAccount, now, out var turnedAway) is not { } ticket)
        {
            batch.AfterCommit(() => answer(Failure(message.Id, turnedAway)));
            return;
        }
        ticket.Guest = guest;
        Check(batch, session, message, answer, check, ticket);
    }

    /// <summary>
    /// Hashes the check, and then applies the event: the ticket is done in <see cref="Finish"/> or, if its batch fails, in its
    /// failure, whichever comes. A batch that fails after the hash was queued answers the event as failed, and so takes the
    /// hash back: a sign-in answered once is never applied after.
    /// </summary>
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
        var isApplied = false;
        var isTakenBack = new StrongBox<bool>();
        var heldBefore = session.Held.Count;
        batch.AfterRollback(() =>
        {
            // Whatever of the connection came after it in this batch was answered as failed too.
            Volatile.Write(ref isTakenBack.Value, true);
            ticket.Done(isRight: null, Options.Time.GetUtcNow());
            session.IsChecking = false;
            var kept = session.Held.Take(heldBefore).ToList();
            session.Held.Clear();
            kept.ForEach(session.Held.Enqueue);
        });
        Hashes.Add(ticket.Network, ticket.IsFromHome, ticket.IsAlone, () =>
        {
            if (Volatile.Read(ref isTakenBack.Value))
                return;
            var (done, fault) = Work(check, message);
            Post(new Job(
                batch =>
                {
                    if (isTakenBack.Value)
                        return;
                    isApplied = true;
                    Finish(batch, session, message, answer, check, ticket, done, fault);
                },
                Failed));
        }, LetGo);

        // Its place went to a network that held fewer, before its turn came: it is answered as busy, once, as it would have
        // been had it come after the other, and what the connection sent meanwhile goes on. One taken back with its batch
        // gave its place back then, and is passed over.
        bool LetGo()
        {
            if (isTakenBack.Value)
                return false;
            ticket.Done(isRight: null, Options.Time.GetUtcNow());
            SignInLimits.Report(SignInLimit.Queue, session.RemoteAddress);
            var busy = Failure(message.Id, new SignInLimits.Refusal(SignInRefusals.Busy));
            Post(new Job(
                batch =>
                {
                    batch.AfterCommit(() => answer(busy));
                    session.IsChecking = false;
                    Drain(batch, session);
                },
                _ =>
                {
                    answer(busy);
                    session.IsChecking = false;
                    if (session.Held.Count > 0)
                        Post(new Job(batch => Drain(batch, session), _ => { }));
                }));
            return true;
        }

        // The batch failed, before the job was applied or while it was: the sign-in ends here, and what the connection sent
        // meanwhile goes on, unless a later sign-in of it is being checked now. A check again that it was handed on to was
        // taken back with the batch.
        void Failed(Exception exception)
        {
            ticket.Done(isRight: null, Options.Time.GetUtcNow());
            answer(Explain(message, exception));
            if (!isApplied)
                session.IsChecking = false;
            if (!session.IsChecking && session.Held.Count > 0)
                Post(new Job(batch => Drain(batch, session), _ => { }));
        }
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
        bool? isRight = null;
        var isHandedOn = false;
        try
        {
            if (fault is not null || done is null)
            {
                var failure = Explain(message, fault ?? new InvalidOperationException("No hash came."));
                batch.AfterCommit(() => answer(failure));
            }
            else if (!done.IsStale(Database))
            {
                Apply(batch, session, message, answer, done, ticket);
                isRight = check.IsSignIn ? done.IsRight : null;
            }
            else if (PasswordCheck.Prepare(Database, message, out var refused) is { } again && refused is null)
            {
                // The address was registered, or its password changed, since the hash began: check again against the new
                // one. The ticket goes with it.
                Check(batch, session, message, answer, again, ticket);
                isHandedOn = true;
            }
            else
            {
                var failure = refused is null ? Explain(message, new InvalidOperationException("Unreadable on a check again."))
                    : Failure(message.Id, refused.Key, refused.Reason);
                batch.AfterCommit(() => answer(failure));
            }
        }
        finally
        {
            if (!isHandedOn)
                ticket.Done(isRight, Options.Time.GetUtcNow());
        }
        Drain(batch, session);
    }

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

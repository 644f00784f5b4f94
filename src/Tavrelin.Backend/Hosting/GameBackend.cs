using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tavrelin.Backend.Hosting;

/// <summary>The backend: one database, any number of connections, and one event at a time in the order of arrival.</summary>
public sealed partial class GameBackend : IDisposable
{
    /// <summary>How long a busy backend goes on adding events to a commit, while their replies wait.</summary>
    static readonly TimeSpan LongestBatch = TimeSpan.FromMilliseconds(25);

    readonly SaveFolder saves;
    readonly BlockingCollection<Job> queue = [];
    readonly Thread? worker;
    readonly Dictionary<string, List<Session>> online = [];

    /// <exception cref="StorageException">The folder is in use or unwritable, or the database is damaged or newer.</exception>
    public GameBackend(BackendOptions options)
    {
        Options = options;
        Hashing = new SemaphoreSlim(Math.Max(1, options.Limits.PasswordChecksAtOnce));
        Hashes = new HashQueue(Hashing, Math.Max(1, options.Limits.PasswordChecksAtOnce));
        SignInLimits = new SignInLimits(options.Limits, () => Database, Hashes.TryLetGo);
        saves = new SaveFolder(options.Folder, options.OnUpgrade);
        if (!options.UseWorkerThread)
            return;

        worker = new Thread(Work) { Name = "Backend", IsBackground = true };
        worker.Start();
    }

    internal BackendOptions Options { get; }

    internal Database Database => saves.Database;

    internal bool IsStopped => queue.IsAddingCompleted;

    /// <summary>A connection for a game in this process.</summary>
    public LocalTransport Connect() => new(this);

    /// <summary>A connection whose replies and pushes go to <paramref name="deliver"/>, on the backend's thread.</summary>
    /// <param name="remoteAddress">Where the connection comes from, for the limits that go by address; null in this process.</param>
    public Session OpenSession(Action<string> deliver, string? remoteAddress = null) => new(this, deliver, remoteAddress);

    /// <summary>Runs <paramref name="work"/> like an event of that player and waits for it. For tools and tests.</summary>
    public T Run<T>(string? playerId, Func<EventContext, T> work)
    {
        ObjectDisposedException.ThrowIf(IsStopped, this);
        var outcome = new TaskCompletionSource<T>();
        Post(new Job(Apply, outcome.SetException));
        return outcome.Task.GetAwaiter().GetResult();

        void Apply(Batch batch)
        {
            var context = new EventContext(this, new Caller(playerId), new ScriptData());
            try
            {
                var result = AllOrNothing(context, () => work(context));
                SendPushes(context, batch);
                batch.AfterCommit(() => outcome.SetResult(result));
            }
            catch (Exception exception) when (Database.IsInTransaction)
            {
                batch.AfterCommit(() => outcome.SetException(exception));
            }
        }
    }

    /// <inheritdoc cref="Run{T}"/>
    public void Run(string? playerId, Action<EventContext> work) => Run(playerId, context =>
    {
        work(context);
        return true;
    });

    /// <summary>Applies the events already received, then closes the database.</summary>
    public void Dispose()
    {
        lock (queue)
            queue.CompleteAdding();
        worker?.Join();
        saves.Dispose();
    }

    internal bool IsOnline(string playerId) => online.ContainsKey(playerId);

    internal void Post(Job job)
    {
        lock (queue)
        {
            if (IsStopped)
                return;
            if (worker is null)
                new Batch().Run(Database, job, next: () => null);
            else
                queue.Add(job);
        }
    }

    /// <summary>
    /// Ends every other connection of the session's player. One game to an account at a time: the game owns its figures, so
    /// that two games that save in turn would each undo what the other booked. Returns what undoes it, for a rollback.
    /// </summary>
    internal Action EndOthers(Session session)
    {
        if (session.Caller.PlayerId is not { } playerId)
            return () => { };

        var ended = online[playerId].Where(other => other != session).Select(other => (other, other.Caller)).ToList();
        foreach (var (other, _) in ended)
        {
            SetCaller(other, new Caller());
            other.IsEnded = true;
        }
        return () =>
        {
            foreach (var (other, caller) in ended)
            {
                other.IsEnded = false;
                SetCaller(other, caller);
            }
        };
    }

    internal void SetCaller(Session session, Caller caller)
    {
        if (session.Caller.PlayerId is { } before && online[before].Remove(session) && online[before].Count == 0)
            online.Remove(before);
        session.Caller = caller;
        if (caller.PlayerId is not null)
            session.IsEnded = false;
        if (caller.PlayerId is { } after && !online.TryAdd(after, [session]))
            online[after].Add(session);
    }

    void Work()
    {
        foreach (var first in queue.GetConsumingEnumerable())
        {
            var clock = Stopwatch.StartNew();
            new Batch().Run(Database, first, next: () => clock.Elapsed < LongestBatch && queue.TryTake(out var job) ? job : null);
        }
    }
}

using Microsoft.Data.Sqlite;

namespace Tavrelin.Backend.Hosting;

/// <summary>A piece of the backend's work, and what is done in its place when its batch cannot be stored.</summary>
sealed record Job(Action<Batch> Apply, Action<Exception> Fail);

/// <summary>Jobs that share one commit, and so one wait for the disk. Nothing leaves the backend before that commit.</summary>
sealed class Batch
{
    readonly List<Job> jobs = [];
    readonly List<Action> afterCommit = [];
    readonly Stack<Action> afterRollback = [];

    public void AfterCommit(Action send) => afterCommit.Add(send);

    /// <summary>For state that lives outside the database.</summary>
    public void AfterRollback(Action undo) => afterRollback.Push(undo);

    /// <summary>Applies a job that was held back, as a part of this batch.</summary>
    public void Include(Job job)
    {
        jobs.Add(job);
        job.Apply(this);
    }

    /// <summary>Applies <paramref name="first"/>, then whatever <paramref name="next"/> gives until that is null.</summary>
    public void Run(Database database, Job first, Func<Job?> next)
    {
        jobs.Add(first);
        try
        {
            database.InTransaction(() =>
            {
                first.Apply(this);
                while (next() is { } job)
                    Include(job);
                return jobs.Count;
            });
        }
        catch (SqliteException exception)
        {
            while (afterRollback.TryPop(out var undo))
                undo();
            jobs.ForEach(job => job.Fail(exception));
            return;
        }

        afterCommit.ForEach(send => send());
    }
}

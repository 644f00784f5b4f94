using System.Globalization;

namespace Tavrelin.Server;

/// <summary>
/// Lets the lines of a flood into the log at most once a minute, so that the flood cannot fill it. The first of a quiet
/// minute is written at once; what comes in the minute after a line is counted by the owner and written by a timer when that
/// minute is over, or when the server stops, whichever is first. So each is told within a minute, and each line says the span
/// that it counts: "at 14:02:10", "from 14:02:11 to 14:03:10", or "from 14:03:12 until the server stopped at 14:03:20".
/// </summary>
sealed class LogPace : IDisposable
{
    public static readonly TimeSpan Quiet = TimeSpan.FromMinutes(1);

    readonly TimeProvider time;
    readonly Lock guard;
    readonly Action<string> write;
    readonly ITimer timer;
    long lastLine = long.MinValue;
    DateTimeOffset? countingSince;
    bool isStopped;

    /// <param name="guard">The owner's lock, which guards its counts: <paramref name="write"/> is called under it.</param>
    /// <param name="write">Writes the owner's line for the span given, and clears its counts.</param>
    public LogPace(TimeProvider time, Lock guard, Action<string> write)
    {
        (this.time, this.guard, this.write) = (time, guard, write);
        timer = time.CreateTimer(_ => WriteCounted(stopping: false), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The owner has counted one more; call it under the owner's lock.</summary>
    public void Counted()
    {
        var now = time.GetTimestamp();
        if (countingSince is null && (isStopped || lastLine == long.MinValue || time.GetElapsedTime(lastLine, now) >= Quiet))
        {
            lastLine = now;
            write($"at {Clock(time.GetLocalNow())}");
            return;
        }
        if (countingSince is not null)
            return;
        countingSince = time.GetLocalNow();
        timer.Change(Quiet - time.GetElapsedTime(lastLine, now), Timeout.InfiniteTimeSpan);
    }

    /// <summary>Writes what is still counted, as the server stops. Later ones are written at once.</summary>
    public void Dispose()
    {
        timer.Dispose();
        WriteCounted(stopping: true);
    }

    void WriteCounted(bool stopping)
    {
        lock (guard)
        {
            isStopped |= stopping;
            if (countingSince is not { } since)
                return;
            countingSince = null;
            lastLine = time.GetTimestamp();
            var now = Clock(time.GetLocalNow());
            write(stopping ? $"from {Clock(since)} until the server stopped at {now}" : $"from {Clock(since)} to {now}");
        }
    }

    static string Clock(DateTimeOffset moment) => moment.ToString("HH:mm:ss", CultureInfo.InvariantCulture);
}

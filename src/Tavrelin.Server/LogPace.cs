namespace Tavrelin.Server;

/// <summary>
/// Lets a line of a flood into the log at most once a minute, so that the flood cannot fill it; its owner counts what came
/// meanwhile and tells it with the next line. Not safe across threads: its owner calls it under its own lock.
/// </summary>
sealed class LogPace(TimeProvider time)
{
    static readonly TimeSpan Quiet = TimeSpan.FromMinutes(1);

    long lastLogged = long.MinValue;

    /// <summary>Whether a line may be written now; if it may, the next must wait a minute.</summary>
    public bool MayLog()
    {
        var now = time.GetTimestamp();
        if (lastLogged != long.MinValue && time.GetElapsedTime(lastLogged, now) < Quiet)
            return false;
        lastLogged = now;
        return true;
    }
}

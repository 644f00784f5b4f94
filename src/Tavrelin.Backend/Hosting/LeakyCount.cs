namespace Tavrelin.Backend.Hosting;

/// <summary>
/// A count of what someone has done lately, which leaks away at a steady rate: wrong passwords of a remote address, say.
/// Part of a record of the sign-in limits, used on the events thread only.
/// </summary>
struct LeakyCount(double leakPerMinute)
{
    double level;
    DateTimeOffset at;

    public readonly double Level(DateTimeOffset now) =>
        Math.Max(0, level - (Math.Max(0, (now - at).TotalMinutes) * leakPerMinute));

    /// <summary>How long until the count has leaked down to <paramref name="target"/>.</summary>
    public readonly TimeSpan Until(double target, DateTimeOffset now) =>
        TimeSpan.FromMinutes(Math.Max(0, Level(now) - target) / leakPerMinute);

    /// <summary>Adds one, up to <paramref name="most"/>, so that a long run of abuse is also forgotten in time.</summary>
    public void Add(DateTimeOffset now, double most)
    {
        level = Math.Min(Level(now) + 1, most);
        at = now;
    }

    public void Forget() => level = 0;
}

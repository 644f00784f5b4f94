namespace Tavrelin.Backend.Hosting;

/// <summary>
/// What each address (a remote one, an e-mail address, or a pair of them) has done lately: a count that leaks away at a
/// steady rate. An address whose count has leaked away is forgotten, and beyond <paramref name="addresses"/> the one with the
/// lowest count goes first, so memory stays bounded. Used on the events thread only.
/// </summary>
sealed class LeakyCounts(double leakPerMinute, int addresses)
{
    readonly Dictionary<string, (double Level, DateTimeOffset At)> counts = [];

    public int Count => counts.Count;

    public double Level(string address, DateTimeOffset now) =>
        counts.TryGetValue(address, out var entry) ? Leaked(entry, now) : 0;

    /// <summary>How long until the count of <paramref name="address"/> has leaked down to <paramref name="level"/>.</summary>
    public TimeSpan Until(string address, double level, DateTimeOffset now) =>
        TimeSpan.FromMinutes(Math.Max(0, Level(address, now) - level) / leakPerMinute);

    public void Forget(string address) => counts.Remove(address);

    /// <summary>Adds one, up to <paramref name="most"/>, so that a long run of abuse is also forgotten in time.</summary>
    public void Add(string address, DateTimeOffset now, double most)
    {
        var level = Level(address, now);
        if (!counts.ContainsKey(address) && counts.Count >= Math.Max(addresses, 1))
            MakeRoom(now);
        counts[address] = (Math.Min(level + 1, most), now);
    }

    double Leaked((double Level, DateTimeOffset At) entry, DateTimeOffset now) =>
        Math.Max(0, entry.Level - (Math.Max(0, (now - entry.At).TotalMinutes) * leakPerMinute));

    void MakeRoom(DateTimeOffset now)
    {
        foreach (var (address, entry) in counts)
        {
            if (Leaked(entry, now) <= 0)
                counts.Remove(address);
        }
        if (counts.Count >= Math.Max(addresses, 1))
            counts.Remove(counts.MinBy(pair => Leaked(pair.Value, now)).Key);
    }
}

namespace Tavrelin.Backend.Social;

/// <summary>A 48-hour pairing: a truce for setting defences, the war, and time to finish the last fights.</summary>
public readonly record struct WarCalendar(Period Pairing)
{
    // Every second truce lasts a whole day, so that it meets a player at whatever hour they play.
    static readonly TimeSpan[] Truces = [TimeSpan.FromHours(10), TimeSpan.FromHours(24)];

    static readonly TimeSpan LastFights = TimeSpan.FromMinutes(30);

    public DateTimeOffset WarStart => Pairing.Start + Pairing.Pick(Truces);

    /// <summary>No fight starts after this. One that is under way still counts, until the pairing ends.</summary>
    public DateTimeOffset WarEnd => Pairing.End - LastFights;

    public static WarCalendar At(DateTimeOffset now) => new(Period.Days(2, now));

    public static bool IsOn(DateTimeOffset now) => HasBegun(now) && now < At(now).WarEnd;

    public static bool HasBegun(DateTimeOffset now) => now >= At(now).WarStart;

    public static DateTimeOffset NextWarStart(DateTimeOffset now) => (HasBegun(now) ? At(At(now).Pairing.End) : At(now)).WarStart;

    /// <summary>How much of the war has passed: 1 at its end.</summary>
    public double ShareAt(DateTimeOffset now) => (now - WarStart) / (WarEnd - WarStart);
}

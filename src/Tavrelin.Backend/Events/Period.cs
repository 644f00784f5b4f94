namespace Tavrelin.Backend.Events;

/// <summary>
/// One of an endless run of days, weeks or seasons, in UTC. Nothing turns them over: state keeps the <see cref="Index"/>
/// that it belongs to and starts afresh when it meets another.
/// </summary>
public readonly record struct Period(int Index, DateTimeOffset Start, TimeSpan Length)
{
    // A Monday, so that weeks begin on Mondays.
    static readonly DateTimeOffset Origin = new(1970, 1, 5, 0, 0, 0, TimeSpan.Zero);

    public DateTimeOffset End => Start + Length;

    public Period Previous => new(Index - 1, Start - Length, Length);

    public Period Next => new(Index + 1, End, Length);

    public static Period Day(DateTimeOffset now) => Days(1, now);

    public static Period Week(DateTimeOffset now) => Days(7, now);

    public static Period Days(int days, DateTimeOffset now) => Every(TimeSpan.FromDays(days), now);

    public static Period Every(TimeSpan length, DateTimeOffset now)
    {
        var index = (now - Origin).Ticks / length.Ticks;
        return new Period((int)index, Origin.AddTicks(index * length.Ticks), length);
    }

    /// <summary>The entry whose turn it is, in a rotation that moves on once a period.</summary>
    public T Pick<T>(IReadOnlyList<T> rotation) => rotation[Index % rotation.Count];

    public TimeLeft TimeLeft(DateTimeOffset now) => Events.TimeLeft.Of(End - now, Length);
}

/// <summary>The record that the game counts down. It is never zero, as a countdown at zero sends the player home.</summary>
public sealed record TimeLeft(int Hours, int Minutes, int Seconds, int TotalTime)
{
    public static TimeLeft Of(TimeSpan left, TimeSpan whole)
    {
        var seconds = Math.Max(1, (int)Math.Ceiling(left.TotalSeconds));
        return new TimeLeft(seconds / 3600, seconds / 60 % 60, seconds % 60, (int)whole.TotalSeconds);
    }
}

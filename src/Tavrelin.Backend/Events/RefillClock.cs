namespace Tavrelin.Backend.Events;

/// <summary>The clock of something that comes back a point at a time, such as stamina or swords. Keep it in a document.</summary>
public class RefillClock
{
    /// <summary>When the last point reported was earned; null until first asked.</summary>
    public DateTimeOffset? LastPoint { get; set; }

    /// <summary>The points earned since last asked, each reported once, and the seconds (at least 1) to the next.</summary>
    public (int Added, int SecondsLeft) Take(DateTimeOffset now, TimeSpan interval, int most)
    {
        // A clock that was set back starts the wait again, rather than making it longer.
        var last = LastPoint <= now ? LastPoint.Value : now;
        var earned = (now - last).Ticks / interval.Ticks;
        LastPoint = last = last.AddTicks(earned * interval.Ticks);
        return ((int)Math.Min(earned, most), (int)Math.Ceiling((last + interval - now).TotalSeconds));
    }

    /// <summary><see cref="Take"/>, as the record that every mode's swords are reported in.</summary>
    public object TakeSwords(DateTimeOffset now, int minutesEach, int most)
    {
        var (swordAdded, timeLeft) = Take(now, TimeSpan.FromMinutes(minutesEach), most);
        return new { swordAdded, timeLeft };
    }
}

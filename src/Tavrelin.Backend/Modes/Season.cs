namespace Tavrelin.Backend.Modes;

/// <summary>A week of the tower or the boss raid. It closes shortly before its end, so that late battles count.</summary>
readonly record struct Season(Period Week, DateTimeOffset Now)
{
    static readonly TimeSpan Break = TimeSpan.FromMinutes(10);

    public bool IsOpen => Now < Week.End - Break;

    public TimeLeft UntilClosing => TimeLeft.Of(Week.End - Break - Now, Week.Length - Break);

    public TimeLeft UntilNext => TimeLeft.Of(Week.End - Now, Break);

    public static Season At(DateTimeOffset now) => new(Period.Week(now), now);
}

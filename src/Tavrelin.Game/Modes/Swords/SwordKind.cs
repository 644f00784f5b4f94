namespace Tavrelin.Game.Modes;

/// <summary>The swords that one mode's fights cost: where they are counted, and how the backend is asked for more.</summary>
/// <param name="Icon">The name of a picture in "icons/".</param>
/// <param name="Format">Writes the seconds until the next sword.</param>
public sealed record SwordKind(
    int Max, string Event, string Icon, Func<PlayerData, int> Read, Action<PlayerData, int> Write, Func<int, string> Format)
{
    public static SwordKind Arena { get; } = new(
        PlayerData.MaxArenaSwords, "getArenaSword", "arenaswords", p => p.arenaSwords, (p, n) => p.arenaSwords = n,
        TimeText.WithHours);

    public static SwordKind Boss { get; } = new(
        PlayerData.MaxRaidSwords, "getBossModeSword", "bossswords", p => p.bossModeSwords, (p, n) => p.bossModeSwords = n,
        TimeText.Minutes);

    public static SwordKind Titan { get; } = new(
        PlayerData.MaxRaidSwords, "getTitanModeSword", "titanswords", p => p.titanModeSwords, (p, n) => p.titanModeSwords = n,
        TimeText.WithHours);

    public int Count
    {
        get => Read(Player);
        set => Write(Player, value);
    }

    public bool IsFull => Count >= Max;

    /// <summary>Counts a period down on a label, frame by frame.</summary>
    public IEnumerable<Wait> CountDown(Label label, float period)
    {
        label.Text = Format((int)period);
        for (var elapsed = 0f; elapsed < period;)
        {
            yield return Wait.Frame;
            elapsed += Stage.DeltaTime;
            label.Text = Format((int)Math.Max(0, period - elapsed));
        }
    }
}

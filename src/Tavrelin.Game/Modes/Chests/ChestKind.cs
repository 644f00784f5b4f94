namespace Tavrelin.Game.Modes;

/// <summary>One of the four kinds of chest.</summary>
/// <param name="ReopenClip">The animation that it plays for each item that it gives up.</param>
public sealed record ChestKind(string Name, int UnlockSeconds, string ReopenClip, Color Glow)
{
    const int Hour = 3600;

    public static IReadOnlyList<ChestKind> All { get; } =
    [
        new("wood", 10, "wooden_reopen", Color.Hex(0xffb870)),
        new("silver", 3 * Hour, "silver_reopen", Color.Hex(0xa5e0ff)),
        new("gold", 8 * Hour, "golden_reopen", Color.Hex(0xffd45e)),
        new("legendary", 24 * Hour, "magical_reopen", Color.Hex(0xdb68e3)),
    ];

    /// <summary>Whether the wait is long enough to be worth a notification at its end.</summary>
    public bool IsSlow => UnlockSeconds >= Hour;

    public string UnlockTimeText =>
        IsSlow ? Numbers.Counted("x_hours", ("x", UnlockSeconds / Hour)) : Numbers.Counted("x_seconds", ("x", UnlockSeconds));

    public static ChestKind? Find(string? name) => All.FirstOrDefault(kind => kind.Name == name);

    public static int SecondsToUnlock(string? name) => Find(name)?.UnlockSeconds ?? Hour;
}

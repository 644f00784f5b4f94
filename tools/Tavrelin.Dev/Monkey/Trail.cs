namespace Tavrelin.Dev;

/// <summary>Everything that the monkey did, and that happened to it.</summary>
public sealed class Trail
{
    const int Reported = 40;

    int? searchStart;

    public List<string> Actions { get; } = [];

    /// <summary>Set during a search for a way out, so that a long one does not bury what led to it.</summary>
    public bool IsSearching { set => searchStart = value ? Actions.Count : null; }

    public override string ToString() => string.Join("\n  ", searchStart is { } start && Actions.Count - start > Reported
        ? [.. Actions[..start].TakeLast(Reported), "...", .. Actions.TakeLast(5)]
        : Actions.TakeLast(Reported));
}

namespace Tavrelin.Backend.Accounts;

/// <summary>
/// What the backend owes to the game's part of the player document: rewards, counts, refills, the daily reset. It waits
/// here, out of reach of saves, and is merged once, at the next sign-in or when an open game asks for <see cref="News"/>.
/// </summary>
public sealed class OwedChanges : IDocument
{
    const int MergesKept = 16;

    public static string Kind => "owed";

    public OwedBatch Waiting { get; set; } = new();

    /// <summary>The latest merges, to repeat on a save that was made before the game saw them.</summary>
    public List<OwedBatch> Merged { get; init; } = [];

    public void Add(string key, int amount) =>
        Waiting.Amounts[Known(key, SavedKeys.Numbers)] = checked(Waiting.Amounts.GetValueOrDefault(key) + amount);

    public void Append(string key, IEnumerable<string> entries) =>
        Waiting.Entries[Known(key, SavedKeys.Lists)] = [.. Waiting.Entries.GetValueOrDefault(key, []), .. entries];

    public void Set(string key, int value) => Replace(Known(key, SavedKeys.Numbers), value);

    public void Set(string key, string value) => Replace(Known(key, SavedKeys.Texts), value);

    public void Set(string key, IEnumerable<string> value) => Replace(Known(key, SavedKeys.Lists), value);

    internal void MergeInto(PlayerDocument document)
    {
        if (Waiting.Values.Count + Waiting.Amounts.Count + Waiting.Entries.Count == 0)
            return;

        Waiting.Revision = ++document.Revision;
        Waiting.ApplyTo(document.Values, _ => true);
        Merged.Add(Waiting);
        if (Merged.Count > MergesKept)
            Merged.RemoveAt(0);
        Waiting = new OwedBatch();
    }

    internal IEnumerable<OwedBatch> MergedAfter(long revision) => Merged.Where(batch => batch.Revision > revision);

    /// <summary>Repeats the merges after <paramref name="seenRevision"/> on the keys that a save has just overwritten.</summary>
    internal void RepeatUnseen(PlayerDocument document, long seenRevision, Func<string, bool> wasSaved)
    {
        foreach (var batch in MergedAfter(seenRevision))
            batch.ApplyTo(document.Values, wasSaved);
    }

    void Replace(string key, object value)
    {
        Waiting.Values[key] = value;
        Waiting.Amounts.Remove(key);
        Waiting.Entries.Remove(key);
    }

    static string Known(string key, IReadOnlySet<string> keys) =>
        keys.Contains(key) ? key : throw new ArgumentException($"\"{key}\" is not a saved key of that kind.", nameof(key));
}

namespace Tavrelin.Backend.Accounts;

/// <summary>
/// What the backend owes to the game's part of the player document: rewards, counts, refills, the daily reset. It waits
/// here, out of reach of saves, and is merged once, at the next sign-in.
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

    /// <summary>Repeats the merges after <paramref name="seenRevision"/> on the keys that a save has just overwritten.</summary>
    internal void RepeatUnseen(PlayerDocument document, long seenRevision, Func<string, bool> wasSaved)
    {
        foreach (var batch in Merged.Where(batch => batch.Revision > seenRevision))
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

/// <summary>Changes merged together: values to set, then amounts to add and entries to append.</summary>
public sealed class OwedBatch
{
    public long Revision { get; set; }

    public ScriptData Values { get; init; } = new();

    public Dictionary<string, int> Amounts { get; init; } = [];

    public Dictionary<string, List<string>> Entries { get; init; } = [];

    internal void ApplyTo(ScriptData document, Func<string, bool> includes)
    {
        foreach (var key in Values.Keys.Where(includes))
            document[key] = Values[key];

        // Clamped, because an overflow here would refuse every sign-in from now on.
        foreach (var key in Amounts.Keys.Where(includes))
            document[key] = int.CreateSaturating((document.GetLong(key) ?? 0) + Amounts[key]);
        foreach (var key in Entries.Keys.Where(includes))
            document[key] = (document.GetStringList(key) ?? []).Concat(Entries[key]).TakeLast(Attributes.MaxListLength);
    }
}

namespace Tavrelin.Protocol;

/// <summary>
/// Changes to the game's part of the player document: values to set, then amounts to add and entries to append. The backend
/// applies them to the stored document and an open game to its own, in the same way.
/// </summary>
public sealed class OwedBatch
{
    /// <summary>The longest list that an event may carry, and so the longest that a save can bring back.</summary>
    public const int MaxListLength = 1000;

    public long Revision { get; set; }

    public ScriptData Values { get; init; } = new();

    public Dictionary<string, int> Amounts { get; init; } = [];

    public Dictionary<string, List<string>> Entries { get; init; } = [];

    public void ApplyTo(ScriptData document, Func<string, bool> includes)
    {
        foreach (var key in Values.Keys.Where(includes))
            document[key] = Values[key];

        // Clamped, because an overflow here would refuse every sign-in from now on.
        foreach (var key in Amounts.Keys.Where(includes))
            document[key] = int.CreateSaturating((document.GetLong(key) ?? 0) + Amounts[key]);
        foreach (var key in Entries.Keys.Where(includes))
            document[key] = (document.GetStringList(key) ?? []).Concat(Entries[key]).TakeLast(MaxListLength);
    }
}

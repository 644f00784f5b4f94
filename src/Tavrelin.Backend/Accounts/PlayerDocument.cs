using System.Text.Json.Serialization;

namespace Tavrelin.Backend.Accounts;

/// <summary>
/// The "playerData" of the login document. The game overwrites the <see cref="SavedKeys"/> with every save, so the backend
/// changes those through <see cref="OwedChanges"/>. All other keys are the backend's own and are set here.
/// </summary>
public sealed class PlayerDocument : IDocument
{
    public static string Kind => "player";

    public ScriptData Values { get; init; } = new();

    /// <summary>Counts the times that owed changes were merged.</summary>
    public long Revision { get; set; }

    /// <summary>The <see cref="Period.Index"/> of the last day that the player was reset for.</summary>
    public int Day { get; set; }

    /// <summary>
    /// The time of the player's last event, in minutes since 1970, as a save from before <see cref="Player.LastActiveMinute"/>
    /// kept it; left as it was, and read only where the player's row has none.
    /// </summary>
    public long LastActiveMinute { get; set; }

    [JsonIgnore]
    public string Name => Text("displayName");

    [JsonIgnore]
    public string Avatar => Text("avatar");

    [JsonIgnore]
    public int Exp => Int("exp");

    [JsonIgnore]
    public int Rank => RankFor(Exp);

    /// <summary>The order of the last campaign dungeon cleared.</summary>
    [JsonIgnore]
    public int Dungeon => Int("dungeon");

    public static int RankFor(int exp) =>
        Enumerable.Range(0, 98).FirstOrDefault(rank => MathF.Pow(rank / 98f, 2.5f) * 1_700_000f > exp, 99);

    public int Int(string key) => Values.GetInt(key) ?? 0;

    public string Text(string key) => Values.GetString(key) ?? "";

    public void Set(string key, object value)
    {
        if (SavedKeys.Contains(key))
            throw new InvalidOperationException($"The game's next save would erase \"{key}\". Owe the change instead.");
        Values[key] = value;
    }

    /// <summary>Adds to a number and returns the sum. An overflow refuses the event.</summary>
    public int Add(string key, int amount)
    {
        var sum = checked(Int(key) + amount);
        Set(key, sum);
        return sum;
    }
}

namespace Tavrelin.Game.Data;

/// <summary>An achievement quest: a ladder of rising targets for one of the player's counters.</summary>
public sealed class QuestData
{
    public string questType = "";
    public List<int> targetValue = [];
    public List<string> reward = [];

    /// <summary>The first target not yet reached.</summary>
    public int currentTargetIndex;

    /// <summary>The counter's value when the list was built.</summary>
    public int progress;

    /// <summary>The ladders of a reply that still have a target to reach.</summary>
    public static IEnumerable<QuestData> ReadOpen(IEnumerable<ScriptData> ladders, PlayerData player) =>
        ladders.Select(ladder => Read(ladder, player)).Where(quest => quest.currentTargetIndex >= 0);

    /// <summary>Moves one step up the ladder when a counter going from one value to another crosses the target.</summary>
    public bool Advance(int before, int after)
    {
        var target = targetValue[currentTargetIndex];
        if (before >= target || after < target)
            return false;
        currentTargetIndex = Math.Min(currentTargetIndex + 1, targetValue.Count - 1);
        return true;
    }

    static QuestData Read(ScriptData ladder, PlayerData player)
    {
        var type = ladder.GetString("shortcode") ?? "";
        var targets = ladder.GetIntList("target") ?? [];
        var counter = player.QuestCounter(type);
        return new QuestData
        {
            questType = type,
            targetValue = targets,
            reward = ladder.GetStringList("reward") ?? [],
            currentTargetIndex = targets.FindIndex(target => counter < target),
            progress = counter,
        };
    }
}

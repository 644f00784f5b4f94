namespace Tavrelin.Game.Home;

/// <summary>The states of a task or quest, in the order in which they are listed.</summary>
public enum GoalState
{
    Ready,
    InProgress,
    Claimed,
}

/// <summary>One task, with the first of its rewards: the only one that is shown and granted.</summary>
public sealed record TaskEntry(string Key, int Target, string Reward, int Progress, GoalState State);

/// <summary>The tasks of a day or a week as the backend last told them: the ready ones first, the claimed ones last.</summary>
public sealed record TaskSheet(List<TaskEntry> Tasks, int ClaimedCount, bool IsAllDoneClaimed)
{
    public const string ClearAll = "ClearAll";

    public int ReadyCount => Tasks.Count(task => task.State == GoalState.Ready);

    public static TaskSheet Read(ScriptData data)
    {
        var progress = data.GetObject("tasksProgress");
        var claimed = progress?.GetStringList("completedTasks") ?? [];
        var tasks = data.RequireObjectList("tasksList").Select(task =>
        {
            var (key, target) = (task.GetString("shortCode") ?? "", task.GetInt("target") ?? 1);
            var done = progress?.GetInt(key) ?? 0;
            var state = claimed.Contains(key) ? GoalState.Claimed
                : progress is not null && done >= target ? GoalState.Ready
                : GoalState.InProgress;
            return new TaskEntry(key, target, task.RequireStringList("reward")[0], done, state);
        });
        return new([.. tasks.OrderBy(task => task.State)], claimed.Count(key => key != ClearAll), claimed.Contains(ClearAll));
    }
}

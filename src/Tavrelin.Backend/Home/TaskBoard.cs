using System.Text.Json.Serialization;

namespace Tavrelin.Backend.Home;

public sealed record TaskGoal(string ShortCode, int Target, IReadOnlyList<string> Reward);

/// <summary>The tasks of a day or a week, and the gems for claiming them all.</summary>
public sealed record TaskList(int Gems, IReadOnlyList<TaskGoal> Tasks);

/// <summary>A player's progress on one period's tasks.</summary>
public abstract class TaskBoard
{
    const string File = "tables/tasks.json";

    public int PeriodIndex { get; set; }

    public Dictionary<string, int> Counts { get; init; } = [];

    /// <summary>The keys of the tasks claimed, and "ClearAll" once the reward for all of them is.</summary>
    public List<string> Claimed { get; init; } = [];

    [JsonIgnore]
    public TaskList List => this is DailyTasks ? Table.Daily : Table.Weekly;

    static Lists Table => Tables.Load<Lists>(File);

    public bool IsFinished(string key) =>
        List.Tasks.Any(task => task.ShortCode == key && Counts.GetValueOrDefault(key) >= task.Target);

    /// <summary>"gems", "tasksList" and "tasksProgress", as the login document and the task screens read them.</summary>
    public ScriptData ToRecord()
    {
        var progress = ScriptData.From(Counts);
        progress["completedTasks"] = Claimed;
        return new ScriptData { ["gems"] = List.Gems, ["tasksList"] = List.Tasks, ["tasksProgress"] = progress };
    }

    /// <summary>Counts as the game does: only listed tasks, and none that has reached its target.</summary>
    internal void Count(string key, int amount)
    {
        if (List.Tasks.Any(task => task.ShortCode == key) && !IsFinished(key))
            Counts[key] = checked(Counts.GetValueOrDefault(key) + amount);
    }

    [AddsToLogin]
    internal static void AddToLogin(Player player, ScriptData document)
    {
        document["todayTasks"] = player.Progress.Daily.ToRecord();
        document["weeklyTasks"] = player.Progress.Weekly.ToRecord();
    }

    [OnNewDay]
    internal static void ClearWeeklyBadge(Player player, int daysPassed)
    {
        var now = player.Context.Now;
        if (Period.Week(now.AddDays(-daysPassed)) != Period.Week(now))
            player.Owed.Set("weeklyQuestNoti", 0);
    }

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        check.RequireDistinct(Table.Daily.Tasks.Select(task => task.ShortCode), File);
        check.RequireDistinct(Table.Weekly.Tasks.Select(task => task.ShortCode), File);
        foreach (var task in Table.Daily.Tasks.Concat(Table.Weekly.Tasks))
        {
            check.Require(Counters.Tasks.Contains(task.ShortCode), File, task.ShortCode, "is not counted");
            check.Require(task.Target > 0 && task.Reward.Count > 0, File, task.ShortCode, "needs a target and a reward");
            check.RequireShown(task.Reward, ShownRewards.Thumbnails, File, task.ShortCode);
        }
    }

    sealed record Lists(TaskList Daily, TaskList Weekly);
}

/// <summary>A player's tasks of the day.</summary>
sealed class DailyTasks : TaskBoard, IPeriodDocument
{
    public static string Kind => "dailyTasks";
}

/// <summary>A player's tasks of the week.</summary>
sealed class WeeklyTasks : TaskBoard, IPeriodDocument
{
    public static string Kind => "weeklyTasks";
}

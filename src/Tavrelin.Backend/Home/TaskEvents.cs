/*
 * Serves the task screens from the player's daily and weekly boards. Both periods share List and
 * Claim, and differ in the board and period passed in. A claim changes the board's Claimed list,
 * which ClearAll then reads.
 */
namespace Tavrelin.Backend.Home;

/// <summary>Lists the daily and the weekly tasks and records their claims. The game books the rewards.</summary>
static class TaskEvents
{
    const string ClearAll = "ClearAll";

    [Handles("getTodayTasks")]
    public static object GetDaily(EventContext context) => List(context, context.Progress.Daily, Period.Day(context.Now));

    [Handles("getWeeklyTasks")]
    public static object GetWeekly(EventContext context) => List(context, context.Progress.Weekly, Period.Week(context.Now));

    [Handles("ClaimTodayTasks")]
    public static object ClaimDaily(EventContext context)
    {
        var key = context.Attributes.Text("shortCode");
        var reply = Claim(context.Progress.Daily, key);
        // Reached only if Claim did not refuse, so a refused claim counts nothing; nor does
        // ClearAll, which is no task.
        if (key != ClearAll)
            context.Progress.Count(Counters.ClaimDailyTasks);
        return reply;
    }

    [Handles("ClaimWeeklyTasks")]
    public static object ClaimWeekly(EventContext context) =>
        Claim(context.Progress.Weekly, context.Attributes.Text("shortCode"));

    static object List(EventContext context, TaskBoard board, Period period)
    {
        var data = board.ToRecord();
        data["timeLeft"] = period.TimeLeft(context.Now);
        return new { data };
    }

    static object Claim(TaskBoard board, string key)
    {
        // ClearAll needs each task claimed, not just finished: with three finished and two claimed
        // it is refused as NOT_FINISHED. An unlisted key is never finished, so it ends the same
        // way.
        var isEarned = key == ClearAll
            ? board.List.Tasks.All(task => board.Claimed.Contains(task.ShortCode))
            : board.IsFinished(key);
        Refusal.Unless(isEarned, "shortCode", "NOT_FINISHED");
        Refusal.Unless(!board.Claimed.Contains(key), "shortCode", "ALREADY_CLAIMED");
        board.Claimed.Add(key);
        // Only ClearAll carries a reward here; a single task's is null.
        return new { reward = key == ClearAll ? Reward.Of(board.List.Gems, "gems") : null };
    }
}

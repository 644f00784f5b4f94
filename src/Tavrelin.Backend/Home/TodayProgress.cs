namespace Tavrelin.Backend.Home;

/// <summary>The share of today's tasks that are finished, for the home screen's bar.</summary>
static class TodayProgress
{
    [Handles("getQuestProgress")]
    public static object Get(EventContext context)
    {
        var board = context.Progress.Daily;
        var tasks = board.List.Tasks;
        return new { progress = new { today = 100 * tasks.Count(task => board.IsFinished(task.ShortCode)) / tasks.Count } };
    }
}

/*
 * Moves quest and task counts forward and raises a notice counter when that completes something.
 * Quests go through the player's counters and QuestData.Advance, daily and weekly tasks through
 * Completes, and both end in RefreshBadge. The quest list, targets and progress tables are filled
 * at sign-in, so these calls have an effect on the badges only after it. Special events keep no
 * count here and are only sent to the backend.
 */
namespace Tavrelin.Game.Data;

// Progress is counted here for the badges only; the backend keeps its own count from the events it sees.
public sealed partial class PersistentData
{
    public QuestData? GetQuestData(string shortCode) => Backend.questDataList.Find(quest => quest.questType == shortCode);

    public void AddQuestProgress(string type, int value)
    {
        var counter = Player.AddToQuestCounter(type, value);
        // Advance gets the totals before and after, so 4 plus 2 is passed as 4 and 6. Without a
        // listed quest the result is null, which stops here too, although the counter has already
        // moved.
        if (GetQuestData(type)?.Advance(counter - value, counter) != true)
            return;
        Player.questNoti++;
        RefreshBadge();
    }

    public void AddTodayTasksProgress(string shortCode, int value)
    {
        if (!Completes(Player.todayTasksProgress, Backend.todayTaskTargets, shortCode, value))
            return;
        Player.dailyQuestNoti++;
        Stage.Settings.Set("dailyQuestDate", DeviceDate.Now.Day);
        RefreshBadge();
    }

    public void AddWeeklyTasksProgress(string shortCode, int value)
    {
        if (!Completes(Player.weeklyTasksProgress, Backend.weeklyTaskTargets, shortCode, value))
            return;
        Player.weeklyQuestNoti++;
        RefreshBadge();
    }

    public void AddSpecialEventProgress(string shortCode, IEnumerable<string> progressTypes, IEnumerable<int> values) =>
        BackendManager.Send(
            new ServerEvent("AddSpecialEventProgress")
                .With("eventShortCode", shortCode)
                .With("progressTypes", progressTypes)
                .With("numbers", values),
            reply =>
            {
                if (!reply.HasErrors)
                    return;
                Stage.Log.Message(reply.Errors.ToJson());
                Backend.OnError();
            });

    /// <summary>Counts towards a task that is listed and still open; true when that finishes it.</summary>
    static bool Completes(Dictionary<string, int> progress, Dictionary<string, int> targets, string task, int value)
    {
        if (!progress.TryGetValue(task, out var done) || !targets.TryGetValue(task, out var target) || done >= target)
            return false;
        // The total is not capped: with a target of 3 and 2 done, adding 2 stores 4 and returns
        // true. The next call finds 4 >= 3 and returns false, so a task raises its badge once.
        progress[task] = done + value;
        return done + value >= target;
    }

    static void RefreshBadge() => Stage.Find<UIManager>()?.UpdateQuestNoti();
}

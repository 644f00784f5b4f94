/*
 * Supplies TaskPage with what is particular to the daily tasks: the request names and reward, the
 * counter of ready tasks, and what follows a claim.
 */
namespace Tavrelin.Game.Home;

/// <summary>The daily tasks.</summary>
[MenuScreen(nameof(UIManager.quest))]
public sealed class QuestManager3 : TaskPage
{
    static readonly TaskPeriod Day =
        new("getTodayTasks", "ClaimTodayTasks", "100.exp", "dailyTask", "complete_all_daily_mission_to_get_this_reward");

    public QuestManager3() : base(Day) => View.Daily.MakeCurrent();

    /// <summary>
    /// Handed out by reference, so a write through it changes the very counter that SetNoti reads
    /// for the daily dot.
    /// </summary>
    protected override ref int ReadyCount => ref Player.dailyQuestNoti;

    public void ShowDailyQuest() => Load();

    protected override void OnShown() => ShowDailyQuest();

    /// <summary>
    /// Only this key is worded here; the others fall through to the base page.
    /// </summary>
    protected override (string? Term, Action? Open) Describe(string key) =>
        key == "OpenBasicGacha" ? ("basic_summon", Menu.ShowGachaList) : base.Describe(key);

    protected override void ReportClaim(string key) => AnalyticsManager.instance.OnClaimDailyTaskReward(key);

    protected override void AfterTaskClaim() => RunRecord.AddWeeklyTasksProgress("ClaimDailyTasks", 1);
}

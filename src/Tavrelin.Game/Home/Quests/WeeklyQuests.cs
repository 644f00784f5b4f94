/*
 * Supplies the weekly events, reward and wording to TaskPage, which does the loading and claiming.
 * Showing the page starts a load, and the overrides add the weekly task keys, the player's weekly
 * count and the analytics report.
 */
namespace Tavrelin.Game.Home;

/// <summary>The weekly tasks.</summary>
[MenuScreen(nameof(UIManager.weeklyQuests))]
public sealed class WeeklyQuests : TaskPage
{
    static readonly TaskPeriod Week =
        new("getWeeklyTasks", "ClaimWeeklyTasks", "150.exp", "weeklyTask", "complete_all_weekly_mission_to_get_this_reward");

    public WeeklyQuests() : base(Week) => View.Weekly.MakeCurrent();

    /// <summary>
    /// Returned by reference, so the base page's assignments land in the player document itself.
    /// </summary>
    protected override ref int ReadyCount => ref Player.weeklyQuestNoti;

    public void ShowWeeklyQuests() => Load();

    /// <summary>Unlike the menu's own lookup, it takes everything of stage 1 to 3 for a monster.</summary>
    public override Sprite? GetRewardThumbnail(string shortCode) => shortCode.Split('.') is [_, "1" or "2" or "3", ..]
        ? MonsterList.instance.GetThumbnail(shortCode)
        : base.GetRewardThumbnail(shortCode);

    protected override void OnShown() => ShowWeeklyQuests();

    /// <summary>
    /// The keys listed here are tried first, and the rest fall through to the base page's list.
    /// </summary>
    protected override (string? Term, Action? Open) Describe(string key) => key switch
    {
        "EvolveMonster" => ("evolve_monster", Menu.ShowInventory),
        "ClaimDailyTasks" => ("succeed_in_daily_mission", Menu.ShowQuest),
        _ => base.Describe(key),
    };

    protected override void ReportClaim(string key) => AnalyticsManager.instance.OnClaimWeeklyTaskReward(key);
}

/*
 * Works out the counts behind the menu's badges. The quest and inventory badges are drawn at once
 * from the player's counters, while the progress pack and battle pass figures are only stored when
 * a reply arrives. Code that reads those must therefore allow for the delay.
 */
namespace Tavrelin.Game.Shell;

// The badges that other screens refresh when their counters change.
public sealed partial class UIManager
{
    const int MilestoneStep = 5, Milestones = 25;

    public int starPointsNoti;

    /// <summary>The rewards of the progress pack that can be claimed.</summary>
    public int progressPackNoti;

    public void UpdateQuestNoti() =>
        navMenu[1].Badge.ShowCount(Player.dailyQuestNoti + Player.weeklyQuestNoti + Player.questNoti);

    public void UpdateInventoryNoti() =>
        navMenu[0].Badge.Visible = !IsCurrent(inventory) && (Player.inventoryNoti > 0 || CheckIfShouldShowLevelUpNoti());

    /// <summary>
    /// One monster must pass all three tests by itself. Id "0" is dropped before the lookup.
    /// </summary>
    public bool CheckIfShouldShowLevelUpNoti() => GetTeam(Player.currentTeam)
        .Where(id => id != "0")
        .Select(GetMonsterDataFromID)
        .Any(monster => monster.level < monster.maxLevel
            && monster.CalculateGoldNeedForLevel() <= Player.gold
            && monster.CalculateStonesNeedForLevel() <= Player.stones);

    public void GetProgressPackNoti()
    {
        progressPackNoti = 0;
        BackendManager.Request(new ServerEvent("LoadProgressPack"), reply =>
        {
            // At dungeon 12 the milestones reached are 5 and 10. With 5 claimed on the free track
            // and nothing on the premium one, the count is 1 + 2 = 3.
            var reached = Enumerable.Range(1, Milestones).Select(n => n * MilestoneStep).Where(order => order <= Player.dungeon);
            int Unclaimed(string track) => reached.Except(reply.GetObject("data")?.GetIntList(track) ?? []).Count();
            progressPackNoti = Unclaimed("claimedFreeRewards") + Unclaimed("claimedPremiumRewards");
        });
    }

    public void AddStarPoints(int starGot) =>
        BackendManager.Request(new ServerEvent("AddBattlePassStars").With("stars", starGot), reply =>
        {
            // The reply's totals replace the player's values; starGot is not added here.
            Player.battleStars = reply.GetObject("data")?.GetInt("battleStars") ?? 0;
            Player.battleLevel = reply.GetObject("data")?.GetInt("battleLevel") ?? 1;
        });
}

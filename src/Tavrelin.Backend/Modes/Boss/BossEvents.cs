/*
 * Answers the game's boss raid requests out of the player's BossRun, which BossRun.Of first
 * settles if its week has ended, then finds or creates. Showing the screen reads the run's tier
 * and damage, while finishing a fight changes them and the league's board. The opening check and
 * the reward table need no run.
 */
namespace Tavrelin.Backend.Modes;

/// <summary>The boss raid's opening hours, screen, fights and reward table.</summary>
static class BossEvents
{
    const int PlacesListed = 50;

    [Handles("CheckIfBossModeStart")]
    public static object CheckStart(EventContext context)
    {
        var season = Season.At(context.Now);
        return new { data = new { start = season.IsOpen ? 1 : 0, timeLeft = season.IsOpen ? null : season.UntilNext } };
    }

    [Handles("ShowBossMode")]
    public static object Show(EventContext context)
    {
        var season = Season.At(context.Now);
        var run = BossRun.Of(context.Player);
        return new
        {
            data = new
            {
                bossData = new { bossStat = season.IsOpen ? run.Boss.ToRecord(run.Damage) : null },
                leaderboard = run.Board(context).PlayerEntries(PlacesListed),
                swordsLeft = RaidSwords.TakeBossSwords(context),
                timeLeft = season.IsOpen ? season.UntilClosing : season.UntilNext,
            },
        };
    }

    [Handles("finishBossFight")]
    public static object FinishFight(EventContext context)
    {
        var run = BossRun.Of(context.Player);
        // Taken before the tier rises, as run.Boss builds a new one from the current tier: the
        // rewards below are the fallen boss's.
        var boss = run.Boss;
        // Only the hit points left can score: with 1000 and 900 damage taken, a reported 300 adds
        // 100, and the rest is not carried to the next tier. The inner Max keeps Clamp from
        // throwing when damage exceeds the hit points.
        var scoreToAdd = Math.Clamp(context.Attributes.Int("totalDamage"), 0, Math.Max(0, boss.HitPoint - run.Damage));
        if (scoreToAdd > 0)
            run.Board(context).Add(context.Player.Id, scoreToAdd);
        context.Progress.Weekly.Count("PlayBossMode", 1);

        run.Damage += scoreToAdd;
        var isKill = run.Damage >= boss.HitPoint;
        if (isKill)
            (run.Tier, run.Damage) = (run.Tier + 1, 0);
        return new { data = new { scoreToAdd, rewards = isKill ? boss.Rewards : [] } };
    }

    [Handles("getBossModeRewardsData")]
    public static object GetLeagueRewards(EventContext context) =>
        new { data = BossTable.Current.Leagues.Select(league => new { league.Rank, league.Rewards }) };
}

/*
 * Answers the arena home page from ArenaTable and the caller's record. Standings go through
 * ArenaSeason, which settles a finished season before handing out a record, so scores and streaks
 * belong to the running one. GetData also enters the caller, which puts a newcomer on the
 * leaderboard. Swords are read straight from the record, since a new season leaves their clock
 * alone.
 */
namespace Tavrelin.Backend.Social;

/// <summary>The arena's home page: standing, ladder, rewards, leaderboard and swords.</summary>
static class ArenaEvents
{
    const int ListedPlaces = 50;
    const int MostSwords = 5;

    static ArenaTable Table => ArenaTable.Current;

    [Handles("getArenaData")]
    public static object GetData(EventContext context)
    {
        var season = new ArenaSeason(context);
        // Has to come before the reply is built, because turning the season can change the score
        // and reset the streak.
        var record = season.Enter();
        var data = new
        {
            record.Score,
            Table.TierOf(record.Score).Rank,
            record.WinStreak,
            winStreakProgress = Table.StepAfter(record.StreakStepsClaimed),
            timeLeft = season.Period.TimeLeft(context.Now),
        };
        return new { data };
    }

    [Handles("claimArenaWinStreakReward")]
    public static object ClaimStreakStep(EventContext context)
    {
        var record = new ArenaSeason(context).RecordOf(context.Player);
        // With three steps in the table, counts 0 to 2 pass and 3 is refused.
        Refusal.Unless(record.StreakStepsClaimed < Table.Streak.Count, "winStreak", "FINISHED");
        Refusal.Unless(record.WinStreak >= Table.StepAfter(record.StreakStepsClaimed).Target, "winStreak", "NOT_REACHED");
        // The count goes up before the lookup, so the reply names the target after the one just
        // claimed. Each call claims a single step.
        return new { nextTarget = Table.StepAfter(++record.StreakStepsClaimed).Target };
    }

    [Handles("getArenaRewardsData")]
    public static object GetRewards(EventContext context) => new { data = Table.Tiers };

    [Handles("getArenaLB2")]
    public static object GetLeaderboard(EventContext context) =>
        new { data = new { leaderboard = new ArenaSeason(context).Board.PlayerEntries(ListedPlaces) } };

    [Handles("getArenaSword")]
    public static object GetSwords(EventContext context) => new { data = TakeSwords(context) };

    /// <summary>
    /// Also called when an opponent is searched, to put the swords in that reply.
    /// </summary>
    public static object TakeSwords(EventContext context) =>
        context.Player.Get<ArenaRecord>().Swords.TakeSwords(context.Now, Table.SwordMinutes, MostSwords);

    /// <summary>
    /// ScoreOf takes a rival's score from the leaderboard, and turns a finished season for a player
    /// who has entered, so the rank is current.
    /// </summary>
    [AddsToProfile]
    public static void AddToProfile(Player player, ScriptData profile) =>
        profile["arenaRank"] = Table.TierOf(new ArenaSeason(player.Context).ScoreOf(player)).Rank;
}

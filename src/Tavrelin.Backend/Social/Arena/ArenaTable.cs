/*
 * Answers which arena tier a score falls in and which win-streak step comes next. Both lookups
 * lean on the order of the table's rows, and Check is what holds the table to that order.
 */
namespace Tavrelin.Backend.Social;

/// <summary>A tier of the arena, and what ending a season in it pays.</summary>
public sealed record ArenaTier(int Rank, int MinScore, IReadOnlyList<string> Rewards);

/// <summary>A step of the win-streak ladder.</summary>
public sealed record StreakStep(int Target, IReadOnlyList<string> Rewards);

/// <summary>The arena's seasons, tiers and ladder, from tables/arena.json.</summary>
public sealed record ArenaTable(
    int SeasonDays, int SwordMinutes, IReadOnlyList<ArenaTier> Tiers, IReadOnlyList<StreakStep> Streak)
{
    const string File = "tables/arena.json";

    /// <summary>The target that tells the game that the ladder is finished.</summary>
    static readonly StreakStep Finished = new(100, []);

    public static ArenaTable Current => Tables.Load<ArenaTable>(File);

    /// <summary>
    /// The last row reached wins, so the rows must rise: with minimums 0, 1000 and 1500, a score of
    /// 1200 gives the second. A score below the first minimum still gets the first tier.
    /// </summary>
    public ArenaTier TierOf(int score) => Tiers.LastOrDefault(tier => score >= tier.MinScore, Tiers[0]);

    /// <summary>
    /// The number of steps already claimed is also the index of the next one: 0 gives the first
    /// step, and a count at or past the end gives Finished.
    /// </summary>
    public StreakStep StepAfter(int claimed) => Streak.ElementAtOrDefault(claimed) ?? Finished;

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        var table = Current;
        check.Require(table.SeasonDays > 0 && table.SwordMinutes > 0, File, "seasonDays", "times must be above 0");
        var ranks = table.Tiers.Select(tier => tier.Rank);
        check.Require(ranks.SequenceEqual(Enumerable.Range(1, 6)), File, "tiers", "must run 1 to 6");
        check.Require(Rises(table.Tiers.Select(tier => tier.MinScore)), File, "tiers", "scores must rise");
        check.RequireRewards(table.Tiers.SelectMany(tier => tier.Rewards), File, "tiers");
        // The 0 and the 100 fence the ladder in: a real target lies from 1 to 99, so none can be
        // mistaken for Finished.
        int[] targets = [0, .. table.Streak.Select(step => step.Target), Finished.Target];
        check.Require(Rises(targets), File, "streak", "targets must rise");
        check.Require(table.Streak.All(step => step.Rewards.Count > 0), File, "streak", "every step needs a reward");
        check.RequireRewards(table.Streak.SelectMany(step => step.Rewards), File, "streak");
    }

    static bool Rises(IEnumerable<int> numbers) => numbers.Zip(numbers.Skip(1)).All(pair => pair.First < pair.Second);
}

/*
 * Picks what a finished war pays by the score the guild has once the war has moved it, with one
 * list for a win and one for a loss, and shows the game the same tiers.
 */
namespace Tavrelin.Backend.Social;

/// <summary>What a war pays, by the guild's score at its end.</summary>
static class WarRewards
{
    const string File = "tables/guild-war.json";

    static readonly string[] Words = ["gold", "gems", "guildTokens"];

    static IReadOnlyList<Tier> Tiers => Tables.Load<IReadOnlyList<Tier>>(File);

    public static IReadOnlyList<string> For(int score, bool won)
    {
        // The last match is the highest tier reached only because the rows rise, as Check
        // requires: with minimums 0, 100 and 300, a score of 250 takes the second.
        var tier = Tiers.Last(tier => tier.MinScore <= score);
        return won ? tier.RewardsWin : tier.RewardsLose;
    }

    [Handles("getGuildWarRewardData")]
    public static object List(EventContext context) => new { data = Tiers };

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        check.Require(Tiers is [{ MinScore: 0 }, ..], File, "minScore", "must begin at 0");
        check.Require(
            Tiers.Zip(Tiers.Skip(1)).All(pair => pair.First.MinScore < pair.Second.MinScore), File, "minScore", "must rise");
        foreach (var reward in Tiers.SelectMany(tier => tier.RewardsWin.Concat(tier.RewardsLose)))
        {
            // A reward is an amount, a dot and a word: 500.gold passes, while -5.gold, a bare gold
            // and 5.gold.x do not.
            var isKnown = reward.Split('.') is [var amount, var word] && uint.TryParse(amount, out _) && Words.Contains(word);
            check.Require(isKnown, File, reward, "is not an amount of gold, gems or guildTokens");
        }
    }

    sealed record Tier(int MinScore, IReadOnlyList<string> RewardsWin, IReadOnlyList<string> RewardsLose);
}

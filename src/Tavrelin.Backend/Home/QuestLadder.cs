/*
 * Loads the achievement ladders, adds them to the login document and checks them. Target and
 * Reward are parallel lists that QuestClaims pairs by index, so their order and length matter.
 */
namespace Tavrelin.Backend.Home;

/// <summary>An achievement quest: rising targets on the player document's counter of that name, each with a reward.</summary>
public sealed record QuestLadder(string Shortcode, IReadOnlyList<int> Target, IReadOnlyList<string> Reward)
{
    const string File = "tables/quests.json";

    public static IReadOnlyList<QuestLadder> All => Tables.Load<IReadOnlyList<QuestLadder>>(File);

    [AddsToLogin]
    internal static void AddToLogin(Player player, ScriptData document) => document["questData"] = All;

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        check.RequireDistinct(All.Select(ladder => ladder.Shortcode), File);
        foreach (var (counter, targets, rewards) in All)
        {
            check.Require(counter == "dungeon" || Counters.Achievements.Contains(counter), File, counter, "is not a counter");
            // Compares the list with its sorted, distinct form: 10, 30, 20 fails by order, and 10,
            // 10, 20 fails because the repeat is gone.
            check.Require(targets.SequenceEqual(targets.Distinct().Order()), File, counter, "targets must rise");
            check.Require(targets.Count == rewards.Count, File, counter, "needs one reward for each target");
            check.RequireShown(rewards, ShownRewards.Quests, File, counter);
        }
    }
}

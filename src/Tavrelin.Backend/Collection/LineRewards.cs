/*
 * Answers what a player has found and claimed in the monster book, and which reward a line pays.
 * The handlers read and change the player's MonsterBook, while the table supplies only the reward
 * text. A species is claimed once, after it was found.
 */
namespace Tavrelin.Backend.Collection;

/// <summary>What each stage of a line pays when it is first found. Rarer lines pay more.</summary>
public sealed record LineReward(int FirstStageStars, string Reward);

/// <summary>The monster book and its rewards, from tables/line-rewards.json. The game books a reward itself.</summary>
static class LineRewards
{
    const string File = "tables/line-rewards.json";

    static IReadOnlyList<LineReward> All => Tables.Load<IReadOnlyList<LineReward>>(File);

    [Handles("getMonsterFounded")]
    public static object GetFound(EventContext context) => new { list = context.Player.MonsterBook.Found };

    [Handles("GetUnlockMonsterRewardData")]
    public static object GetLine(EventContext context)
    {
        var (line, book) = (context.Attributes.Text("shortCode"), context.Player.MonsterBook);
        // Claimed is tested first because a claimed species also stays in Found. Null means that
        // this stage was never owned.
        string? State(string stage) =>
            book.Claimed.Contains(line + stage) ? "claimed" : book.Found.Contains(line + stage) ? "notclaim" : null;

        // One reward serves all three stages, chosen by the stars of the first: for line "darkegg"
        // the species looked up is "darkegg.1".
        var reward = RewardOf(SpeciesTable.Get(line + ".1"));
        return new { data = new { claimedTier1 = State(".1"), claimedTier2 = State(".2"), claimedTier3 = State(".3"), reward } };
    }

    /// <summary>
    /// Records the claim and pays nothing here.
    /// </summary>
    [Handles("ClaimNewMonsterReward")]
    public static void Claim(EventContext context)
    {
        var (shortCode, book) = (context.Attributes.Text("shortCode"), context.Player.MonsterBook);
        Refusal.Unless(book.Found.Contains(shortCode), "shortCode", "NOT_FOUND");
        Refusal.Unless(!book.Claimed.Contains(shortCode), "shortCode", "ALREADY_CLAIMED");
        book.Claimed.Add(shortCode);
    }

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        check.RequireRewards(All.Select(row => row.Reward), File, "reward");
        foreach (var row in All)
            check.Require(row.Reward.Split('.') is [_, "gems"], File, row.Reward, "is not gems, which alone the screen draws");
        // Every first stage needs a row for its star count, or GetLine would reply with a null
        // reward.
        foreach (var first in SpeciesTable.All.Where(species => species.Stage == 1))
            check.Require(RewardOf(first) is not null, File, first.Line, "has no reward");
    }

    /// <summary>
    /// The first row with the matching stars wins, so a later row with the same count has no
    /// effect.
    /// </summary>
    static string? RewardOf(Species firstStage) => All.FirstOrDefault(row => row.FirstStageStars == firstStage.Stars)?.Reward;
}

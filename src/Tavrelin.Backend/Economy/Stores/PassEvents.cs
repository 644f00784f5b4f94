/*
 * Shows and records claims on two reward ladders, the battle pass and the progress pack. Each has
 * a free and a premium list of claimed goals, and both claim handlers pass the list of the chosen
 * track to Claim, which tests the goal and records it. The ladders differ in what counts as
 * reached: the pass's own level for one, the player's Dungeon value for the other.
 */
namespace Tavrelin.Backend.Economy;

/// <summary>The milestones of the progress pack that a player has claimed on each track.</summary>
public sealed class ProgressPack : IDocument
{
    public const int Step = 5, LastOrder = 375;

    public static string Kind => "progressPack";

    /// <summary>
    /// Holds orders, which are multiples of Step such as 5 or 10, and not positions in a list.
    /// </summary>
    public List<int> ClaimedFree { get; init; } = [];

    public List<int> ClaimedPremium { get; init; } = [];
}

/// <summary>Listing and claiming on the battle pass and the progress pack. Both tracks are open to every player.</summary>
static class PassEvents
{
    const string Premium = "premium";

    [Handles("LoadBattlePass")]
    public static object LoadBattlePass(EventContext context)
    {
        var pass = BattlePassSeason.Of(context.Player);
        return new
        {
            data = new
            {
                timeLeft = BattlePassSeason.Season(context.Now).TimeLeft(context.Now),
                battleLevel = pass.Level,
                battleStars = pass.Stars,
                battlePassRewards = PassTable.Current.BattlePass,
                claimedFreeRewards = pass.ClaimedFree,
                claimedPremiumRewards = pass.ClaimedPremium,
            },
        };
    }

    [Handles("ClaimBattlePassReward")]
    public static object ClaimLevel(EventContext context)
    {
        var pass = BattlePassSeason.Of(context.Player);
        var level = context.Attributes.Int("level", 1, BattlePassSeason.TopLevel);
        var isPremium = context.Attributes.OneOf("type", "free", Premium) == Premium;
        Claim(isPremium ? pass.ClaimedPremium : pass.ClaimedFree, "level", level, pass.Level);
        // Levels start at 1 and rows at 0. PassTable's check requires the levels from 1 to
        // TopLevel in order, so level 1 is row 0.
        var row = PassTable.Current.BattlePass[level - 1];
        return new { rewards = new[] { isPremium ? row.PremiumRewards : row.FreeRewards } };
    }

    [Handles("LoadProgressPack")]
    public static object LoadProgressPack(EventContext context)
    {
        var pack = context.Player.Get<ProgressPack>();
        return new
        {
            data = new
            {
                normalProgressPackRewards = PassTable.Current.ProgressNormal,
                premiumProgressPackRewards = PassTable.Current.ProgressPremium,
                claimedFreeRewards = pack.ClaimedFree,
                claimedPremiumRewards = pack.ClaimedPremium,
            },
        };
    }

    [Handles("ClaimProgressPack")]
    public static void ClaimMilestone(EventContext context)
    {
        var pack = context.Player.Get<ProgressPack>();
        var order = context.Attributes.Int("order", ProgressPack.Step, ProgressPack.LastOrder);
        // The range alone would let 12 through; 12 % 5 is 2, so it is refused. Orders 5 to 375
        // make 75 milestones.
        Refusal.Unless(order % ProgressPack.Step == 0, "order", "UNKNOWN");
        var isPremium = context.Attributes.OneOf("type", "normal", Premium) == Premium;
        // Milestone 10 can be claimed once Dungeon is 10 or more. No reward is returned, as every
        // milestone of a track offers the same one, which LoadProgressPack sends.
        Claim(isPremium ? pack.ClaimedPremium : pack.ClaimedFree, "order", order, context.Player.Document.Dungeon);
    }

    /// <summary>
    /// Adds to the list it is given, so callers must pass the player's own list and not a copy.
    /// Both tests come before the Add, so a refused claim leaves the list as it was.
    /// </summary>
    static void Claim(List<int> claimed, string key, int goal, int reached)
    {
        Refusal.Unless(goal <= reached, key, "NOT_REACHED");
        Refusal.Unless(!claimed.Contains(goal), key, "ALREADY_CLAIMED");
        claimed.Add(goal);
    }
}

namespace Tavrelin.Backend.Home;

/// <summary>The rungs of the achievement ladders that a player has claimed. The game books the rewards.</summary>
public sealed class QuestClaims : IDocument
{
    public static string Kind => "questClaims";

    /// <summary>Each is "target;counter": without the reward, so that a change of rewards offers no rung again.</summary>
    public List<string> Rungs { get; init; } = [];

    [Handles("getQuestData")]
    internal static object GetData(EventContext context) =>
        new { data = new { unclaimedQuests = Unclaimed(context.Player).ToList(), questData = QuestLadder.All } };

    [Handles("claimQuestReward")]
    internal static void Claim(EventContext context)
    {
        var code = context.Attributes.Text("code");
        Refusal.Unless(Unclaimed(context.Player).Contains(code), "code", "NOT_CLAIMABLE");
        context.Player.Get<QuestClaims>().Rungs.Add(code[..code.LastIndexOf(';')]);
    }

    /// <summary>The claim codes, "target;counter;reward", of the rungs that are reached and not yet claimed.</summary>
    static IEnumerable<string> Unclaimed(Player player) =>
        from ladder in QuestLadder.All
        from step in ladder.Target.Zip(ladder.Reward, (target, reward) => (target, reward))
        let rung = FormattableString.Invariant($"{step.target};{ladder.Shortcode}")
        where step.target <= player.Document.Int(ladder.Shortcode) && !player.Get<QuestClaims>().Rungs.Contains(rung)
        select $"{rung};{step.reward}";
}

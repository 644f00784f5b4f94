/*
 * Loads the rotations of special events and summon prizes from one JSON table and checks them.
 * Check passes each track to CheckTrack with the type its events must carry, and CheckTrack
 * compares every goal with the progress types in Reported. SpecialEvents picks the running events
 * from these lists and pays no heed to goals that nothing counts, so such mistakes have to surface
 * here.
 */
namespace Tavrelin.Backend.Home;

public sealed record EventTarget(string Type, int Target, IReadOnlyList<string> Rewards);

/// <summary>A special event as the game reads it. Only the gem shop's have a variation, which picks the icon.</summary>
public sealed record SpecialEvent(
    string EventShortCode, string EventName, string Type, string FeatureBackground, IReadOnlyList<EventTarget> EventGoals,
    int? Variation = null);

/// <summary>The rotations of the three tracks of special events and of the summon event's prizes.</summary>
public sealed record EventTable(
    IReadOnlyList<SpecialEvent> Weekly, IReadOnlyList<SpecialEvent> BiWeekly, IReadOnlyList<SpecialEvent> GemShop,
    int SummonEventDays, IReadOnlyList<string> SummonPrizes)
{
    const string File = "tables/events.json";
    const int MostRewards = 3;

    /// <summary>The progress types that the game reports for each event.</summary>
    static readonly Dictionary<string, IReadOnlyList<string>> Reported = new()
    {
        ["arena"] = ["arena"],
        ["tower"] = ["tower"],
        ["openChest"] = ["wood", "silver", "gold", "legendary"],
        ["upgradeWeapon"] = ["weapon", "armor", "boots", "gloves", "helmet"],
        ["openGacha_stars"] = ["1stars", "2stars", "3stars", "4stars", "5stars", "6stars"],
        ["openGacha_elements"] = SpeciesTable.Elements,
        ["buyGems"] = ["buyGems"],
    };

    public static EventTable Current => Tables.Load<EventTable>(File);

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        CheckTrack(check, Current.Weekly, "weekly");
        CheckTrack(check, Current.BiWeekly, "bi-weekly");
        CheckTrack(check, Current.GemShop, "monetize");
        // A missing variation fails too, since null does not match the range. The other two tracks
        // are not held to this.
        check.Require(Current.GemShop.All(each => each.Variation is >= 1 and <= 5), File, "variation", "must be 1 to 5");
        check.Require(Current.SummonEventDays > 0, File, "summonEventDays", "must be above 0");
        check.Require(Current.SummonPrizes.Count > 0, File, "summonPrizes", "is empty");
        foreach (var prize in Current.SummonPrizes)
            check.Require(SpeciesTable.Find(prize) is not null, File, prize, "is not a species");
    }

    static void CheckTrack(ContentCheck check, IReadOnlyList<SpecialEvent> track, string type)
    {
        // An empty track is refused because SpecialEvents picks one event from each track whenever
        // it runs.
        check.Require(track.Count > 0 && track.All(each => each.Type == type), File, type, "needs events, all of its type");
        foreach (var (code, name, _, _, goals, _) in track)
        {
            // Claims are remembered by target within a progress type. Two goals "wood" 10 in one
            // event would share a claim, and the second could not be collected.
            check.RequireDistinct(goals.Select(goal => $"{name}: {goal.Type} {goal.Target}"), File);
            foreach (var (counted, target, rewards) in goals)
            {
                // An event code without an entry in Reported gets an empty list, so each of its
                // goals is reported.
                check.Require(Reported.GetValueOrDefault(code, []).Contains(counted), File, name, $"nothing counts {counted}");
                check.Require(target > 0, File, name, "targets must be above 0");
                check.Require(rewards.Count is > 0 and <= MostRewards, File, name, "each goal needs 1 to 3 rewards");
                check.RequireRewards(rewards, File, name);
            }
        }
    }
}

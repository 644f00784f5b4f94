/*
 * Serves the campaign's screens and books the outcome of its battles. The ratings in the player's
 * CampaignRecord steer most of it: a rating of 0 makes a win a first clear, and 3 opens auto-play.
 * A finished dungeon goes to Win or FinishAutoPlay, and both end in BookRuns, which counts the
 * clears and hands out the equipment.
 */
namespace Tavrelin.Backend.Campaign;

/// <summary>The campaign's lists, set-ups, victories and defeats.</summary>
static class CampaignEvents
{
    const int MostRuns = 19;

    [Handles("GetDungeonData")]
    public static object GetSetUp(EventContext context)
    {
        // The home screen asks for the next dungeon even when the last one is won.
        var order = Math.Min(context.Attributes.Int("order", 0, Dungeons.Last + 1), Dungeons.Last);
        return new { dungeonData = SetUpFor(context.Player, order) };
    }

    [Handles("getDungeons")]
    public static object List(EventContext context)
    {
        var stage = context.Attributes.Int("stage", 1, Dungeons.StageOf(Dungeons.Last));
        var latest = context.Attributes.Int("latestSubStage");
        // The orders of one stage, from the first after the stage before it; those above the
        // game's latest are left out, so a stage not yet reached gives an empty list.
        var normalDungeons = Enumerable.Range((stage - 1) * Dungeons.PerStage + 1, Dungeons.PerStage)
            .Where(order => order <= latest)
            .Select(order => SetUpFor(context.Player, order))
            .Select(d => new { d.Name, d.ThaiName, d.Order, d.Stamina, d.Exp, d.Boss, d.Stars });
        return new { data = new { rankCap = Dungeons.RankCap(stage), normalDungeons } };
    }

    [Handles("getSpecialDungeonRewards")]
    public static object NextMilestone(EventContext context)
    {
        var record = context.Player.Get<CampaignRecord>();
        // The first milestone, in the table's order, whose dungeon has no stars yet; null once all
        // have some.
        return new { data = CampaignTable.Current.Milestones.FirstOrDefault(milestone => record.StarsOf(milestone.Order) == 0) };
    }

    [Handles("finishNormalDungeon")]
    public static object Finish(EventContext context)
    {
        var order = context.Attributes.Int("order", 0, Dungeons.Last);
        var stars = context.Attributes.Int("stars", 1, 3);
        // The mere presence of the number of runs chooses auto-play, which ignores the stars.
        var isAutoPlay = context.Attributes.Has("numberPlayed");
        return new { data = isAutoPlay ? FinishAutoPlay(context, order) : Win(context, order, stars) };
    }

    [Handles("DungeonFail")]
    public static void Fail(EventContext context)
    {
        var order = context.Attributes.Int("order", -1, Dungeons.Last);
        var defeats = context.Player.Get<CampaignRecord>().Defeats;
        // A first defeat has no entry yet and starts from 0.
        defeats[order] = defeats.GetValueOrDefault(order) + 1;
    }

    static object Win(EventContext context, int order, int stars)
    {
        var player = context.Player;
        var record = player.Get<CampaignRecord>();
        // Must be read before Rate, which makes the rating at least 1. Order 0 has no place in the
        // list, where Rate would index -1 and throw, so it is not rated and reads 0 at each win.
        var isFirstClear = record.StarsOf(order) == 0;
        if (order > 0)
            record.Rate(order, stars);
        player.Progress.Count(Counters.PlayDungeons);
        player.Progress.Count(Counters.Beat, Dungeons.Build(order).Enemies.Count);

        // Draws from the same Random as the equipment in BookRuns, so swapping the two would
        // change what a given sequence yields. Empty text means that no material dropped.
        var material = DungeonDrops.DrawMaterial(context.Random, order, isFirstClear);
        if (material != "")
            player.Items.Add(material);

        // Only named: the game books the special reward itself.
        var milestone = CampaignTable.Current.Milestones.FirstOrDefault(row => isFirstClear && row.Order == order);
        // Building the reply also books the run, through the call to BookRuns inside it.
        return new
        {
            specialReward = milestone?.Reward ?? "",
            dungeonStars = record.Stars,
            weaponDropped = BookRuns(context, order, runs: 1, isFirstClear),
            evolveMaterialDrop = material,
        };
    }

    static object FinishAutoPlay(EventContext context, int order)
    {
        var runs = context.Attributes.Int("numberPlayed", 1, MostRuns);
        // Comes before any counting, so a refused request leaves the counters as they were.
        Refusal.Unless(context.Player.Get<CampaignRecord>().StarsOf(order) == 3, "order", "NEEDS_THREE_STARS");

        // As in the game's own count, only real battles serve the weekly task.
        context.Player.Progress.Daily.Count(Counters.PlayDungeons, runs);
        // Three stars mean an earlier win, so these runs are never a first clear.
        return new { weaponDropped = BookRuns(context, order, runs, isFirstClear: false) };
    }

    /// <summary>Counts won runs, and stores the equipment that they drop.</summary>
    static List<EquipmentDrop> BookRuns(EventContext context, int order, int runs, bool isFirstClear)
    {
        context.Player.Progress.Count(Counters.Clear, runs);
        var drops = DungeonDrops.DrawEquipment(context.Random, order, runs, isFirstClear);
        drops.ForEach(drop => context.Player.Equipment.Add(drop.Type, drop.Tier, drop.Number));
        return drops;
    }

    /// <summary>
    /// The copy made by "with" carries the player's rating, and the built dungeon keeps its own.
    /// </summary>
    static Dungeon SetUpFor(Player player, int order) =>
        Dungeons.Build(order) with { Stars = player.Get<CampaignRecord>().StarsOf(order) };
}

/*
 * Runs three tracks of special events: weekly, fortnightly and gem shop. Running picks each
 * track's current event and joins it to the player's tallies for that period. Count adds reported
 * progress to a tally, and Claim checks that progress and records the target as taken. The weekly
 * and gem shop tracks share one list of tallies, told apart by event code.
 */
namespace Tavrelin.Backend.Home;

/// <summary>The running special events, and a player's progress and claims in them. The game books the rewards.</summary>
static class SpecialEvents
{
    [Handles("GetSpecialEvent")]
    public static object Get(EventContext context)
    {
        var tracks = Running(context.Player);
        return new
        {
            data = new
            {
                currentWeeklyEvent = tracks[0].Event,
                currentBiWeeklyEvent = tracks[1].Event,
                currentBuyGemsEvent = tracks[2].Event,
                progress = AllProgress(tracks),
                timeLeftWeekly = Period.Week(context.Now).TimeLeft(context.Now),
                timeLeftBiWeekly = Fortnight(context.Now).TimeLeft(context.Now),
            },
        };
    }

    [Handles("ClaimSpecialEventRewards")]
    public static object Claim(EventContext context)
    {
        var attributes = context.Attributes;
        var (type, target) = (attributes.Text("progressType"), attributes.Int("target"));
        var tracks = Running(context.Player);
        // Only the events running now can be claimed from, so an unclaimed goal lapses with its
        // period.
        var track = Array.Find(tracks, each => each.Event.EventShortCode == attributes.Text("eventShortCode"))
            ?? throw new Refusal("eventShortCode", "NOT_RUNNING");
        Refusal.Unless(track.Event.EventGoals.Any(goal => goal.Type == type && goal.Target == target), "target", "UNKNOWN");

        var tally = track.TallyOf(type);
        Refusal.Unless(tally.Progress >= target, "target", "NOT_REACHED");
        Refusal.Unless(!tally.Claimed.Contains(target), "target", "ALREADY_CLAIMED");
        // Claiming spends no progress: with 25 counted, the targets 10 and 20 can both be taken,
        // in either order, once each.
        tally.Claimed.Add(target);
        return new { progress = AllProgress(tracks) };
    }

    [OnSpecialEventProgress]
    public static void Count(Player player, string eventShortCode, string type, int amount)
    {
        var track = Array.Find(Running(player), each => each.Event.EventShortCode == eventShortCode);
        // Progress for an event that is not running, or of a type it has no goal for, is dropped
        // without refusing the report.
        if (track?.Event.EventGoals.Any(goal => goal.Type == type) != true)
            return;
        var tally = track.TallyOf(type);
        // An overflow throws here rather than wrapping to a negative total, which would put
        // reached targets out of reach.
        tally.Progress = checked(tally.Progress + amount);
    }

    /// <summary>
    /// Shared by Get and Running, so the time left describes the same fortnight as the event and
    /// its tallies.
    /// </summary>
    static Period Fortnight(DateTimeOffset now) => Period.Days(14, now);

    /// <summary>
    /// The order is fixed as weekly, bi-weekly, gem shop, because Get reads the tracks by index.
    /// </summary>
    static Track[] Running(Player player)
    {
        var (table, week, fortnight) = (EventTable.Current, Period.Week(player.Context.Now), Fortnight(player.Context.Now));
        var ofWeek = player.Get<WeekTallies>(week).All;
        return
        [
            new(week.Pick(table.Weekly), ofWeek),
            new(fortnight.Pick(table.BiWeekly), player.Get<FortnightTallies>(fortnight).All),
            new(week.Pick(table.GemShop), ofWeek),
        ];
    }

    /// <summary>
    /// The shared weekly list comes up twice, and Distinct removes the repeats. Separate tallies
    /// stay apart, as record equality compares their Claimed lists by reference.
    /// </summary>
    static List<Tally> AllProgress(Track[] tracks) => [.. tracks.SelectMany(track => track.Tallies).Distinct()];

    sealed record Track(SpecialEvent Event, List<Tally> Tallies)
    {
        /// <summary>
        /// Adds a missing tally to the player's own list, so that later changes to it are kept
        /// there. A new one starts at zero progress.
        /// </summary>
        public Tally TallyOf(string type)
        {
            var tally = Tallies.Find(each => each.EventShortCode == Event.EventShortCode && each.ProgressType == type);
            if (tally is null)
                Tallies.Add(tally = new Tally(Event.EventShortCode, type));
            return tally;
        }
    }

    /// <summary>The progress record of one type of goal.</summary>
    sealed record Tally(string EventShortCode, string ProgressType)
    {
        public int Progress { get; set; }

        public List<int> Claimed { get; init; } = [];
    }

    abstract class PeriodTallies
    {
        public int PeriodIndex { get; set; }

        public List<Tally> All { get; init; } = [];
    }

    sealed class WeekTallies : PeriodTallies, IPeriodDocument
    {
        public static string Kind => "weeklyEvents";
    }

    sealed class FortnightTallies : PeriodTallies, IPeriodDocument
    {
        public static string Kind => "biWeeklyEvents";
    }
}

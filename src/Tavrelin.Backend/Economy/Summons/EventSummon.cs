/*
 * Counts a player's summons during the running event and trades a full count for the featured
 * monster. Summons.Hand raises Count for every kind of summon, and Claim spends it. The event and
 * its monster both follow from the clock and the summon table.
 */
namespace Tavrelin.Backend.Economy;

/// <summary>A player's summons, of every kind, towards the running event's featured monster.</summary>
public sealed class EventSummon : IPeriodDocument
{
    const int Goal = 100;

    public static string Kind => "eventSummon";

    public int PeriodIndex { get; set; }

    public int Count { get; set; }

    public static EventSummon Of(EventContext context) => context.Player.Get<EventSummon>(Running(context));

    [Handles("GetEventGachaData")]
    internal static object GetData(EventContext context) => new
    {
        data = new { timeLeft = Running(context).TimeLeft(context.Now), featureMon = Line(context), step = Of(context).Count },
    };

    [Handles("ClaimEventGachaReward")]
    internal static object Claim(EventContext context)
    {
        var summons = Of(context);
        if (summons.Count < Goal)
            return new ScriptData();
        // Clears the count rather than subtracting the goal, so a claim at 104 leaves 0, not 4.
        summons.Count = 0;
        return new { shortCode = Line(context) + ".1" };
    }

    static Period Running(EventContext context) => Period.Days(SummonTable.Current.EventDays, context.Now);

    /// <summary>
    /// On day 100 from the origin, 14-day events give index 7, and 7 % 3 picks the second of three
    /// lines.
    /// </summary>
    static string Line(EventContext context) => Running(context).Pick(SummonTable.Current.EventLines);
}

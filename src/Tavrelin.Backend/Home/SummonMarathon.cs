namespace Tavrelin.Backend.Home;

/// <summary>The home screen's summon event: enough summons of any kind within its period mail the player its prize.</summary>
public sealed class SummonMarathon : IPeriodDocument
{
    const int Goal = 300;

    public static string Kind => "summonMarathon";

    public int PeriodIndex { get; set; }

    public int Summons { get; set; }

    [Handles("GetSummonEventData")]
    internal static object GetData(EventContext context)
    {
        var period = Running(context);
        var prize = PrizeOf(period);
        var summon = context.Player.Get<SummonMarathon>(period).Summons;
        return new { data = new { prize.ShortCode, monsterName = prize.Name, summon, timeLeft = period.TimeLeft(context.Now) } };
    }

    /// <summary>What is coming soon is the prize of the next period. The game counts months from 0.</summary>
    [Handles("GetComingSoonMonsterData")]
    internal static object GetComingSoon(EventContext context)
    {
        var next = Running(context).Next;
        var dateLive = new { day = next.Start.Day, month = next.Start.Month - 1 };
        return new { data = new { monsterData = new { monster = PrizeOf(next).ToRecord() }, dateLive } };
    }

    [OnProgress]
    internal static void Count(Player player, string counter, int amount)
    {
        if (counter != Counters.Gacha)
            return;
        var period = Running(player.Context);
        var marathon = player.Get<SummonMarathon>(period);
        if (marathon.Summons < Goal && marathon.Summons + amount >= Goal)
            Inbox.Send(player, "summon_event_reward", [PrizeOf(period).ShortCode]);
        marathon.Summons += amount;
    }

    static Period Running(EventContext context) => Period.Days(EventTable.Current.SummonEventDays, context.Now);

    static Species PrizeOf(Period period) => SpeciesTable.Get(period.Pick(EventTable.Current.SummonPrizes));
}

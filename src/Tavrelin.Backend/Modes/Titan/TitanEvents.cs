namespace Tavrelin.Backend.Modes;

/// <summary>The guild titan's screen and fights.</summary>
static class TitanEvents
{
    const int PlacesListed = 50;

    [Handles("getTitanData")]
    public static object GetTitan(EventContext context)
    {
        var hunt = new TitanHunt(context);
        return new { data = new { timeLeft = hunt.Stay.TimeLeft(context.Now), titanStat = hunt.ToRecord() } };
    }

    [Handles("getTitanDamageLB")]
    public static object GetDamageBoard(EventContext context) => new
    {
        data = new TitanHunt(context).Board.PlayerEntries(PlacesListed)
            .Select(entry => new { playerName = entry.RequireString("playerName"), playerScore = entry.RequireInt("score") })
            .Where(entry => entry.playerScore > 0),
    };

    /// <summary>A fight that came too late scores nothing, but its sword was spent and it is paid like any other.</summary>
    [Handles("finishTitanFight")]
    public static object FinishFight(EventContext context)
    {
        var hunt = new TitanHunt(context);
        var damage = context.Attributes.Int("damage");
        var scoreToAdd = hunt.Strike(context.Attributes.Text("titanID"), damage);
        context.Progress.Count(Counters.PlayTitanMode);
        return new { data = new { scoreToAdd, rewards = damage > 0 ? hunt.Strength.FightRewards : [] } };
    }
}

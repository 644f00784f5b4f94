namespace Tavrelin.Backend.Social;

/// <summary>The defender's side of the arena: what a raid does, the rivals' raids, and the history.</summary>
static class Raids
{
    const int MostWhileAway = 3;
    const int NearestRivals = 16;

    // A raid takes at most this fraction of what the defender holds, and a defence that holds earns it of the loot.
    const int LootDivisor = 20, RewardDivisor = 4;

    static readonly TimeSpan RivalRaidEvery = TimeSpan.FromHours(6);

    [Handles("getArenaHistory")]
    public static object GetHistory(EventContext context)
    {
        var season = new ArenaSeason(context);
        var player = context.Player;
        var record = player.Get<RaidLog>().Raids.ConvertAll(raid =>
        {
            var raider = context.FindPlayer(raid.RaiderId)!;
            var stakes = ArenaFights.StakesOf(season, player, raider) with { Gold = raid.Gold, Stones = raid.Stones };
            var outcome = ScriptData.From(new { raid.ScoreChange, raid.RevengeResult });
            return ArenaFights.Describe(season, raider, stakes).Merge(outcome);
        });
        return new { data = new { playerScore = season.ScoreOf(player), record } };
    }

    [Handles("CheckIfOnline")]
    public static object CheckIfOnline(EventContext context) =>
        new { isOnline = context.IsOnline(context.PlayerNamedBy("playerID").Id) ? 1 : 0 };

    /// <summary>Settles a finished season, then lets the rivals make the raids of the time away.</summary>
    [AddsToLogin]
    public static void CatchUp(Player player, ScriptData document)
    {
        var context = player.Context;
        var season = new ArenaSeason(context);
        var record = season.RecordOf(player);
        if (!record.HasEntered)
            return;

        var (raids, _) = record.RivalRaids.Take(context.Now, RivalRaidEvery, MostWhileAway);
        for (var i = 0; i < raids && ArenaDefense.IsManned(player); i++)
        {
            var raider = context.FindPlayer(context.Random.Pick(RivalsNear(season, record.Score)).Id)!;
            var stakes = ArenaFights.StakesOf(season, raider, player);
            var raiderWon = context.Random.NextDouble() < ArenaStakes.Odds(season.ScoreOf(raider), record.Score);

            // Staying away must not undo an evening's climb.
            stakes = stakes with { Win = Math.Min(stakes.Win, -stakes.Lose) };
            season.AddScore(raider, raiderWon ? stakes.Win : stakes.Lose);
            Suffer(season, player, raider.Id, stakes, raiderWon);
        }
    }

    public static void Suffer(ArenaSeason season, Player defender, string raiderId, ArenaStakes stakes, bool raiderWon)
    {
        var scoreChange = raiderWon ? -Math.Min(stakes.Win, season.ScoreOf(defender)) : -stakes.Lose;
        season.AddScore(defender, scoreChange);
        if (Rivals.IsRival(defender.Id))
            return;

        var raids = defender.Get<RaidLog>().Raids;
        raids.Insert(0, new Raid(raiderId, scoreChange, Move("gold", stakes.Gold), Move("stones", stakes.Stones)));
        if (raids.Count > RaidLog.Kept)
            raids.RemoveAt(RaidLog.Kept);
        defender.Owed.Add("arenaHistoryNoti", 1);

        int Move(string key, int loot)
        {
            // The balance of a game that is open is not known here, so nothing is taken from it.
            var isPlaying = defender.Context.IsOnline(defender.Id) && !Rivals.IsRival(raiderId);
            var held = isPlaying ? 0 : (long)defender.Document.Int(key) + defender.Owed.Waiting.Amounts.GetValueOrDefault(key);
            var amount = raiderWon ? (int)Math.Clamp(held / LootDivisor, 0, loot) : loot / RewardDivisor;
            defender.Owed.Add(key, raiderWon ? -amount : amount);
            return amount;
        }
    }

    public static List<Rival> RivalsNear(ArenaSeason season, int score) =>
        [.. Rivals.All.OrderBy(rival => Math.Abs((season.Board.ScoreOf(rival.Id) ?? 0) - score)).Take(NearestRivals)];
}

namespace Tavrelin.Backend.Modes;

/// <summary>A player's season of the boss raid. It is kept past its week, until it has been settled.</summary>
public sealed class BossRun : IDocument
{
    const string RankKey = "bossModeRank";

    public static string Kind => "bossRun";

    public DateTimeOffset SeasonStart { get; set; }

    public int League { get; set; } = 1;

    public int Tier { get; set; } = 1;

    /// <summary>What the standing boss has taken.</summary>
    public int Damage { get; set; }

    internal Boss Boss => new(SpeciesTable.Get(Week.Pick(BossTable.Current.Bosses)), Rules, Tier);

    Period Week => Period.Week(SeasonStart);

    BossLeague Rules => BossTable.Current.Leagues[League - 1];

    /// <summary>The run of the present season, after settling any that has ended.</summary>
    public static BossRun Of(Player player)
    {
        SettleEnded(player);
        var context = player.Context;
        return context.Shared.Find<BossRun>(player.Id) ?? context.Shared.Put(player.Id, new BossRun
        {
            SeasonStart = Period.Week(context.Now).Start,
            League = Math.Clamp(player.Document.Int(RankKey), 1, BossTable.Current.Leagues.Count),
        });
    }

    /// <summary>The league's ranking, with the rivals' fights up to now.</summary>
    public Leaderboard Board(EventContext context)
    {
        var board = new Leaderboard(context, FormattableString.Invariant($"boss.{Week.Index}.{League}"));
        var fight = TeamStrength.At(Rules.Order).MoveDamage * Boss.Moves;
        board.AdvanceRivals(
            Rivals.InLeague(League, BossTable.Current.Leagues.Count),
            Week,
            (rival, share) => (int)(fight * (1 + 35 * Math.Pow(rival.Luck(Week.Index), 2)) * (0.03 + share)));
        return board;
    }

    [AddsToLogin]
    internal static void SettleAtLogin(Player player, ScriptData document) => SettleEnded(player);

    /// <summary>A player who never fought is not on the board: they are paid nothing and keep their league.</summary>
    static void SettleEnded(Player player)
    {
        var context = player.Context;
        if (context.Shared.Find<BossRun>(player.Id) is not { } run || context.Now < run.Week.End)
            return;
        context.Shared.Delete<BossRun>(player.Id);
        if (run.Board(context).PlaceOf(player.Id) is not { } place)
            return;

        var (reward, nextRank) = run.Rules.Outcome(place);
        player.Document.Set(RankKey, nextRank);
        player.Owed.Set("bossModeRankChange", nextRank - run.League);
        player.Owed.Append("bossModeRewards", reward);
    }
}

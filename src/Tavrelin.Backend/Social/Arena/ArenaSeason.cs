namespace Tavrelin.Backend.Social;

/// <summary>The running season of the arena: its leaderboard, and everybody's score in it.</summary>
public sealed class ArenaSeason(EventContext context)
{
    public Period Period { get; } = Period.Days(ArenaTable.Current.SeasonDays, context.Now);

    /// <summary>With the rivals brought up to now.</summary>
    public Leaderboard Board => field ??= OpenBoard();

    /// <summary>The player's record, after a finished season has paid its rewards and halved the lead over a newcomer.</summary>
    public ArenaRecord RecordOf(Player player)
    {
        var record = player.Get<ArenaRecord>();
        if (!record.HasEntered || record.Season >= Period.Index)
            return record;

        var tier = ArenaTable.Current.TierOf(record.Score);
        if (record.HasFought)
            player.Owed.Append("arenaRewards", tier.Rewards);

        (record.Season, record.HasFought, record.WinStreak, record.StreakStepsClaimed) = (Period.Index, false, 0, 0);
        SetScore(player, record, (record.Score + ArenaRecord.StartingScore) / 2);
        player.Owed.Set("arenaRankChange", Math.Sign(ArenaTable.Current.TierOf(record.Score).Rank - tier.Rank));
        return record;
    }

    /// <summary>The caller's record. From now on they are on the leaderboard.</summary>
    public ArenaRecord Enter()
    {
        var record = RecordOf(context.Player);
        if (!record.HasEntered)
        {
            (record.HasEntered, record.Season, record.RivalRaids.LastPoint) = (true, Period.Index, context.Now);
            SetScore(context.Player, record, record.Score);
        }
        return record;
    }

    public int ScoreOf(Player player) => Rivals.IsRival(player.Id) ? Board.ScoreOf(player.Id) ?? 0 : RecordOf(player).Score;

    public void AddScore(Player player, int change)
    {
        if (Rivals.IsRival(player.Id))
            Board.Add(player.Id, change);
        else
            SetScore(player, RecordOf(player), Math.Max(0, ScoreOf(player) + change));
    }

    void SetScore(Player player, ArenaRecord record, int score)
    {
        record.Score = score;
        Board.Set(player.Id, score);
    }

    Leaderboard OpenBoard()
    {
        var current = context.Shared.Get<CurrentBoard>();
        if (current.Season < Period.Index)
        {
            BoardOf(current.Season).Clear();
            current.Season = Period.Index;
        }

        var board = BoardOf(current.Season);
        board.AdvanceRivals(Rivals.All, Period, RivalScore);
        return board;
    }

    Leaderboard BoardOf(int season) => new(context, FormattableString.Invariant($"arena.{season}"));

    // Rivals start near the score that fits their strength, and have a good or a bad season.
    int RivalScore(Rival rival, double share) =>
        (int)(880 + 1750 * rival.Strength + (rival.Luck(Period.Index) - 0.3) * (60 + 200 * rival.Strength) * (0.3 + share));

    sealed class CurrentBoard : IDocument
    {
        public static string Kind => "arenaBoard";

        public int Season { get; set; }
    }
}

namespace Tavrelin.Backend.Social;

/// <summary>Finding an opponent, and settling the fight.</summary>
static class ArenaFights
{
    const int CandidatesEachSide = 12;

    // Friends on one server should meet now and then among all the rivals.
    const int HumanWeight = 8;

    const int MaxBattleName = 64;

    /// <summary>The battle that a report names; null from a game that names none, whose reports count as they come.</summary>
    public static string? BattleNamed(Attributes attributes) =>
        attributes.Has("battle") && attributes.Text("battle", MaxBattleName) is { Length: > 0 } battle ? battle : null;

    [Handles("getArenaOpponent")]
    public static object GetOpponent(EventContext context)
    {
        var season = new ArenaSeason(context);
        var record = season.Enter();
        var opponent = Pick(context, season, record.Score, except: record.Offer?.OpponentId);
        record.Offer = new ArenaOffer(opponent.Id, StakesOf(season, context.Player, opponent));
        record.LastLostTo = null;

        var opponentData = Describe(season, opponent, record.Offer.Stakes);
        opponentData["isOnline"] = false;
        return new { data = new { playerScore = record.Score, opponentData, swordsLeft = ArenaEvents.TakeSwords(context) } };
    }

    /// <summary>The rewards and the power that the game sends along are not read: the stakes were fixed with the offer.</summary>
    [Handles("CalculateArenaScore2")]
    public static object Settle(EventContext context)
    {
        var result = context.Attributes.OneOf("result", "win", "lose");
        var (player, opponent) = (context.Player, context.PlayerNamedBy("opponentID"));
        var season = new ArenaSeason(context);
        var record = season.Enter();

        // A game names the battle that it reports; one that sends it again never heard the answer.
        var battle = BattleNamed(context.Attributes);
        if (battle is not null && record.LastSettled is { } settled && settled.Battle == battle)
            return new { scoreChange = settled.ScoreChange };

        var offer = record.Offer?.OpponentId == opponent.Id ? record.Offer : null;
        var raid = player.Get<RaidLog>().Raids.Find(raid => raid.RaiderId == opponent.Id && raid.AwaitsRevenge());
        Refusal.Unless(offer is not null || raid is not null, "opponentID", "NOT_OFFERED");

        // A loser may try again. The game marks every battle's start in its save, which tells a rematch from a repeated report.
        var isNewBattle = record.LastLostTo != opponent.Id || player.Document.Int("isPlayArena") == 1;
        Refusal.Unless(isNewBattle, "opponentID", "ALREADY_COUNTED");
        player.Document.Values["isPlayArena"] = 0;

        var won = result == "win";
        var stakes = offer?.Stakes ?? StakesOf(season, player, opponent);
        var scoreChange = won ? stakes.Win : Math.Max(stakes.Lose, -record.Score);
        var tierBefore = ArenaTable.Current.TierOf(record.Score).Rank;
        season.AddScore(player, scoreChange);
        Raids.Suffer(season, opponent, player.Id, stakes, won);

        raid?.RevengeResult = result;
        record.HasFought = true;
        record.WinStreak = won ? record.WinStreak + 1 : 0;
        record.LastLostTo = won ? null : opponent.Id;
        record.LastSettled = battle is null ? null : new ArenaSettled(battle, scoreChange);
        if (won && offer is not null)
            record.Offer = null;
        if (ArenaTable.Current.TierOf(record.Score).Rank - tierBefore is not 0 and var tiersGained)
            player.Owed.Set("arenaRankChange", Math.Sign(tiersGained));
        if (won)
            context.Progress.Count(Counters.PlayArena);
        return new { scoreChange };
    }

    public static ArenaStakes StakesOf(ArenaSeason season, Player attacker, Player defender) =>
        ArenaStakes.Of(season.ScoreOf(attacker), season.ScoreOf(defender), defender.Document.Rank);

    /// <summary>The opponent record that the game shows and fights.</summary>
    public static ScriptData Describe(ArenaSeason season, Player opponent, ArenaStakes stakes)
    {
        var (document, formations) = (opponent.Document, opponent.Get<Formations>());
        var score = season.ScoreOf(opponent);
        return new ScriptData
        {
            ["opponentID"] = opponent.Id,
            ["opponentName"] = document.Name,
            ["opponentAvatar"] = document.Avatar,
            ["opponentExp"] = document.Exp,
            ["opponentScore"] = score,
            ["powerRating"] = score,
            // Never empty, for which the game would pick a subscriber's frame.
            ["vipType"] = document.Int("vipDaysLeft") > 0 ? document.Text("vipType") : "normal",
            ["monsters"] = ArenaDefense.Positions(opponent),
            ["formation"] = formations.Current,
            ["statBonus"] = formations.BonusOf(formations.Current),
            ["scoreChangeWin"] = stakes.Win,
            ["scoreChangeLose"] = stakes.Lose,
            ["goldReward"] = stakes.Gold,
            ["stonesReward"] = stakes.Stones,
        };
    }

    static Player Pick(EventContext context, ArenaSeason season, int score, string? except)
    {
        var candidates = season.Board.Around(score, CandidatesEachSide)
            .FindAll(entry => entry.Id != context.Player.Id && entry.Id != except && !context.IsOnline(entry.Id));
        while (candidates.Count > 0)
        {
            var drawn = context.Random.PickWeighted(candidates, entry => Rivals.IsRival(entry.Id) ? 1 : HumanWeight);
            if (context.FindPlayer(drawn.Id) is { } opponent && ArenaDefense.IsManned(opponent))
                return opponent;
            candidates.Remove(drawn);
        }

        // On a crowded board all the neighbours may be online.
        return context.FindPlayer(context.Random.Pick(Raids.RivalsNear(season, score)).Id)!;
    }
}

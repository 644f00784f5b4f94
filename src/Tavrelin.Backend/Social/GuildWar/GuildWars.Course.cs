namespace Tavrelin.Backend.Social;

// What happens as the clock moves: the rivals fight, and finished wars are settled.
public sealed partial class GuildWars
{
    const int ScoreAtStake = 25;
    const int MostRoundsReplayed = 10;
    const int PastWarsKept = 10;
    const int MostLeftToPlayers = 4;
    const double RivalWinChance = 0.45;

    /// <summary>Settles the wars that have ended, and gives the two participations of a new pairing.</summary>
    [AddsToLogin]
    internal static void CatchUp(Player player, ScriptData document)
    {
        const string key = "guildWarParticipationLeft";
        if (player.Context.Shared.Get<WarRound>().Wars.Count > 0)
            _ = new GuildWars(player.Context);

        var fights = player.Get<WarFights>(WarCalendar.At(player.Context.Now).Pairing);
        var left = WarFights.Allowed - fights.Reported;
        if (!fights.IsRefilled && player.Document.Int(key) < left)
            player.Owed.Set(key, left);
        fights.IsRefilled = true;
    }

    /// <summary>Each rival attacks once, at a moment of its own, and leaves the weakest defenders to the players.</summary>
    /// <param name="share">How much of the war has passed, up to 1.</param>
    void LetRivalsFight(War war, int pairing, double share)
    {
        foreach (var (own, other) in new[] { (war.Home, war.Away), (war.Away, war.Home) })
        {
            if (Guilds.Find(own.GuildId) is not { } guild || Guilds.Find(other.GuildId) is not { } enemy)
                continue;

            var defenders = Defenders(enemy);
            var targets = defenders[..^Math.Min(MostLeftToPlayers, defenders.Count / 2)];
            foreach (var rival in Guilds.Members(guild).Select(Rivals.Find).OfType<Rival>())
            {
                if (own.Kills.ContainsKey(rival.Id) || rival.Luck(pairing * 2) > share)
                    continue;
                var wins = rival.Luck(pairing * 2 + 1) < RivalWinChance;
                own.Record(rival.Id, wins ? targets.Find(id => !own.Defeated.Contains(id)) : null);
            }
        }
    }

    void SettlePastRounds()
    {
        var first = round.PeriodIndex ??= Pairing.Index;
        if (first >= Pairing.Index)
            return;

        Settle([.. round.Wars], first);
        for (var missed = Math.Max(first + 1, Pairing.Index - MostRoundsReplayed); missed < Pairing.Index; missed++)
            Settle([], missed);
        round.Wars.Clear();
        round.PeriodIndex = Pairing.Index;
    }

    void Settle(List<War> wars, int pairing)
    {
        // The computer guilds that no player fought with or against meet their neighbours on the board.
        var idle = ComputerGuilds.Ids
            .Where(id => !wars.Exists(war => war.Home.GuildId == id || war.Away.GuildId == id))
            .Select(id => Guilds.Find(id)!)
            .OrderBy(guild => Guilds.ScoreOf(guild) + 40 * Rival.Mix(guild.Name.Length, pairing))
            .Chunk(2)
            .Where(pair => pair.Length == 2)
            .ToList();
        wars.AddRange(idle.Select(pair => new War(WarSide.Of(pair[0]), WarSide.Of(pair[1]), IsMutual: true)));

        foreach (var war in wars)
        {
            LetRivalsFight(war, pairing, share: 1);
            Conclude(war.Home, war.Away);
            Conclude(war.Away, war.Home);
        }
    }

    /// <summary>Moves the guild's score, and rewards the players who fought for it and are still with it.</summary>
    void Conclude(WarSide own, WarSide other)
    {
        if (Guilds.Find(own.GuildId) is not { } guild)
            return;

        var won = own.Beats(other);
        var score = Guilds.Scores.Add(guild.Id, won ? ScoreAtStake : -ScoreAtStake);
        guild.PastWars =
            [new(other.GuildName, own.Defeated.Count, other.Defeated.Count, won), .. guild.PastWars.Take(PastWarsKept - 1)];
        foreach (var player in PlayersOf(guild).Where(own.Kills.ContainsKey).Select(id => context.FindPlayer(id)!))
        {
            player.Owed.Append("guildWarRewards", WarRewards.For(score, won));
            player.Owed.Set("guildWarResult", won ? "win" : "lose");
        }
    }
}

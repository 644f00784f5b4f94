/*
 * Checks the arena from the search for an opponent to the season's payout. Search obtains an offer
 * with its stakes, Fight marks the battle as begun and reports its result, and Play chains the two
 * for a run of results. The backend remembers the offer, the score, the win streak and the raid
 * history, so a report is judged by what came before it. Tests about absence and seasons move the
 * clock or drop a connection, then sign in again to see what the player is told.
 */
namespace Tavrelin.Backend.Tests;

public sealed class ArenaTests : BackendTest
{
    const string Report = "CalculateArenaScore2";

    [Fact]
    public void AResultCountsOnceAtTheOfferedStakesAndOnlyAgainstTheOfferedOpponent()
    {
        var player = Fighter();
        // No search has been made yet, so even a real rival is refused as an opponent.
        Assert.Equal("NOT_OFFERED", player.Refused(Report, new { opponentID = Rivals.All[9].Id, result = "win" }));

        var offer = Search(player);
        var opponentID = offer.RequireString("opponentID");
        Assert.Equal(offer.GetInt("scoreChangeLose"), Fight(player, opponentID, "lose"));
        // This report comes without the save that Fight makes first, so it counts as a second
        // result for the battle just lost.
        Assert.Equal("ALREADY_COUNTED", player.Refused(Report, new { opponentID, result = "win" }));
        // A loss leaves the offer open: the same opponent can be fought again at the same stakes.
        // The win closes it, as the next refusal shows.
        Assert.Equal(offer.GetInt("scoreChangeWin"), Fight(player, opponentID, "win"));
        Assert.Equal("NOT_OFFERED", player.Refused(Report, new { opponentID, result = "win" }));

        var net = offer.RequireInt("scoreChangeWin") + offer.RequireInt("scoreChangeLose");
        Assert.Equal(1000 + net, player.Data("getArenaData").GetInt("score"));
        // The opponent's score moves by the same amount in the other direction, so the two changes
        // cancel out.
        Assert.Equal(offer.GetInt("opponentScore") - net, player.Read(p => new ArenaSeason(p.Context).Board.ScoreOf(opponentID)));
        Assert.Equal(0, player.SignIn().PlayerData.GetInt("isPlayArena"));
        // Even with scores as far apart as 9000 and 0, a win is worth one point.
        Assert.Equal(1, ArenaStakes.Of(9000, 0, defenderRank: 1).Win);
    }

    /// <summary>The game sends a battle's report again when the connection dropped before its reply came.</summary>
    [Fact]
    public void AReportSentAgainIsAnsweredAsTheFirstAndCountsOnce()
    {
        var player = Fighter();
        var opponentID = Search(player).RequireString("opponentID");
        player.Save(new { isPlayArena = 1, opponentID });
        var win = new { opponentID, result = "win", battle = "b1" };
        var scoreChange = player.Ok(Report, win).RequireInt("scoreChange");
        Assert.Equal(scoreChange, player.Ok(Report, win).RequireInt("scoreChange"));
        // Leaving the battle then reports a loss of the same battle, which the win has settled.
        Assert.Equal(scoreChange, player.Ok(Report, win with { result = "lose" }).RequireInt("scoreChange"));
        // A new battle name is not taken for a repeat, and the win has already used up the offer.
        Assert.Equal("NOT_OFFERED", player.Refused(Report, win with { battle = "b2" }));
        var data = player.Data("getArenaData");
        Assert.Equal((1000 + scoreChange, 1), (data.GetInt("score"), data.GetInt("winStreak")));

        var rival = Search(player).RequireString("opponentID");
        player.Save(new { isPlayArena = 1, opponentID = rival });
        var loss = new { opponentID = rival, result = "lose", battle = "b3" };
        var lost = player.Ok(Report, loss).RequireInt("scoreChange");
        // The loss is repeated too, because a lost battle keeps its offer open and a second count
        // would not be stopped by that. The score below includes the loss once.
        Assert.Equal(lost, player.Ok(Report, loss).RequireInt("scoreChange"));
        Assert.Equal(1000 + scoreChange + lost, player.Data("getArenaData").GetInt("score"));
    }

    [Fact]
    public void EachStepOfTheLadderNeedsItsStreakAndIsClaimedOnce()
    {
        const string Claim = "claimArenaWinStreakReward";
        var player = Fighter();
        // The streak stands at 1 after this, since the loss broke it.
        Play(player, "win", "lose", "win");
        Assert.Equal("NOT_REACHED", player.Refused(Claim));

        // Four more wins make a streak of 5, enough for four claims in a row. Each claim returns
        // the next target, and the 100 after the last step cannot be claimed.
        Play(player, "win", "win", "win", "win");
        Assert.Equal([3, 4, 5, 100], Enumerable.Range(0, 4).Select(_ => player.Ok(Claim).RequireInt("nextTarget")));
        Assert.Equal("FINISHED", player.Refused(Claim));
    }

    [Fact]
    public void ASeasonPaysThoseWhoFoughtOnceAndHalvesTheirLead()
    {
        var (player, idler) = (backend.SignIn(), backend.SignIn());
        player.Arrange(p => p.Get<ArenaRecord>().Score = 1700);
        // The idler only looks at the arena, so there is a standing but no fight to be paid for.
        idler.Data("getArenaData");
        Play(player, "win");
        var score = player.Data("getArenaData").RequireInt("score");

        backend.AdvanceDays(7);
        var standing = player.Data("getArenaData");
        // The lead over 1000 is halved in whole numbers: 1711 would become 1355. The streak starts
        // again from 0.
        Assert.Equal(((score + 1000) / 2, 0), (standing.RequireInt("score"), standing.RequireInt("winStreak")));
        // Saving an empty list before the sign-in must not wipe out the reward that is still owed.
        player.Save(new { arenaRewards = Array.Empty<string>() });
        Assert.Equal(ArenaTable.Current.Tiers[2].Rewards, player.SignIn().PlayerData.RequireStringList("arenaRewards"));
        Assert.Equal(-1, player.PlayerData.GetInt("arenaRankChange"));

        // Empties the list after the payout, so that a second payment would show. The next season
        // passes without a fight and must add nothing.
        player.Save(new { arenaRewards = Array.Empty<string>() });
        backend.AdvanceDays(7);
        Assert.Empty(player.SignIn().PlayerData.RequireStringList("arenaRewards"));
        Assert.Empty(idler.SignIn().PlayerData.RequireStringList("arenaRewards"));
    }

    [Fact]
    public void APlayerIsOfferedOnlyWhileAwayAndThenSeesTheRaidAndAvengesItOnce()
    {
        var (raider, victim) = (Fighter(), Fighter("victim"));
        var victimId = victim.Id;
        victim.Save(new { gold = 10_000 });
        // The opponent drawn varies, hence up to 40 searches. Any stops at the first match, which
        // leaves the victim as the standing offer for the fight below.
        bool Finds() => Enumerable.Range(0, 40).Any(_ => Search(raider).GetString("opponentID") == victimId);
        Assert.False(Finds());

        victim.Client.Dispose();
        Assert.True(Finds());
        var gain = Fight(raider, victimId, "win");

        victim = backend.SignIn("victim");
        // The raid took 500 of the 10,000 gold, and the history entry below names the same 500.
        Assert.Equal((1, 9500), (victim.PlayerData.RequireInt("arenaHistoryNoti"), victim.PlayerData.RequireInt("gold")));
        var raid = Assert.Single(History(victim));
        Assert.Equal((-gain, 500), (raid.RequireInt("scoreChange"), raid.RequireInt("goldReward")));
        // Only the first position is filled, as in the team that Fighter saves.
        Assert.Equal([false, true, true, true, true], raid.RequireObjectList("monsters").Select(p => p.ContainsKey("empty")));
        Assert.Equal(1, victim.Ok("CheckIfOnline", new { playerID = raider.Id }).GetInt("isOnline"));

        // Revenge needs no search, and it is allowed although the raider is online. It works once,
        // after which the raider is no longer on offer.
        Assert.True(Fight(victim, raider.Id, "win") >= 1);
        Assert.Equal("win", History(victim)[0].GetString("revengeResult"));
        Assert.Equal("NOT_OFFERED", victim.Refused(Report, new { opponentID = raider.Id, result = "win" }));
    }

    [Fact]
    public void RivalsRaidAFewTimesWhileAPlayerIsAwayButLeaveNewcomersAlone()
    {
        var (player, newcomer) = (Fighter(), backend.SignIn());
        backend.AdvanceDays(3);
        player.SignIn();

        // The second sign-in in a row still reads 3, so signing in again adds no raids.
        Assert.Equal(3, player.SignIn().PlayerData.GetInt("arenaHistoryNoti"));
        var change = History(player).Sum(raid => raid.RequireInt("scoreChange"));
        Assert.Equal(1000 + change, player.Data("getArenaData").GetInt("score"));
        Assert.Empty(History(newcomer.SignIn()));
    }

    [Fact]
    public void ASwordIsReportedOnceByWhicheverEventAsksFirst()
    {
        var player = Fighter();
        player.Data("getArenaSword");
        backend.Advance(TimeSpan.FromMinutes(45));

        Assert.Equal(2, player.Data("getArenaOpponent").RequireObject("swordsLeft").GetInt("swordAdded"));
        var swords = player.Data("getArenaSword");
        // A sword takes 20 minutes. After 45 minutes two are done and the third is 5 minutes
        // along, which leaves 15 minutes, or 900 seconds.
        Assert.Equal((0, 900), (swords.RequireInt("swordAdded"), swords.RequireInt("timeLeft")));
    }

    [Fact]
    public void ADefenceTakesOnlyOwnMonstersOfDifferentLinesAndKnownFormationsUpToLevelTen()
    {
        var player = backend.SignIn();
        var (young, grown) = (player.AddMonster("salamander.1"), player.AddMonster("salamander.3"));
        var foreign = backend.SignIn().AddMonster("merlin.1");
        string[] oneLine = [young, grown, "0", "0", "0"];
        Assert.Equal("SAME_EVOLUTION_LINE", player.Refused("SaveArenaDefTeam", new { team = oneLine }));
        // A monster of another player does not fail the request: its place is stored as "0" and
        // the rest of the team is kept.
        player.Ok("SaveArenaDefTeam", new { team = new[] { foreign, grown, "0", "0", "0" } });
        Assert.Equal(["0", grown, "0", "0", "0"], player.Read(p => p.Teams.ArenaDefense));

        player.Refused("changeArenaFormation", new { formation = "f5b0" });
        // Nine steps lead from level 1 to level 10, and the tenth request is refused.
        for (var level = 1; level < 10; level++)
            player.Ok("levelUpArenaTeamFormation", new { formation = "f1b4" });
        Assert.Equal("MAX_LEVEL", player.Refused("levelUpArenaTeamFormation", new { formation = "f1b4" }));
        player.Ok("changeArenaFormation", new { formation = "f1b4" });
        var defence = player.Data("getArenaDefTeam", new { playerID = player.Id });
        Assert.Equal(39, defence.RequireObject("statBonus").GetInt("defense"));
    }

    static ScriptData Search(TestPlayer player) => player.Data("getArenaOpponent").RequireObject("opponentData");

    static List<ScriptData> History(TestPlayer player) => player.Data("getArenaHistory").RequireObjectList("record");

    /// <summary>
    /// Saves the start of the battle before reporting it. Without that save, a further report after
    /// a loss is refused as already counted.
    /// </summary>
    static int Fight(TestPlayer player, string opponentID, string result)
    {
        player.Save(new { isPlayArena = 1, opponentID });
        return player.Ok(Report, new { opponentID, result }).RequireInt("scoreChange");
    }

    /// <summary>
    /// Searches anew before each fight, because a win uses up the offer.
    /// </summary>
    static void Play(TestPlayer player, params string[] results)
    {
        foreach (var result in results)
            Fight(player, Search(player).RequireString("opponentID"), result);
    }

    /// <summary>
    /// Saves a defence of one monster and opens the arena once, which makes the player a target for
    /// raids. A player who is merely signed in is left alone by rivals.
    /// </summary>
    TestPlayer Fighter(string? device = null)
    {
        var player = backend.SignIn(device);
        player.Ok("SaveArenaDefTeam", new { team = new[] { player.AddMonster("salamander.1"), "0", "0", "0", "0" } });
        player.Data("getArenaData");
        return player;
    }
}

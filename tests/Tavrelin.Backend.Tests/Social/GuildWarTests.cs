/*
 * Checks the guild war through its whole cycle: pairing, fights, the last minutes, payout and the
 * truce in which defences may change. Founder creates a one-player guild, optionally with a
 * defence, and OpponentsOf lists whom a player may fight while the war is on. The tests then move
 * the clock past the end of the war and sign in to read the result and rewards. Guilds of players
 * are paired with each other when possible, and with computer guilds otherwise.
 */
namespace Tavrelin.Backend.Tests;

/// <summary>The clock starts two hours into a war, whose pairing ends 36 hours later.</summary>
public sealed class GuildWarTests : BackendTest
{
    [Fact]
    public void TwoFightsCountAndTheWarPaysOnce()
    {
        var (player, guildID) = Founder("Loners");
        var idler = backend.SignIn();
        idler.Ok("joinGuild", new { guildId = guildID });
        var opponentID = OpponentsOf(player)[0];
        // The empty battle name makes this an unnamed report. The variants below change a single
        // field of it.
        var win = new { guildID, opponentID, result = "win", battle = "" };

        Assert.Equal("NOT_AN_OPPONENT", player.Refused("SubmitGuildWarResult", win with { opponentID = Rivals.All[^1].Id }));
        player.Ok("SubmitGuildWarResult", win);
        // A report sent again, as after a reply that never came, names the battle that it counted.
        player.Ok("SubmitGuildWarResult", win with { battle = "b1" });
        // The repeat of "b1" uses no fight, so together with the unnamed report exactly two fights
        // are spent.
        player.Ok("SubmitGuildWarResult", win with { battle = "b1" });
        player.Save(new { guildWarParticipationLeft = 0 });
        Assert.Equal("NO_FIGHTS_LEFT", player.Refused("SubmitGuildWarResult", win));
        var war = player.Data("getGuildWarOpponent");
        Assert.Equal([opponentID], war.RequireStringList("killedOpponents"));
        Assert.Equal(1010, war.GetInt("score"));
        // Both wins were against the same opponent, so they make one kill. The idler is listed
        // with 0.
        Assert.Equal([1, 0], player.Ok("getKillCount", new { guildID }).RequireObjectList("data")
            .Select(entry => entry.RequireInt("kills")));
        Assert.Equal(0, player.SignIn().PlayerData.GetInt("guildWarParticipationLeft"));

        // A day and a half is the 36 hours to the end of the war, which also gives back the two
        // fights.
        backend.AdvanceDays(1.5);
        Assert.Equal("NOT_RUNNING", player.Refused("SubmitGuildWarResult", win));
        var document = player.SignIn().PlayerData;
        Assert.Equal(("win", 2), (document.RequireString("guildWarResult"), document.RequireInt("guildWarParticipationLeft")));
        Assert.Equal(["6000.gold", "15.gems", "30.guildTokens"], document.RequireStringList("guildWarRewards"));
        Assert.Empty(idler.SignIn().PlayerData.RequireStringList("guildWarRewards"));

        // Empties the list as if the rewards had been collected. The following days, in which the
        // player does not fight, must not fill it again.
        player.Save(new { guildWarRewards = Array.Empty<string>() });
        backend.AdvanceDays(4);
        Assert.Empty(player.SignIn().PlayerData.RequireStringList("guildWarRewards"));
    }

    [Fact]
    public void AFightUnderWayWhenTheWarEndsStillCounts()
    {
        var (player, guildID) = Founder("Laggards");
        // The opponent must be looked up now, because the list is refused once the last minutes
        // have begun.
        var opponentID = OpponentsOf(player)[0];

        // This is about 14 minutes before the pairing ends. New fights can no longer be started,
        // but a result is still accepted.
        backend.AdvanceDays(1.49);
        Assert.Equal(0, player.Ok("checkIfGuildWarStart").GetInt("start"));
        Assert.Equal("NOT_RUNNING", player.Refused("getGuildWarOpponent"));
        player.Ok("SubmitGuildWarResult", new { guildID, opponentID, result = "win" });

        // Adds up to 1.5 days, the end of the pairing, where the late win decides the war.
        backend.AdvanceDays(0.01);
        Assert.Equal("win", player.SignIn().PlayerData.GetString("guildWarResult"));
    }

    [Fact]
    public void EveryHourOfTheDayMeetsBothWarAndTruceWithinFourDays()
    {
        // Samples a whole day in steps of half an hour, shifted by 15 minutes to stay clear of the
        // half-hour marks. Two distinct values over four days mean that both war and truce were
        // met.
        foreach (var first in Enumerable.Range(0, 48).Select(step => TestBackend.Start.AddMinutes(30 * step + 15)))
            Assert.Equal(2, Enumerable.Range(0, 4).Select(day => WarCalendar.IsOn(first.AddDays(day))).Distinct().Count());
    }

    [Fact]
    public void GuildsOfPlayersMeetEachOtherAndNeverListAnEmptyDefence()
    {
        var ((ann, annsGuild), (bob, bobsGuild)) = (Founder("Annex", defended: true), Founder("Bobcats", defended: true));
        // This member has no defence and must therefore be missing from the preview and from the
        // list of opponents.
        backend.SignIn().Ok("joinGuild", new { guildId = bobsGuild });

        var preview = ann.Data("SearchGuildWarOpponent", new { guildID = annsGuild });
        var positions = Assert.Single(preview.RequireObjectList("opponentDefTeamData")).RequireObjectList("monsters");
        // Position 1, the one that Founder fills, is the only one without a shortCode.
        Assert.Equal([true, false, true, true, true], positions.Select(position => position.ContainsKey("shortCode")));
        Assert.Equal([bob.Id], OpponentsOf(ann));
        Assert.Equal([ann.Id], OpponentsOf(bob));

        ann.Ok("SubmitGuildWarResult", new { guildID = annsGuild, opponentID = bob.Id, result = "lose" });
        bob.Ok("SubmitGuildWarResult", new { guildID = bobsGuild, opponentID = ann.Id, result = "win" });
        backend.AdvanceDays(3);
        Assert.Equal(
            ["lose", "win"], new[] { ann, bob }.Select(player => player.SignIn().PlayerData.GetString("guildWarResult")));

        // A guild whose opponent disbands is not left without a war.
        Assert.Equal([bob.Id], OpponentsOf(ann));
        // Quitting as the only member ends the guild, so the opponent has to be given a computer
        // guild in the middle of the war.
        ann.Ok("quitGuild");
        Assert.All(OpponentsOf(bob), id => Assert.True(Rivals.IsRival(id)));
    }

    [Fact]
    public void TheDefenceChangesOnlyBetweenWarsWithOwnMonstersOfDifferentLines()
    {
        const string key = "Change_GuildWar_Def_Team";
        var player = backend.SignIn();
        var change = new { command = "switch", monsterID = player.AddMonster("merlin.1"), position = 2 };
        var (sameLine, foreign) = (player.AddMonster("merlin.2"), backend.SignIn().AddMonster("vivian.1"));
        Assert.Equal("RUNNING", player.Refused(key, change));

        // Moves to the end of the war, since the same change was refused while it was running.
        backend.AdvanceDays(1.5);
        Assert.Equal(["0", "0", change.monsterID, "0", "0"], player.Ok(key, change).RequireStringList("newTeam"));
        // Position 0 is free, but merlin.1 already stands at position 2 and belongs to the same
        // line.
        Assert.Equal("SAME_LINE", player.Refused(key, change with { monsterID = sameLine, position = 0 }));
        Assert.Equal("NOT_OWNED", player.Refused(key, change with { monsterID = foreign }));
        // The team has five positions, numbered from 0 to 4.
        Assert.Equal("OUT_OF_RANGE", player.Refused(key, change with { position = 5 }));
        Assert.Equal(Teams.EmptyTeam(), player.Ok(key, change with { command = "remove" }).RequireStringList("newTeam"));
    }

    [Fact]
    public void ComputerGuildsFightAsTheClockMovesAndLeaveThePlayerSomebodyToFight()
    {
        var player = backend.SignIn();
        player.Ok("joinGuild", new { guildId = ComputerGuilds.Ids[1] });
        Dictionary<string, int> Scores() => player.Data("getGuildWarLB").RequireObjectList("leaderboard")
            .ToDictionary(entry => entry.RequireString("name"), entry => entry.RequireInt("score"));
        var before = Scores();

        // Stops shortly before the war closes, when the computer guilds have done nearly all their
        // fighting but opponents can still be listed.
        backend.AdvanceDays(1.47);
        var killed = player.Data("getGuildWarOpponent").RequireStringList("killedOpponents");
        Assert.NotEmpty(killed);
        // The player has not fought at all, and the other members must leave at least two
        // opponents standing.
        Assert.True(OpponentsOf(player).Except(killed).Count() >= 2);

        backend.AdvanceDays(1);
        // Once the war is over, each guild on the board has gained or lost exactly 25 points. The
        // lookup by name also fails if a guild appears that was not there before.
        Assert.All(Scores(), guild => Assert.Equal(25, Math.Abs(guild.Value - before[guild.Key])));
    }

    static List<string> OpponentsOf(TestPlayer player) =>
        player.Data("getGuildWarOpponent").RequireObjectList("opponents").ConvertAll(entry => entry.RequireString("playerID"));

    (TestPlayer Player, string GuildId) Founder(string name, bool defended = false)
    {
        var player = backend.SignIn();
        // The defence is stored before the guild is founded, so it is in place when the guild
        // first gets an opponent.
        if (defended)
            player.Arrange(stored => stored.Teams.GuildWarDefense[1] = stored.Monsters.Add("merlin.1").Id);
        return (player, player.Ok("createGuild", new { name, icon = "icon1", type = "public" }).RequireString("result"));
    }
}

/*
 * Checks guilds from founding to disbanding: rights, join requests, succession, chat, check-in,
 * searches and the member list. The constructor prepares a public guild with a leader and one
 * member, plus an outsider who belongs to none, and each test starts from there. Create, Join and
 * Accept return the reply's result word instead of expecting success, so tests can compare
 * outcomes such as "pending", "full" or "duplicate". Requests are sent one after another, and what
 * one player does is checked through what others then see.
 */
namespace Tavrelin.Backend.Tests;

public sealed class GuildTests : BackendTest
{
    readonly TestPlayer leader, member, outsider;
    readonly string guildID;

    public GuildTests()
    {
        (leader, member, outsider) = (backend.SignIn(), backend.SignIn(), backend.SignIn());
        // The name contains both wildcards of an SQL LIKE pattern, which the search test relies
        // on.
        guildID = Create(leader, "Owls_100%");
        Assert.Equal("joined", Join(member));
    }

    [Fact]
    public void EachRightIsRefusedToThoseWhoLackIt()
    {
        MakePrivate();
        // The outsider now has a pending request, and must still be treated as no member in
        // everything below.
        Assert.Equal("pending", Join(outsider));
        var stranger = backend.SignIn();
        Create(stranger, "Strangers");

        (string, object)[] leaders =
        [
            ("kickGuildMember", new { playerID = leader.Id }), ("acceptGuildRequest", new { playerID = outsider.Id }),
            ("rejectGuildRequest", new { playerID = outsider.Id }), ("guildSetting", new { icon = "icon2", type = "public" }),
            ("SaveGuildAnnouncement", new { message = "Mine now" }),
        ];
        // The same request is refused for different reasons: the member lacks the rank, the
        // applicant lacks the membership.
        foreach (var (key, attributes) in leaders)
            Assert.Equal(
                ("NOT_THE_LEADER", "NOT_A_MEMBER"), (member.Refused(key, attributes), outsider.Refused(key, attributes)));

        // Holds the fields of all five events that name a guild, so one object serves for each of
        // them.
        var naming = new { guildID, message = "Psst", result = "win", opponentID = "rival000" };
        string[] byId = ["getChatHistory", "Chat_To_Guild", "getKillCount", "SearchGuildWarOpponent", "SubmitGuildWarResult"];
        // The stranger leads another guild, which must not open this one when its ID is given.
        foreach (var key in byId)
            Assert.Equal(("NOT_A_MEMBER", "NOT_A_MEMBER"), (outsider.Refused(key, naming), stranger.Refused(key, naming)));
        foreach (var key in new[] { "CheckInGuild", "quitGuild", "getGuildWarOpponent", "getGuildWarLB" })
            Assert.Equal("NOT_A_MEMBER", outsider.Refused(key));

        // Leading one guild gives no say in another.
        stranger.Refused("kickGuildMember", new { playerID = member.Id });
        Assert.NotEqual("success", Accept(stranger, outsider));
        Assert.False(outsider.Ok("getPlayerGuild").ContainsKey("guild"));

        leader.Refused("kickGuildMember", new { playerID = leader.Id });
        // An icon given as a path out of its folder is refused.
        leader.Refused("guildSetting", new { icon = "../avatars/avatar1", type = "public" });
        member.Refused("joinGuild", new { guildId = ComputerGuilds.Ids[0] });
        member.Refused("createGuild", new { name = "Second", icon = "icon1", type = "public" });
        outsider.Refused("createGuild", new { name = "Two words", icon = "icon1", type = "public" });
        // Names are compared without regard to case, so this one is taken.
        Assert.Equal("duplicate", Create(outsider, "OWLS_100%"));
    }

    [Fact]
    public void RacingRequestsNeverOverfillAGuildOrPutAPlayerInTwo()
    {
        MakePrivate();
        var applicants = Enumerable.Range(0, 30).Select(_ => backend.SignIn()).ToList();
        applicants.ForEach(applicant => Assert.Equal("pending", Join(applicant)));
        // The first applicant joins elsewhere while the request here is still open, which must
        // make that request void.
        applicants[0].Ok("joinGuild", new { guildId = ComputerGuilds.Ids[0] });

        // The guild has 2 members and room for 30 in all. The first request has lapsed, the next
        // 28 fill the guild, and the last of the 30 applicants finds it full.
        Assert.Equal(
            ["withdrawn", .. Enumerable.Repeat("success", 28), "full"],
            applicants.ConvertAll(applicant => Accept(leader, applicant)));
        // A full guild answers "full" even though it is private and would otherwise put the
        // request on its list.
        Assert.Equal(("full", 30), (Join(outsider), OwnGuild(leader).RequireObjectList("memberData").Count));

        leader.Ok("kickGuildMember", new { playerID = applicants[1].Id });
        applicants[1].Settle();
        // One push came with the acceptance and one with the kick, whose empty ID means no guild.
        Assert.Equal([guildID, ""], applicants[1].Pushes.Select(push => push.GetString("guildID")));
        Assert.Equal(guildID, applicants[2].SignIn().PlayerData.GetString("guildID"));
    }

    [Fact]
    public void AGuildHoldsABoundedNumberOfRequests()
    {
        MakePrivate();
        var most = new BackendLimits().PendingJoinRequests;
        var applicants = Enumerable.Range(0, most + 1).Select(_ => backend.SignIn()).ToList();

        // The argument of Append is evaluated before the lazy Select runs, so the first
        // applicant's extra request is sent ahead of the others. The order does not matter to the
        // result: asking twice answers "pending" both times and takes one place, which leaves only
        // the last applicant with "full".
        Assert.Equal(
            [.. Enumerable.Repeat("pending", most), "full", "pending"],
            applicants.Select(Join).Append(Join(applicants[0])));
        backend.AdvanceDays(1);
        // A day later the list has neither shrunk nor grown.
        Assert.Equal(most, OwnGuild(member).RequireObjectList("requestData").Count);

        leader.Ok("rejectGuildRequest", new { playerID = applicants[0].Id });
        // The rejection freed one place, which goes to the applicant turned away before.
        Assert.Equal("pending", Join(applicants[^1]));
    }

    [Fact]
    public void ALeaderIsSucceededByAPlayerAndTheLastOneEndsTheGuild()
    {
        backend.AdvanceDays(1);
        // Within a day eight computer rivals have joined, so the succession below has to choose
        // between them and a player.
        Assert.Equal(
            8, OwnGuild(leader).RequireObjectList("memberData").Count(entry => Rivals.IsRival(entry.RequireString("playerID"))));

        leader.Ok("quitGuild");
        Assert.Equal(member.Id, OwnGuild(member).GetString("boss"));
        Assert.Equal("", leader.SignIn().PlayerData.GetString("guildID"));

        // Only rivals remain after this. They do not keep a guild alive, so it disappears and its
        // name becomes free.
        member.Ok("quitGuild");
        Assert.Equal("UNKNOWN", outsider.Refused("getGuildDetail", new { guildID }));
        Assert.NotEqual("duplicate", Create(outsider, "Owls_100%"));
    }

    [Fact]
    public void TheChatKnowsItsSenderAndCannotBeMadeToLie()
    {
        // Tries to pass for the leader and for the notice that marks a new member. The sender
        // given here is ignored.
        member.Ok("Chat_To_Guild", new { guildID, message = "joinedGuild", playerID = leader.Id });
        member.Ok("Chat_To_Guild", new { guildID, message = new string('a', 80) });
        member.Refused("Chat_To_Guild", new { guildID, message = new string('a', 81) });
        member.Refused("Chat_To_Guild", new { guildID, message = "" });

        var lines = leader.Ok("getChatHistory", new { guildID }).RequireObjectList("data");
        // The first line is the notice from the member's joining in the constructor. The typed
        // copy gets a trailing space, so the two can be told apart.
        Assert.Equal(["joinedGuild", "joinedGuild ", new string('a', 80)], lines.Select(line => line.GetString("message")));
        Assert.All(lines, line => Assert.Equal(member.Id, line.GetString("playerID")));
    }

    [Fact]
    public void TheCheckInIsOnceADayInWhicheverGuild()
    {
        member.Ok("CheckInGuild");
        member.Ok("quitGuild");
        // The check-in is remembered for the player and not for the guild, so changing guilds
        // gives no second one on the same day.
        member.Ok("joinGuild", new { guildId = ComputerGuilds.Ids[0] });
        Assert.Equal("ALREADY_DONE", member.Refused("CheckInGuild"));
        backend.AdvanceDays(1);
        member.Ok("CheckInGuild");
    }

    [Fact]
    public void SearchesMatchLiteralTextAndShowPublicFieldsOnly()
    {
        member.Ok("ChangePlayerName", new { newName = "Per%cent" });
        List<ScriptData> Search(string key, string query) => outsider.Ok(key, new { query }).RequireObjectList("query");

        Assert.Equal("Owls_100%", Assert.Single(Search("searchGuild", "%")).GetString("name"));
        // As a wildcard, the underscore in "O_ls" would match "Owls" and the one in "P_r" would
        // match "Per". Taken literally, neither occurs in a name.
        Assert.Empty(
            Search("searchGuild", "O_ls").Concat(Search("searchGuild", "' OR 1=1 --")).Concat(Search("SearchPlayer", "P_r")));
        // Finds "Per%cent" by a part from its middle, with the case ignored.
        var found = Assert.Single(Search("SearchPlayer", "R%C"));
        Assert.Empty(found.RequireObject("playerData").Keys.Except(["displayName", "favMonsterShortCode", "exp"]));
        Assert.Contains(
            Rivals.All[7].Id, Search("SearchPlayer", Rivals.All[7].Name).Select(entry => entry.GetString("playerID")));
    }

    [Fact]
    public void APlayerFoundShowsTheFirstMonsterOwnedInTheFirstTeam()
    {
        member.Ok("ChangePlayerName", new { newName = "Qwertzuio" });
        var (first, second) = (member.AddMonster("salamander.1"), member.AddMonster("flametiger.1"));
        member.Arrange(player =>
        {
            // The empty place and the ID that the player does not own are skipped. The flametiger
            // comes next by position, although the salamander was added first.
            player.Teams.Battle[0] = [Teams.Empty, "someone-elses", second, first, Teams.Empty];
            player.Document.Values["exp"] = 1234;
        });
        ScriptData Found() => Assert.Single(outsider.Ok("SearchPlayer", new { query = "ertzu" }).RequireObjectList("query"))
            .RequireObject("playerData");

        Assert.Equal(("Qwertzuio", "flametiger.1", 1234), (Found().GetString("displayName"),
            Found().GetString("favMonsterShortCode"), Found().GetInt("exp")));
        member.Arrange(player => player.Teams.Battle[0] = Teams.EmptyTeam());
        // With an empty team the field is left out altogether.
        Assert.False(Found().ContainsKey("favMonsterShortCode"));
    }

    [Fact]
    public void RandomGuildsMixPlayersGuildsWithComputerGuilds()
    {
        List<string> PlayersGuilds() => outsider.Ok("getRandomGuilds").RequireObjectList("query")
            .Select(entry => entry.RequireObject("_id").RequireString("$oid")).Where(id => !ComputerGuilds.Ids.Contains(id)).ToList();
        // The guild from the constructor is the only one that players have founded so far.
        Assert.Equal([guildID], PlayersGuilds());

        var founded = Enumerable.Range(0, 20).Select(index => Create(backend.SignIn(), $"Guild{index}")).Append(guildID).ToList();
        var draws = Enumerable.Range(0, 10).Select(_ => PlayersGuilds()).ToList();
        Assert.All(draws, drawn => Assert.Equal(6, drawn.Distinct().Count(founded.Contains)));
        // Two different selections of six could show 12 guilds at most, so more than 12 proves
        // that the draw keeps changing.
        Assert.True(draws.SelectMany(drawn => drawn).Distinct().Count() > 12);
    }

    /// <summary>
    /// The member list shows each member as active at the minute of their last event, and one whose save is from before that
    /// minute was kept in the account's row as its player document had it.
    /// </summary>
    [Fact]
    public void EachMemberIsShownActiveAtTheirLastEvent()
    {
        // Activity is kept in whole minutes since the Unix epoch, hence the division by 60.
        var before = TestBackend.Start.AddMinutes(-90).ToUnixTimeSeconds() / 60;
        leader.Arrange(player =>
        {
            player.Document.LastActiveMinute = before;
            player.Context.Database.Execute("UPDATE players SET active = NULL WHERE id = $1", player.Id);
        });
        backend.Advance(TimeSpan.FromMinutes(30));

        // Asking for the list is itself an event of the member, which is why the member is shown
        // active at the current minute.
        var shown = OwnGuild(member).RequireObjectList("memberData")
            .ToDictionary(entry => entry.RequireString("playerID"), entry => (long)entry.RequireInt("lastActive"));
        Assert.Equal(before, shown[leader.Id]);
        Assert.Equal(TestBackend.Start.AddMinutes(30).ToUnixTimeSeconds() / 60, shown[member.Id]);
    }

    /// <summary>
    /// Returns the new guild's ID, or "duplicate" when the name is taken.
    /// </summary>
    static string Create(TestPlayer player, string name) =>
        player.Ok("createGuild", new { name, icon = "icon1", type = "public" }).RequireString("result");

    static string Accept(TestPlayer by, TestPlayer applicant) =>
        by.Ok("acceptGuildRequest", new { playerID = applicant.Id }).RequireString("result");

    static ScriptData OwnGuild(TestPlayer player) => player.Ok("getPlayerGuild").RequireObject("guild");

    /// <summary>
    /// The joinGuild event spells its field guildId, unlike the guildID of the other events.
    /// </summary>
    string Join(TestPlayer player) => player.Data("joinGuild", new { guildId = guildID }).RequireString("result");

    void MakePrivate() => leader.Ok("guildSetting", new { icon = "icon17", type = "private" });
}

namespace Tavrelin.Game.Tests.Shell;

public sealed class DetailDialogTests
{
    [Fact]
    public void AnotherPlayersTeamLeadsToTheirMonster()
    {
        using var sandbox = new Sandbox(1);
        using var rival = new Playtest(sandbox: sandbox, device: "rival").AsVeteran(player =>
        {
            player.Rename("Maren");
            player.Monsters.All[4].Exp = 250;
            player.Teams.ArenaDefense[1] = "0";
        });
        var (id, ninja) = (rival.PlayerData.playerID, rival.Get<BackendManager>().monsterData.Find(m => m.exp == 250)!);
        using var game = new Playtest(sandbox: sandbox).AsVeteran().OpenMenu(menu => menu.ShowPlayerDetailDialog(id));

        var details = game.Find<PlayerDetailDialog>();
        Assert.Equal(("Maren", 4, false), (details.NameText.Text, details.Members.Count(), details.GuildPanel.Visible));
        var monster = game.Click(details.Members.Last()).Rest().Find<MonsterDetailDialog>();

        Assert.False(details.Visible);
        Assert.Equal(("+2", ninja.stars, 2), (monster.Portrait.FusionText.Text, monster.Stars.Earned, monster.Stars.ToCome));
        Assert.Equal($"Level 24 / {ninja.maxLevel}", monster.Level.Text);
        Assert.Equal(game.Menu.GetStatDetailText(ninja), string.Join('\n', monster.Stats.Rows.Select(row => row.Value.Text)));
    }

    [Fact]
    public void AnOpponentRecordIsShownWithoutAskingTheBackend()
    {
        var record = ScriptData.Parse("""
            { "opponentName": "Bram", "opponentScore": 1600, "monsters": [{ "empty": "1" }, { "monster": {
              "shortCode": "merlin.3", "level": 1, "stars": 6, "cooldown": 2, "exp": 99,
              "minAttack": 5, "maxAttack": 50, "minHitPoint": 9, "maxHitPoint": 90 } }] }
            """);
        using var game = new Playtest().AsVeteran().OpenMenu(menu => menu.ShowPlayerDetailDialog("", record));
        var details = game.Find<PlayerDetailDialog>();
        Assert.Same(game.Menu.GetArenaRankIcon(3), details.ArenaBadge.Sprite);

        var monster = game.Click(details.Members.Single()).Find<MonsterDetailDialog>();

        Assert.Equal(("Charge time: Fast", 0), (monster.ActiveSkill.Charge.Text, monster.Stars.ToCome));
        Assert.DoesNotContain(game.Wire.Sent, message => message.Key is "getPlayerDetail" or "getMonsterDetail");
        Assert.Equal("1", monster.Stats.Rows[3].Value.Text);
        var sameInAReply = record.RequireObjectList("monsters")[1].RequireObject("monster");
        Assert.Equal(10, MonsterDetailDialog.ReadReply(sameInAReply, "id").defense);
    }

    [Fact]
    public void AnUnknownMonsterShowsOnlyTheErrorDialog()
    {
        using var game = new Playtest().AsVeteran().OpenMenu(menu => menu.ShowMonsterDetailDialog("gone"));

        Assert.IsType<ErrorDialog>(Assert.Single(game.All<Dialog>()));
    }

    [Theory]
    [InlineData("joined", "lanterns", null)]
    [InlineData("pending", "", "request_sent_successfully")]
    [InlineData("full", "", "guild_is_full")]
    public void JoiningAGuildFollowsTheAnswer(string result, string guildId, string? message)
    {
        using var game = OpenGuild(ownGuild: "");
        game.Wire.Answer("joinGuild", ScriptData.From(new { data = new { result, guildID = "lanterns" } }));
        game.Wire.Answer("getPlayerGuild", ScriptData.From(new { guild = new { name = "Lanterns" } }));
        game.Wire.Answer("getChatHistory", new());
        Assert.True(game.Shows("1/30") && game.Shows("private"));

        game.Click("join").Click("join").Rest();

        Assert.Equal("lanterns", Assert.Single(game.Wire.SentAs("joinGuild")).GetString("guildId"));
        Assert.Equal(guildId, game.PlayerData.guildId);
        Assert.True(message is null ? game.Menu.IsCurrent(game.Menu.guild) : game.Shows(message));
    }

    [Fact]
    public void AMemberCannotJoinAnotherGuild()
    {
        using var game = OpenGuild(ownGuild: "owls");

        game.Menu.JoinGuild("lanterns");

        Assert.False(game.Rest().Find<GuildDetailDialog>().Join.Visible);
        Assert.Empty(game.Wire.SentAs("joinGuild"));
    }

    static Playtest OpenGuild(string ownGuild)
    {
        var game = new Playtest().AsVeteran().OpenMenu();
        game.PlayerData.guildId = ownGuild;
        game.Wire.Answer("getGuildDetail", ScriptData.From(new { data = new { guildName = "Lantern Keepers" } }));
        game.Menu.ShowGuildDetailDialog("lanterns");
        return game.Rest();
    }
}

/*
 * Opens the dialogs for players, monsters and guilds and compares their contents with the data
 * behind them. The data comes from a second player in a shared sandbox, from a record handed over
 * directly, or from a guild founded during set-up. The guild tests use FoundLanterns to create the
 * guild and ShowLanterns to open its dialog, then follow the answer to a request to join.
 */
using Tavrelin.Backend.Accounts;
using Tavrelin.Backend.Social;

namespace Tavrelin.Game.Tests;

public sealed class DetailDialogTests
{
    [Fact]
    public void AnotherPlayersTeamLeadsToTheirMonster()
    {
        using var sandbox = new Sandbox(1);
        // The experience of 250 marks one monster so that it can be found again below. Writing "0"
        // into a slot of the defence team takes that member out, which is why four are expected.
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
        // The first entry is marked empty and must be skipped, so the dialog has a single member.
        // The score of 1600 stands for the third arena icon.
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
        // The record already holds what both dialogs show, so neither detail request may be sent.
        Assert.DoesNotContain(game.Wire.Sent, message => message.Key is "getPlayerDetail" or "getMonsterDetail");
        Assert.Equal("1", monster.Stats.Rows[3].Value.Text);
        var sameInAReply = record.RequireObjectList("monsters")[1].RequireObject("monster");
        // The record names no defence for this monster, and ReadReply then gives 10.
        Assert.Equal(10, MonsterDetailDialog.ReadReply(sameInAReply, "id").defense);
    }

    [Fact]
    public void AnUnknownMonsterShowsOnlyTheErrorDialog()
    {
        using var game = new Playtest().AsVeteran().OpenMenu(menu => menu.ShowMonsterDetailDialog("gone"));

        // Looks through all dialogs, so a monster dialog left open beneath the error would fail
        // the check too.
        Assert.IsType<ErrorDialog>(Assert.Single(game.All<Dialog>()));
    }

    /// <summary>
    /// A public guild takes the player in at once, a private one only receives a request, and one
    /// with 30 of 30 members refuses. Only the first case changes the player's guild.
    /// </summary>
    [Theory]
    [InlineData("public", 1, "lanterns", null)]
    [InlineData("private", 1, "", "request_sent_successfully")]
    [InlineData("public", 30, "", "guild_is_full")]
    public void JoiningAGuildFollowsTheAnswer(string type, int members, string guildId, string? message)
    {
        using var game = new Playtest().AsVeteran(player => FoundLanterns(player, type, members)).OpenMenu(ShowLanterns);
        Assert.True(game.Shows($"{members}/30") && game.Shows(type));

        game.Click("join").Click("join").Rest();

        Assert.Equal(guildId, game.PlayerData.guildId);
        Assert.True(message is null ? game.Menu.IsCurrent(game.Menu.guild) : game.Shows(message));
    }

    [Fact]
    public void AMemberCannotJoinAnotherGuild()
    {
        using var game = new Playtest().AsGuildMember(player => FoundLanterns(player, "public", 1)).OpenMenu(ShowLanterns);

        // Calls the menu directly, since the button is hidden for a member. This checks that the
        // menu itself holds the request back.
        game.Menu.JoinGuild("lanterns");

        Assert.False(game.Rest().Find<GuildDetailDialog>().Join.Visible);
        Assert.Empty(game.Wire.SentAs("joinGuild"));
    }

    static void ShowLanterns(UIManager menu) => menu.ShowGuildDetailDialog("lanterns");

    /// <summary>
    /// The leader counts as a member, so only the remaining ids are admitted, and members must be
    /// at least 1. The ids are put into a list before the guild is founded, because the filter asks
    /// who has no guild and admitting rivals would change its answer midway.
    /// </summary>
    static void FoundLanterns(Player player, string type, int members)
    {
        var guilds = new Guilds(player.Context);
        var ids = Rivals.All.Select(rival => rival.Id).Where(id => guilds.Of(id) is null).Take(members).ToList();
        var guild = guilds.Found(new() { Id = "lanterns", Name = "Lanterns", Icon = "icon5", Type = type, LeaderId = ids[0] });
        ids[1..].ForEach(id => guilds.Admit(guild, id));
    }
}

/*
 * Brings up the guild screens in the roles a player can have. Finder, Member and Leader call the
 * same ShowGuild and differ only in how the player is arranged beforehand, which decides the
 * screen met. War moves the clock first and opens the war page. Win and AfterWars play out wars
 * through the backend, so that opponents, claims and history have results to show.
 */
namespace Tavrelin.Dev;

/// <summary>The guild, its finder and the guild war.</summary>
public sealed class GuildShowcases : IShowcases
{
    public IEnumerable<Showcase> List() =>
    [
        new("searchGuild", game => Finder(game)),
        new("createGuildDialog", game => Finder(game).Click("guild_create").Rest()),
        new("searchPlayer", game =>
        {
            Member(game).Click("guild_find_players").Rest();
            game.Type(game.Find<InputField>(), "fox").Click("icons/search").Rest();
        }),
        new("guild", game => Chat(Member(game), "Hello everyone!", "The titan is nearly down. Who still has a sword left?")),
        new("guildMembers", game => Leader(game).Click("members").Rest()),
        new("guildCheckIn", game => Member(game).Click("guild_check_in_button").Rest()),
        new("guildSettingDialog", game => Leader(game).Click(game.Find<GuildView>().settingButton).Rest()),
        new("editAnnouncementDialog", game => Leader(game).Click("icons/edit").Rest()),
        new("confirmToQuit", game => Member(game).Click("guild_leave").Rest()),
        new("confirmToKick", game => Leader(game).Click("members")
            .Click(game.All<GuildMemberRow>().Last(row => row.Remove.Visible).Remove).Rest()),
        new("guildWarMainPage", game => War(game)),
        new("guildWarRewardDialog", game => War(game).Click("guild_war_prizes").Rest()),
        new("receiveGuildWarRewardDialog", game => AfterWars(game, 1).Click("guild_war_claim").Rest()),
        new("selectGuildWarOpponent", game => War(game).Click("guild_war_scout").Rest()),
        new("guildWarOpponents", game => Win(War(game)).Click("guild_war_attack").Rest()),
        new("guildWarAlly", game => Win(War(game)).Click("guild_war_allies").Rest()),
        new("guildWarHistory", game => AfterWars(game, 6).Click("guild_war_history").Rest()),
        new("manageGuildWarDefenseTeam", game => game.AdvanceToTruce()
            .AsGuildMember(player => player.Teams.Battle[0][..4].CopyTo(player.Teams.GuildWarDefense, 0))
            .OpenMenu(menu => menu.ShowManageGuildWarDefenseTeam())),
    ];

    static Playtest Finder(Playtest game) => game.AsVeteran().OpenMenu(menu => menu.ShowGuild());

    static Playtest Member(Playtest game) => game.AsGuildMember().OpenMenu(menu => menu.ShowGuild());

    static Playtest Leader(Playtest game) => game.AsGuildLeader().OpenMenu(menu => menu.ShowGuild());

    static Playtest War(Playtest game) =>
        game.Advance(TimeSpan.FromHours(20)).AsGuildMember().OpenMenu(menu => menu.ShowGuildWarMainPage());

    /// <summary>
    /// Finds the input field again for each message and settles after sending, so the messages go
    /// out in the order given. The friend's reply is put straight into the chat manager, after the
    /// sent ones.
    /// </summary>
    static void Chat(Playtest game, params string[] messages)
    {
        foreach (var message in messages)
            game.Type(game.Find<InputField>(), message).Click("icons/send").Settle();
        game.Find<ChatManager>().AddNewMessage("friend", "Maren", "I have two. Save the last blow for me!");
        game.Rest();
    }

    static Playtest Win(Playtest game)
    {
        // The win is submitted inside the reply, because the opponent's id comes from it. Settle
        // then runs before the caller goes on.
        BackendManager.Request(new ServerEvent("getGuildWarOpponent"), reply =>
        {
            // Takes the second opponent, so the reply must list at least two.
            var opponent = reply.RequireObject("data").RequireObjectList("opponents")[1].RequireString("playerID");
            BackendManager.instance.SubmitGuildWarResult(opponent, "win");
            // Lowers the count held in the game's own player data, next to the result sent to the
            // backend.
            game.PlayerData.guildWarParticipationLeft--;
        });
        return game.Settle();
    }

    static Playtest AfterWars(Playtest game, int wars)
    {
        game.AsGuildMember();
        // One win per war, then on to the next war: wars = 6 makes six wins and six advances,
        // ending in a war with no win submitted by this loop.
        for (var i = 0; i < wars; i++)
            Win(game).AdvanceToWar();
        // Restarts and signs in again, so the war page opens in a new session after the wars
        // above.
        return game.Restart().SignIn().OpenMenu(menu => menu.ShowGuildWarMainPage());
    }
}

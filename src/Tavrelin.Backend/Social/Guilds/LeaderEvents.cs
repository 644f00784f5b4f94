/*
 * Carries out a leader's decisions about requests, members, settings and the announcement, and
 * fills the request badge at login. Each handler builds a Guilds for its event and goes through
 * Led, which refuses a caller who leads no guild, before it touches the guild. Accept and Kick
 * then push the new guildID to the player concerned, once the membership has changed.
 */
namespace Tavrelin.Backend.Social;

/// <summary>What only a guild's leader may do.</summary>
static class LeaderEvents
{
    const int MaxAnnouncementLength = 100;

    [Handles("acceptGuildRequest")]
    public static object Accept(EventContext context)
    {
        var guilds = new Guilds(context);
        var guild = guilds.Led();
        var applicant = context.Attributes.Text("playerID");

        // Joining any guild withdraws a player's requests, so one who still has a request has no guild.
        if (!guilds.RemoveRequest(guild, applicant))
            return new { result = "withdrawn" };
        // Admit would refuse a full guild, so checking first gives the leader an ordinary result.
        // The request is already deleted here, so the applicant has to ask again.
        if (!guilds.HasRoom(guild))
            return new { result = "full" };

        guilds.Admit(guild, applicant);
        context.Push(applicant, "guildID", new { guildID = guild.Id });
        return new { result = "success" };
    }

    [Handles("rejectGuildRequest")]
    public static void Reject(EventContext context)
    {
        var guilds = new Guilds(context);
        guilds.RemoveRequest(guilds.Led(), context.Attributes.Text("playerID"));
    }

    [Handles("kickGuildMember")]
    public static void Kick(EventContext context)
    {
        var guilds = new Guilds(context);
        var guild = guilds.Led();
        var member = context.Attributes.Text("playerID");
        // Leaders cannot kick themselves, which would hand on or end the guild. The == compares
        // references, so it relies on context.Shared giving one instance per guild id.
        Refusal.Unless(member != guild.LeaderId && guilds.Of(member) == guild, "playerID", "NOT_A_MEMBER");
        guilds.Remove(guild, member);
        context.Push(member, "guildID", new { guildID = "" });
    }

    [Handles("guildSetting")]
    public static void SaveSettings(EventContext context)
    {
        var guild = new Guilds(context).Led();
        guild.Icon = context.Attributes.OneOf("icon", Guild.Icons);
        guild.Type = context.Attributes.OneOf("type", Guild.Public, Guild.Private);
    }

    [Handles("SaveGuildAnnouncement")]
    public static void SaveAnnouncement(EventContext context) =>
        new Guilds(context).Led().Announcement = context.Attributes.Text("message", MaxAnnouncementLength);

    /// <summary>The badge on the guild tab counts the requests that wait for this player's answer.</summary>
    [AddsToLogin]
    internal static void CountRequests(Player player, ScriptData document)
    {
        var waiting = 0;
        // Enrol and Remove keep this guildID current, so a player without a guild costs no guild
        // queries.
        if (player.Document.Text("guildID") != "")
        {
            var guilds = new Guilds(player.Context);
            if (guilds.Of(player.Id) is { } guild && guild.LeaderId == player.Id)
                waiting = guilds.Requests(guild).Count;
        }
        player.Document.Set("guildNoti", waiting);
    }
}

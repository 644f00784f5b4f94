/*
 * Lets players create, join and quit guilds, shows them their own guild and counts their
 * daily-style check-in flag. Create and Join start from ForOutsider, which refuses anyone who has
 * a guild, while Quit and CheckIn need one. Membership itself changes in Guilds, through Found,
 * Admit and Remove, which also keep the player's document in step. Entry describes each member or
 * applicant from the same profile that AddToProfile extends.
 */
namespace Tavrelin.Backend.Social;

/// <summary>Founding, joining and leaving a guild, and what any member may do in it.</summary>
static class MemberEvents
{
    [Handles("createGuild")]
    public static object Create(EventContext context)
    {
        var guilds = ForOutsider(context);
        var name = context.Attributes.Text("name");
        Refusal.Unless(Guild.IsValidName(name), "name", "INVALID");
        var icon = context.Attributes.OneOf("icon", Guild.Icons);
        var type = context.Attributes.OneOf("type", Guild.Public, Guild.Private);
        // Names are compared in upper case, so "Wolves" is a duplicate of "WOLVES". The game gets
        // a result for this, not a refusal.
        if (guilds.IsTaken(name))
            return new { result = "duplicate" };

        var guild = new Guild
        {
            Id = context.NewId(),
            Name = name,
            Icon = icon,
            Type = type,
            LeaderId = context.Player.Id,
            LastApplication = context.Now,
        };
        // Found also enrols the caller, which withdraws the requests they had waiting in other
        // guilds.
        return new { result = guilds.Found(guild).Id };
    }

    [Handles("joinGuild")]
    public static object Join(EventContext context)
    {
        var guilds = ForOutsider(context);
        var guild = guilds.NamedBy("guildId");
        // This comes before the split by type, so a full private guild takes no request either.
        // For a private guild with room, asking again while a request waits still gives "pending".
        if (!guilds.HasRoom(guild))
            return new { data = new { result = "full" } };

        // The game tells a player that a guild is full, so that they look for another, when it also has all the
        // requests that it may hold.
        if (guild.Type == Guild.Private)
            return new { data = new { result = guilds.AddRequest(guild, context.Player.Id) ? "pending" : "full" } };

        guilds.Admit(guild, context.Player.Id);
        return new { data = new { result = "joined", guildID = guild.Id } };
    }

    [Handles("quitGuild")]
    public static void Quit(EventContext context)
    {
        var guilds = new Guilds(context);
        // When a leader quits, the longest-standing player takes over. If only rivals remain, the
        // guild ends, along with its score, chat and requests.
        guilds.Remove(guilds.Own(), context.Player.Id);
    }

    [Handles("getPlayerGuild")]
    public static object GetOwn(EventContext context)
    {
        var guilds = new Guilds(context);
        if (guilds.Of(context.Player.Id) is not { } guild)
            return new ScriptData();

        // This runs before the answer is built, so the lists below are read after whatever it
        // changes.
        ComputerGuilds.SendApplicants(context, guilds, guild);
        return new
        {
            guild = new
            {
                guild.Name,
                guild.Icon,
                guild.Type,
                guild.Announcement,
                boss = guild.LeaderId,
                score = guilds.ScoreOf(guild),
                memberData = guilds.Members(guild).ConvertAll(id => Entry(context.FindPlayer(id)!)),

                // Every member sees who asks to join; only the leader may answer.
                requestData = guilds.Requests(guild).ConvertAll(id => Entry(context.FindPlayer(id)!)),
            },
        };
    }

    [Handles("CheckInGuild")]
    public static void CheckIn(EventContext context)
    {
        // Called only for its refusal of a caller without a guild.
        new Guilds(context).Own();
        var document = context.Player.Document;
        // Any value but 0 means the check-in was already counted, so a repeat is refused before it
        // reaches the counter.
        Refusal.Unless(document.Int("checkInGuild") == 0, "checkInGuild", "ALREADY_DONE");
        document.Set("checkInGuild", 1);
        context.Progress.Count(Counters.CheckInGuild);
    }

    [AddsToProfile]
    internal static void AddToProfile(Player player, ScriptData profile)
    {
        if (new Guilds(player.Context).Of(player.Id) is { } guild)
            (profile["guildName"], profile["guildIcon"]) = (guild.Name, guild.Icon);
    }

    static Guilds ForOutsider(EventContext context)
    {
        var guilds = new Guilds(context);
        Refusal.Unless(guilds.Of(context.Player.Id) is null, "guild", "ALREADY_A_MEMBER");
        return guilds;
    }

    static object Entry(Player member)
    {
        var profile = Profiles.Of(member);
        // Null for a real player, whose stored minute is then used. A rival's time is worked out
        // from the clock and cut to whole minutes since 1970: 1,700,000,000 seconds give
        // 28,333,333.
        var rivalActive = Rivals.Find(member.Id)?.LastActive(member.Context.Now);
        return new
        {
            playerID = member.Id,
            displayName = member.Document.Name,
            lastActive = rivalActive?.ToUnixTimeSeconds() / 60 ?? member.LastActiveMinute,
            avatar = member.Document.Avatar,
            playerExp = member.Document.Exp,
            arenaRank = profile.GetInt("arenaRank"),
            vipType = profile.GetString("vipType"),
        };
    }
}

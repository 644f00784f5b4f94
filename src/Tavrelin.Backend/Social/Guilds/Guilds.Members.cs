namespace Tavrelin.Backend.Social;

// Who is in a guild, and who asks to be.
public sealed partial class Guilds
{
    /// <summary>The ids of the players and rivals in a guild, longest-standing first.</summary>
    public List<string> Members(Guild guild) => Ids("SELECT player FROM guild_members WHERE guild = $1 ORDER BY rowid", guild.Id);

    public List<string> Requests(Guild guild) =>
        Ids("SELECT player FROM guild_requests WHERE guild = $1 ORDER BY rowid", guild.Id);

    public bool HasRoom(Guild guild) => Members(guild).Count < Guild.MaxMembers;

    /// <returns>Whether the player's request waits now; not when the guild already holds as many as it may.</returns>
    public bool AddRequest(Guild guild, string playerId)
    {
        if (Database.Number("SELECT 1 FROM guild_requests WHERE guild = $1 AND player = $2", guild.Id, playerId) is not null)
            return true;
        var waiting = Database.Number(
            "SELECT count(*) FROM (SELECT 1 FROM guild_requests WHERE guild = $1 LIMIT $2)",
            guild.Id, context.Limits.PendingJoinRequests);
        return waiting < context.Limits.PendingJoinRequests &&
            Database.Execute("INSERT INTO guild_requests (guild, player) VALUES ($1, $2)", guild.Id, playerId) > 0;
    }

    /// <returns>Whether there was such a request.</returns>
    public bool RemoveRequest(Guild guild, string playerId) =>
        Database.Execute("DELETE FROM guild_requests WHERE guild = $1 AND player = $2", guild.Id, playerId) > 0;

    /// <summary>Lets in one who has no guild, and says so in the chat.</summary>
    public void Admit(Guild guild, string playerId)
    {
        Refusal.Unless(HasRoom(guild), "guild", "FULL");
        Enrol(guild, playerId);
        context.Shared.Get<GuildChat>(guild.Id).Add(new ChatLine(GuildChat.JoinedMarker, playerId, NameOf(playerId)));
    }

    /// <summary>
    /// Takes a member out. The longest-standing player succeeds a leader; rivals do not keep a player's guild alive.
    /// </summary>
    public void Remove(Guild guild, string playerId)
    {
        Database.Execute("DELETE FROM guild_members WHERE player = $1", playerId);
        NoteInDocument(playerId, "");
        if (playerId != guild.LeaderId)
            return;

        if (Members(guild).Find(id => !Rivals.IsRival(id)) is { } successor)
            guild.LeaderId = successor;
        else
            End(guild);
    }

    internal void Enrol(Guild guild, string playerId)
    {
        Database.Execute("INSERT INTO guild_members (player, guild) VALUES ($1, $2)", playerId, guild.Id);
        Database.Execute("DELETE FROM guild_requests WHERE player = $1", playerId);
        NoteInDocument(playerId, guild.Id);
    }

    void End(Guild guild)
    {
        Database.Execute("DELETE FROM guild_members WHERE guild = $1", guild.Id);
        Database.Execute("DELETE FROM guild_requests WHERE guild = $1", guild.Id);
        Database.Execute("DELETE FROM guilds WHERE id = $1", guild.Id);
        Scores.Remove(guild.Id);
        context.Shared.Delete<GuildChat>(guild.Id);
        context.Shared.Delete<Guild>(guild.Id);
    }

    // The game learns its guild from the login document.
    void NoteInDocument(string playerId, string guildId)
    {
        if (!Rivals.IsRival(playerId))
            context.DocumentOf(playerId).Set("guildID", guildId);
    }
}

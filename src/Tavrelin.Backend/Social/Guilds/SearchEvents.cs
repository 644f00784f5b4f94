namespace Tavrelin.Backend.Social;

/// <summary>What outsiders may see of guilds and players.</summary>
static class SearchEvents
{
    const int RandomCount = 12;
    const int MostResults = 30;

    /// <summary>Guilds that take a newcomer at once come first, and of those the ones that players run.</summary>
    [Handles("getRandomGuilds")]
    public static object RandomGuilds(EventContext context)
    {
        var guilds = new Guilds(context);
        var drawn = guilds.AllIds().OrderBy(_ => context.Random.Next()).ToLookup(ComputerGuilds.Ids.Contains);
        var listed = drawn[false].Take(RandomCount / 2).Concat(drawn[true]).Take(RandomCount).Select(id => guilds.Find(id)!);
        return Listing(guilds, listed.OrderByDescending(guild => guild.Type == Guild.Public && guilds.HasRoom(guild)));
    }

    [Handles("searchGuild")]
    public static object SearchGuilds(EventContext context)
    {
        var guilds = new Guilds(context);
        return Listing(guilds, guilds.Search(context.Attributes.Text("query"), MostResults));
    }

    [Handles("getGuildDetail")]
    public static object Detail(EventContext context)
    {
        var guilds = new Guilds(context);
        var guild = guilds.NamedBy("guildID");
        var (bossName, members) = (guilds.NameOf(guild.LeaderId), guilds.Members(guild).Count);
        return new { data = new { guildIcon = guild.Icon, guildName = guild.Name, bossName, members, guild.Type } };
    }

    [Handles("getGuildRank")]
    public static object Rank(EventContext context)
    {
        var guilds = new Guilds(context);
        var guild = guilds.NamedBy("guildID");
        return new { data = new { guild.Name, guild.Icon, score = guilds.ScoreOf(guild) } };
    }

    [Handles("SearchPlayer")]
    public static object SearchPlayers(EventContext context)
    {
        var text = context.Attributes.Text("query");
        Refusal.Unless(text != "", "query", "OUT_OF_RANGE");
        // upper() changes only the letters a to z.
        var ids = NameSearch.Find(context.Database, "player_names", "instr(upper(name), upper($2)) > 0", text, MostResults);
        var found = ids.Union(Rivals.Named(text).Select(rival => rival.Id)).Take(MostResults);
        return new { query = found.Select(id => PlayerEntry(context.FindPlayer(id)!)).ToList() };
    }

    static object Listing(Guilds guilds, IEnumerable<Guild> listed) => new
    {
        query = listed
            .Select(guild => new { _id = new ObjectId(guild.Id), guild.Icon, guild.Name, members = guilds.Members(guild) })
            .ToList(),
    };

    static object PlayerEntry(Player player)
    {
        var favourite = player.Teams.Battle[0].Select(player.Monsters.Find).FirstOrDefault(monster => monster is not null);
        var document = player.Document;
        return new
        {
            playerID = player.Id,
            playerData = new { displayName = document.Name, favMonsterShortCode = favourite?.ShortCode, document.Exp },
        };
    }
}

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
        var computers = ComputerGuilds.Ids.OrderBy(_ => context.Random.Next());
        var listed = guilds.DrawPlayersGuilds(RandomCount / 2).Concat(computers).Take(RandomCount).Select(id => guilds.Find(id)!);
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
        var found = ids.Union(Rivals.Named(text).Select(rival => rival.Id)).Take(MostResults).ToList();

        // A rival met here for the first time gets an account, which is stored before the entries are read.
        found.ForEach(id => context.FindPlayer(id));
        context.Shared.Flush();
        return new { query = found.ConvertAll(id => PlayerEntry(context.Database, id)) };
    }

    static object Listing(Guilds guilds, IEnumerable<Guild> listed) => new
    {
        query = listed
            .Select(guild => new { _id = new ObjectId(guild.Id), guild.Icon, guild.Name, members = guilds.Members(guild) })
            .ToList(),
    };

    /// <summary>
    /// The name, the rank and the first monster of the first team, read from the stored documents without reading them
    /// whole: a player with hundreds of monsters would otherwise cost a search dearly.
    /// </summary>
    static object PlayerEntry(Database database, string id)
    {
        var entry = database.Query(
            """
            SELECT json_extract(player.body, '$.values.displayName'), json_extract(player.body, '$.values.exp'),
                (SELECT json_extract(monster.value, '$.shortCode')
                 FROM json_each(teams.body, '$.battle[0]') AS slot
                 JOIN json_each(monsters.body, '$.monsters') AS monster ON json_extract(monster.value, '$.id') = slot.value
                 ORDER BY slot.key LIMIT 1)
            FROM documents AS player
            LEFT JOIN documents AS teams ON teams.kind = 'teams' AND teams.key = player.key
            LEFT JOIN documents AS monsters ON monsters.kind = 'monsters' AND monsters.key = player.key
            WHERE player.kind = 'player' AND player.key = $1
            """,
            row => (
                Name: row.IsDBNull(0) ? "" : row.GetValue(0) as string ?? "",
                Exp: row.IsDBNull(1) ? 0 : row.GetValue(1) is long exp ? (int)exp : 0,
                Favourite: row.IsDBNull(2) ? null : row.GetString(2)),
            id).FirstOrDefault(("", 0, null));
        return new
        {
            playerID = id,
            playerData = new { displayName = entry.Name, favMonsterShortCode = entry.Favourite, entry.Exp },
        };
    }
}

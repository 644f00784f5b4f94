namespace Tavrelin.Backend.Social;

/// <summary>All guilds: finding them, and the rights that a caller has in them.</summary>
public sealed partial class Guilds
{
    readonly EventContext context;

    public Guilds(EventContext context)
    {
        this.context = context;
        if (Database.Text("SELECT id FROM guilds LIMIT 1") is null)
            ComputerGuilds.Found(this);
    }

    /// <summary>The war score of every guild.</summary>
    public Leaderboard Scores => new(context, "guilds");

    Database Database => context.Database;

    public Guild? Find(string id) => context.Shared.Find<Guild>(id);

    /// <summary>The guild of a player or a rival, or null.</summary>
    public Guild? Of(string playerId) =>
        Database.Text("SELECT guild FROM guild_members WHERE player = $1", playerId) is { } id ? Find(id) : null;

    /// <summary>The caller's guild. A caller without one is refused.</summary>
    public Guild Own() => Of(context.Player.Id) ?? throw new Refusal("guild", "NOT_A_MEMBER");

    /// <summary>The caller's guild, which must be the one that an attribute names.</summary>
    public Guild Own(string attribute)
    {
        var id = context.Attributes.Text(attribute);
        var guild = Own();
        Refusal.Unless(guild.Id == id, "guild", "NOT_A_MEMBER");
        return guild;
    }

    /// <summary>The guild that the caller leads. Anyone else is refused.</summary>
    public Guild Led()
    {
        var guild = Own();
        Refusal.Unless(guild.LeaderId == context.Player.Id, "guild", "NOT_THE_LEADER");
        return guild;
    }

    /// <summary>The guild whose id stands in an attribute. An unknown id is refused.</summary>
    public Guild NamedBy(string attribute) => Find(context.Attributes.Text(attribute)) ?? throw new Refusal(attribute, "UNKNOWN");

    public int ScoreOf(Guild guild) => Scores.ScoreOf(guild.Id) ?? Guild.StartingScore;

    public List<string> AllIds() => Ids("SELECT id FROM guilds ORDER BY id");

    /// <summary>
    /// Up to <paramref name="count"/> guilds that players founded, at random, without reading every guild: rowids are
    /// drawn, and each gives the first guild from there on. The computer guilds, founded first, have the lowest.
    /// </summary>
    public List<string> DrawPlayersGuilds(int count)
    {
        var first = 1 + (Database.Number(
            "SELECT max(rowid) FROM guilds WHERE id IN (SELECT value FROM json_each($1))", Json.Write(ComputerGuilds.Ids)) ?? 0);
        var all = Ids("SELECT id FROM guilds WHERE rowid >= $1 ORDER BY rowid LIMIT $2", first, count + 1);
        if (all.Count <= count)
            return [.. all.OrderBy(_ => context.Random.Next())];

        var last = Database.Number("SELECT max(rowid) FROM guilds")!.Value;
        HashSet<string> drawn = [];
        for (var attempt = 0; attempt < 4 * count && drawn.Count < count; attempt++)
            drawn.Add(Database.Text(
                "SELECT id FROM guilds WHERE rowid >= $1 ORDER BY rowid LIMIT 1", context.Random.NextInt64(first, last + 1))!);
        return [.. drawn];
    }

    public bool IsTaken(string name) => Database.Text("SELECT id FROM guilds WHERE folded = $1", Fold(name)) is not null;

    /// <summary>The guilds whose names hold a text. No character of it is a wildcard.</summary>
    public List<Guild> Search(string text, int limit) =>
        NameSearch.Find(Database, "guild_names", "instr(name, $2) > 0", Fold(text), limit).ConvertAll(id => Find(id)!);

    /// <summary>Stores a new guild, with its leader as the only member.</summary>
    public Guild Found(Guild guild, int score = Guild.StartingScore)
    {
        Database.Execute("INSERT INTO guilds (id, folded) VALUES ($1, $2)", guild.Id, Fold(guild.Name));
        context.Shared.Put(guild.Id, guild);
        Scores.Set(guild.Id, score);
        Enrol(guild, guild.LeaderId);
        return guild;
    }

    public string NameOf(string playerId) => Rivals.Find(playerId)?.Name ?? context.DocumentOf(playerId).Name;

    static string Fold(string name) => name.ToUpperInvariant();

    List<string> Ids(string sql, params ReadOnlySpan<object?> values) => Database.Query(sql, row => row.GetString(0), values);
}

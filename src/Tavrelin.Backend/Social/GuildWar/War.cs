namespace Tavrelin.Backend.Social;

/// <summary>What one guild has done in a war.</summary>
sealed class WarSide
{
    public required string GuildId { get; init; }

    /// <summary>Kept for the record, as the guild may end before the war does.</summary>
    public required string GuildName { get; init; }

    /// <summary>The members of the other guild whom this one has defeated.</summary>
    public List<string> Defeated { get; init; } = [];

    /// <summary>Everyone who has fought for this guild, and their kills.</summary>
    public Dictionary<string, int> Kills { get; init; } = [];

    public static WarSide Of(Guild guild) => new() { GuildId = guild.Id, GuildName = guild.Name };

    /// <returns>Whether it was a kill: a member falls only once.</returns>
    public bool Record(string fighter, string? beaten)
    {
        var isKill = beaten is not null && !Defeated.Contains(beaten);
        if (isKill)
            Defeated.Add(beaten!);
        Kills[fighter] = Kills.GetValueOrDefault(fighter) + (isKill ? 1 : 0);
        return isKill;
    }

    public bool Beats(WarSide other) => Defeated.Count > 0 && Defeated.Count >= other.Defeated.Count;
}

/// <summary>Two guilds paired for 48 hours.</summary>
/// <param name="IsMutual">Both guilds have players. A computer guild may be the away side of any number of wars.</param>
sealed record War(WarSide Home, WarSide Away, bool IsMutual)
{
    public bool Binds(string guildId) => Home.GuildId == guildId || (IsMutual && Away.GuildId == guildId);

    public (WarSide Own, WarSide Other) SeenBy(Guild guild) => Home.GuildId == guild.Id ? (Home, Away) : (Away, Home);
}

/// <summary>The wars of the running pairing.</summary>
sealed class WarRound : IDocument
{
    public static string Kind => "warRound";

    public int? PeriodIndex { get; set; }

    public List<War> Wars { get; init; } = [];
}

/// <summary>A finished war, as one of its guilds remembers it.</summary>
public sealed record PastWar(string OpponentName, int Kills, int OpponentKills, bool Won);

/// <summary>A player's fights in one pairing, in whichever guild.</summary>
sealed class WarFights : IPeriodDocument
{
    public const int Allowed = 2;

    public static string Kind => "warFights";

    public int PeriodIndex { get; set; }

    public int Reported { get; set; }

    /// <summary>
    /// The battle of the last report, as the game named it. A report of it sent again, as when the connection dropped before
    /// its reply came, counts no second fight.
    /// </summary>
    public string? LastBattle { get; set; }

    public bool IsRefilled { get; set; }
}

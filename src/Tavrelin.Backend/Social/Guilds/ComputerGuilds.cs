/*
 * Divides the computer rivals between guilds of their own and a reserve that joins the guilds of
 * players. Found builds one guild for each band of rivals, taking its name, icon and score from
 * the table row at the band's number. SendApplicants draws on the reserve whenever a player's
 * guild is looked at, by the time that has passed. Both depend on IsUnattached, which keeps the
 * two groups apart.
 */
namespace Tavrelin.Backend.Social;

/// <summary>The guilds of the computer rivals, and the rivals without one, who come to the guilds that players found.</summary>
public static class ComputerGuilds
{
    const string File = "tables/guilds.json";
    const int OneUnattachedIn = 5;
    const int MostRivalsInPlayersGuild = 8;

    static readonly TimeSpan ApplicationEvery = TimeSpan.FromMinutes(20);

    /// <summary>Weakest first. All are public, and have room.</summary>
    public static IReadOnlyList<string> Ids { get; } =
        [.. Table.Select((_, index) => FormattableString.Invariant($"guild{index:00}"))];

    static IReadOnlyList<Row> Table => Tables.Load<IReadOnlyList<Row>>(File);

    internal static void Found(Guilds guilds)
    {
        foreach (var band in Rivals.All.Where(rival => !IsUnattached(rival)).GroupBy(BandOf))
        {
            var (row, leader) = (Table[band.Key], band.Last());
            var guild = new Guild
            {
                Id = Ids[band.Key],
                Name = row.Name,
                Icon = row.Icon,
                Type = Guild.Public,
                LeaderId = leader.Id,
                Announcement = row.Announcement,
            };
            guilds.Found(guild, row.Score);
            // Everyone but the last of the band, whom the guild already has as its leader.
            foreach (var rival in band.SkipLast(1))
                guilds.Enrol(guild, rival.Id);
        }
    }

    /// <summary>Lets the rivals come who have found a player's guild since it was last looked at.</summary>
    internal static void SendApplicants(EventContext context, Guilds guilds, Guild guild)
    {
        // Counts whole intervals only: 65 minutes make 3. When none is due the time is left alone,
        // so that looking often does not put the next applicant off.
        var due = (int)((context.Now - guild.LastApplication) / ApplicationEvery);
        if (Rivals.IsRival(guild.LeaderId) || due <= 0)
            return;

        guild.LastApplication = context.Now;
        var known = guilds.Members(guild).Concat(guilds.Requests(guild)).ToList();
        // Two limits, of which the tighter holds, with open requests counted as members: with 6
        // rivals among 12 known, and if MaxMembers were 30, it is the smaller of 2 and 3. The
        // result can be negative, and Take then yields nobody.
        var wanted = Math.Min(MostRivalsInPlayersGuild - known.Count(Rivals.IsRival), Guild.MaxMembers / 2 - known.Count);
        var leaderExp = context.DocumentOf(guild.LeaderId).Exp;
        // Prefers rivals close to the leader in experience, but not strictly: the distance is
        // multiplied by a random 0.2 to 1.2, so one 1000 away counts as 200 to 1200 and can come
        // before one 500 away.
        var applicants = Rivals.All
            .Where(rival => IsUnattached(rival) && !known.Contains(rival.Id) && guilds.Of(rival.Id) is null)
            .OrderBy(rival => Math.Abs(rival.Exp - (double)leaderExp) * (0.2 + context.Random.NextDouble()));
        foreach (var rival in applicants.Take(Math.Min(due, wanted)).ToList())
        {
            if (guild.Type == Guild.Public)
                guilds.Admit(guild, rival.Id);
            else
                guilds.AddRequest(guild, rival.Id);
        }
    }

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        check.RequireDistinct(Table.Select(row => row.Name.ToUpperInvariant()), File);
        var sizes = Rivals.All.Where(rival => !IsUnattached(rival)).ToLookup(BandOf);
        foreach (var (index, row) in Table.Index())
        {
            check.Require(Guild.IsValidName(row.Name), File, row.Name, "is not a name that a guild could have");
            check.Require(Guild.Icons.Contains(row.Icon), File, row.Name, "has an unknown icon");
            // The lower limit also ensures that each row has a band, since Found creates no guild
            // for an empty one, and the settling of wars expects to find every id.
            check.Require(sizes[index].Count() is >= 5 and <= 20, File, row.Name, "needs 5 to 20 rivals, which leaves room");
        }
    }

    /// <summary>
    /// Takes the rivals with index 2, 7, 12 and so on, so the reserve is spread evenly over the
    /// whole list.
    /// </summary>
    static bool IsUnattached(Rival rival) => rival.Index % OneUnattachedIn == 2;

    // Neighbouring bands overlap, so that guilds differ in size and each has weaker and stronger members.
    static int BandOf(Rival rival) =>
        Math.Clamp((int)(rival.Index * (double)Table.Count / Rivals.All.Count + rival.Luck(-10) * 2 - 1), 0, Table.Count - 1);

    /// <summary>
    /// A row's position is its identity: it gives both the guild's id and the band of rivals, so
    /// moving a row gives its name to another guild.
    /// </summary>
    sealed record Row(string Name, string Icon, int Score, string Announcement);
}

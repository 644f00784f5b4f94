namespace Tavrelin.Backend.Social;

/// <summary>
/// The computer players. A rival's account is made when <see cref="EventContext.FindPlayer"/> is first asked for it, so
/// a backend pays only for the rivals that somebody has met.
/// </summary>
public static class Rivals
{
    const string File = "tables/rivals.json";
    const int Avatars = 12;

    static readonly Lazy<IReadOnlyList<Rival>> Roster = new(() => [.. Table.Names.Select(Describe)]);
    static readonly Lazy<Dictionary<string, Rival>> ById = new(() => All.ToDictionary(rival => rival.Id));

    /// <summary>Weakest first. The weak are the many.</summary>
    public static IReadOnlyList<Rival> All => Roster.Value;

    static RivalTable Table => Tables.Load<RivalTable>(File);

    public static Rival? Find(string id) => ById.Value.GetValueOrDefault(id);

    public static bool IsRival(string id) => Find(id) is not null;

    /// <summary>The rivals whose names hold a text. A search of the players table misses those not yet met.</summary>
    public static IEnumerable<Rival> Named(string text) =>
        All.Where(rival => rival.Name.Contains(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>One of several equal bands of the roster, from 1 (the weakest): the rivals of a league.</summary>
    public static IEnumerable<Rival> InLeague(int league, int leagues) =>
        All.Where(rival => rival.Index * leagues / All.Count == league - 1);

    internal static Player? CreateAccount(EventContext context, string id)
    {
        if (Find(id) is not { } rival)
            return null;

        var player = context.CreatePlayer(id);
        player.Rename(rival.Name);
        var values = player.Document.Values;
        values["avatar"] = rival.Avatar;
        values["exp"] = rival.Exp;
        player.LastActiveMinute = rival.LastActive(context.Now).ToUnixTimeSeconds() / 60;
        RivalTeams.Give(player, rival);
        return player;
    }

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        check.RequireDistinct(Table.Names.Select(name => name.ToUpperInvariant()), File);
        foreach (var name in Table.Names)
            check.Require(Saves.IsValidName(name), File, name, "is not a name that a player could have");
        check.Require(Table.LowestRank >= 1 && Table.LowestRank < Table.HighestRank, File, "lowestRank", "is out of range");
    }

    static Rival Describe(string name, int index)
    {
        var strength = Math.Pow(index / (Table.Names.Count - 1.0), 1.6);
        var rank = double.Lerp(Table.LowestRank, Table.HighestRank, strength) + Rival.Mix(index, -2) * 2;
        var exp = (int)(Math.Pow((rank - 1) / 98, 2.5) * 1_700_000);
        var avatar = 1 + (int)(Rival.Mix(index, -3) * Avatars);
        var id = FormattableString.Invariant($"rival{index:000}");
        return new Rival(index, id, name, FormattableString.Invariant($"avatar{avatar}"), exp, strength);
    }

    sealed record RivalTable(int LowestRank, int HighestRank, IReadOnlyList<string> Names);
}

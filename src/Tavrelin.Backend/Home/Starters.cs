/*
 * Gives a new player a starter with its companions and sets them up as the first battle team and
 * the arena defence. Choose decides whether an answer counts, Give swaps the monsters, and the
 * reply lists the inventory and teams either way. Given keeps the ids handed out, so that a
 * changed answer can take the same monsters back.
 */
namespace Tavrelin.Backend.Home;

/// <summary>The monsters that a player was given at the end of the opening story.</summary>
sealed class Starters : IDocument
{
    const string File = "tables/starters.json";

    public static string Kind => "starters";

    public string Chosen { get; set; } = "";
    public string[] Given { get; set; } = [];

    /// <summary>For each starter, the companions that fill its team.</summary>
    static IReadOnlyDictionary<string, string[]> Table => Tables.Load<IReadOnlyDictionary<string, string[]>>(File);

    /// <summary>Who quits before the first victory is asked again, and a new answer then replaces the first team.</summary>
    [Handles("ChooseStarterMon")]
    public static object Choose(EventContext context)
    {
        var (player, starter) = (context.Player, context.Attributes.OneOf("shortCode", Table.Keys));
        var starters = player.Get<Starters>();
        // Repeating the same starter adds nothing, and once a clear is counted a different one is
        // ignored as well.
        if (starters.Chosen == "" || (starters.Chosen != starter && player.Document.Int(Counters.Clear) == 0))
            starters.Give(player, starter);
        return new
        {
            teamData = new
            {
                monsterInventory = player.Monsters.Inventory(),
                monsterTeams = player.Teams.Records(),
                arenaDefTeam = new { team = player.Teams.ArenaDefense },
            },
        };
    }

    [ChecksContent]
    public static void Check(ContentCheck check)
    {
        foreach (var (starter, companions) in Table)
        {
            // An unknown species yields a null element, which breaks the match. Companions and
            // starter together must cover each element exactly once.
            var elements = companions.Append(starter).Select(code => SpeciesTable.Find(code)?.Element).Order();
            check.Require(elements.SequenceEqual(SpeciesTable.Elements.Order()), File, starter, "needs one of each element");
            check.Require(companions.Contains("darkegg.1"), File, starter, "lacks \"darkegg.1\", which the tutorial evolves");
        }
    }

    void Give(Player player, string starter)
    {
        // Must run before Given is overwritten below. Ids that no longer lead to a monster are
        // skipped.
        foreach (var monster in Given.Select(player.Monsters.Find).OfType<Monster>())
            player.Monsters.Remove(monster);
        Chosen = starter;
        Given = [.. Table[starter].Prepend(starter).Select(code => player.Monsters.Add(code).Id)];
        // Each team gets its own copy, so editing one changes neither the other nor Given. The
        // starter stands first.
        player.Teams.Battle[0] = [.. Given];
        player.Teams.ArenaDefense = [.. Given];
    }
}

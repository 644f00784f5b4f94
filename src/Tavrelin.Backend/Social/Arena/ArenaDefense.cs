/*
 * Stores a player's defence team and formation, and describes them to the game and to ArenaFights.
 * The team is a list of monster ids, some of which may find no monster, so the code that reads it
 * looks each one up and allows for null. Save and ChangeFormation write the caller's choices,
 * which GetTeam and Positions turn into replies.
 */
namespace Tavrelin.Backend.Social;

/// <summary>The arena defence team and its formation.</summary>
static class ArenaDefense
{
    [Handles("SaveArenaDefTeam")]
    public static void Save(EventContext context)
    {
        var player = context.Player;
        var team = Teams.Read(context, "team");
        // Ids that find no monster are dropped first, so empty places do not count as duplicates.
        // Two monsters of one line give one distinct line out of two, and the team is refused
        // before it is stored.
        var lines = team.Select(player.Monsters.Find).OfType<Monster>().Select(monster => monster.Species.Line).ToList();
        Refusal.Unless(lines.Distinct().Count() == lines.Count, "team", "SAME_EVOLUTION_LINE");
        player.Teams.ArenaDefense = team;
    }

    [Handles("getArenaDefTeam")]
    public static object GetTeam(EventContext context)
    {
        // The request names whose team to show, so formation, bonus and monsters must all come
        // from that player, not the caller.
        var player = context.PlayerNamedBy("playerID");
        var formations = player.Get<Formations>();
        var statBonus = formations.BonusOf(formations.Current);
        return new { data = new { formation = formations.Current, statBonus, team = Positions(player) } };
    }

    [Handles("getArenaFormationDetail")]
    public static object GetFormations(EventContext context)
    {
        var formations = context.Player.Get<Formations>();
        return new { data = new { formations.Levels, statBonus = formations.Bonuses() } };
    }

    [Handles("changeArenaFormation")]
    public static void ChangeFormation(EventContext context) => context.Player.Get<Formations>().Current = Code(context);

    [Handles("levelUpArenaTeamFormation")]
    public static void RaiseFormation(EventContext context) =>
        Refusal.Unless(++context.Player.Get<Formations>().Levels[Code(context)] <= Formations.MaxLevel, "formation", "MAX_LEVEL");

    /// <summary>
    /// One monster that can still be found is enough. The search for an opponent passes over teams
    /// without any.
    /// </summary>
    public static bool IsManned(Player player) => player.Teams.ArenaDefense.Any(id => player.Monsters.Find(id) is not null);

    /// <summary>
    /// Keeps one entry for each saved id, in order, so a gap becomes a marker and the others hold
    /// their places.
    /// </summary>
    public static List<ScriptData> Positions(Player player) =>
    [
        .. player.Teams.ArenaDefense.Select(player.Monsters.Find)
            .Select(monster => monster is null ? new ScriptData { ["empty"] = "empty" } : player.Monsters.Entry(monster)),
    ];

    static string Code(EventContext context) => context.Attributes.OneOf("formation", Formations.Codes);
}

/*
 * Finds the map and the dungeon group that hold the next dungeon after a number of cleared ones.
 * NextNumber wraps the count into a number within the difficulty, and RunHolding walks one of the
 * two tables, adding up counts until it reaches that number. The tables store only lengths, so
 * changing a count or the order moves the first number of every later entry.
 */
namespace Tavrelin.Game.Home;

/// <summary>A run of dungeons, numbered from 1 within a difficulty.</summary>
public readonly record struct DungeonRun(string Name, int First, int Count);

/// <summary>The maps of a difficulty and their groups of dungeons, in the order in which they are played.</summary>
public static class CampaignPlaces
{
    /// <summary>
    /// Has to agree with the groups below: the first three groups make up the first map's 15
    /// dungeons, the next four the second map's 25, and both tables add up to 125.
    /// </summary>
    static readonly (string Name, int Count)[] backgroundMapOrder =
        [("SnowTown", 15), ("PrimevalForest", 25), ("CherryValley", 30), ("SandWorld", 30), ("Hell", 25)];

    static readonly (string Name, int Count, string Element)[] backgroundOrder =
    [
        ("SunshineBeach", 5, Elements.Water), ("PirateShip", 5, Elements.Water), ("SnowTown", 5, Elements.Water),
        ("PrimevalForest", 5, Elements.Plant), ("FantasyForest", 5, Elements.Plant), ("CherryValley", 5, Elements.Plant),
        ("BambooForest", 10, Elements.Plant),
        ("SnakeCave", 10, Elements.Dark), ("WitchCave", 10, Elements.Dark), ("MysteriousCave", 10, Elements.Dark),
        ("SunshineTown", 10, Elements.Light), ("SandWorld", 10, Elements.Light), ("DoomsdayCity", 10, Elements.Light),
        ("Autumn", 10, Elements.Fire), ("Hell", 10, Elements.Fire), ("OrientalHouse", 5, Elements.Fire),
    ];

    /// <summary>
    /// Must stay below backgroundOrder, since static initializers run from top to bottom, and needs
    /// each group name to be unique, or ToDictionary throws.
    /// </summary>
    public static IReadOnlyDictionary<string, string> backgroundElement { get; } =
        backgroundOrder.ToDictionary(group => group.Name, group => group.Element);

    /// <summary>The number, within its difficulty, of the dungeon that follows those cleared.</summary>
    public static int NextNumber(int cleared) => cleared % CampaignMap.PerDifficulty + 1;

    public static DungeonRun MapAfter(int cleared) => RunHolding(NextNumber(cleared), backgroundMapOrder);

    public static DungeonRun GroupAfter(int cleared) =>
        RunHolding(NextNumber(cleared), backgroundOrder.Select(group => (group.Name, group.Count)));

    static DungeonRun RunHolding(int number, IEnumerable<(string Name, int Count)> runs)
    {
        var run = new DungeonRun("", 1, 0);
        // The test reads run as the loop updates it, which works because TakeWhile is lazy. For
        // map number 16, SnowTown covers 1 to 15, so the walk goes on to PrimevalForest at 16 to
        // 40 and stops. A number past the end yields the last run.
        foreach (var (name, count) in runs.TakeWhile(_ => number >= run.First + run.Count))
            run = new(name, run.First + run.Count, count);
        return run;
    }
}

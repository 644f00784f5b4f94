/*
 * Expands the species lists into one entry for each species and stage, and indexes the entries by
 * short code for lookup. Separately, it splits a code's text to work out its stars: the stage plus
 * a base that depends on the species name. The static members build on one another from top to
 * bottom, so their order in the source matters.
 */
using System.Globalization;

namespace Tavrelin.Game.Data;

/// <summary>What a short code (a species, a point and a stage from 1 to 3) says about a monster.</summary>
public static class MonsterCatalogue
{
    /// <summary>
    /// Must stay above Entries, since static initializers run in textual order. A species belongs
    /// in one group only: a repeated one would yield the same codes twice.
    /// </summary>
    static readonly (string Element, string[] Species)[] speciesByElement =
    [
        (Elements.Fire,
        [
            "flametiger", "salamander", "fireegg", "firesten", "fireboar", "fireshank", "firegolem", "firemagician",
            "firekentauros", "fireplant", "firemushroom", "firemanekineko", "fireboxcat", "fireninja", "fireelemental",
            "gawain", "guinevere", "kingarthur",
        ]),
        (Elements.Water,
        [
            "flyingfish", "turtledragon", "wateregg", "watersten", "waterboar", "watershank", "watergolem", "watermagician",
            "waterkentauros", "waterplant", "watermushroom", "watermanekineko", "waterboxcat", "waterninja", "waterelemental",
            "vivian", "lancelot",
        ]),
        (Elements.Plant,
        [
            "leafdino", "monkpanda", "woodegg", "woodsten", "woodboar", "woodshank", "woodgolem", "woodmagician",
            "woodkentauros", "woodplant", "woodmushroom", "woodmanekineko", "woodboxcat", "flaskbean", "woodninja",
            "woodelemental", "merlin",
        ]),
        (Elements.Light,
        [
            "lightegg", "lightsten", "lightboar", "lightfairy", "lightmagician", "lightkentauros", "lightplant",
            "lightmushroom", "lightmanekineko", "lightboxcat", "wingdog", "lightninja", "lightelemental", "igraine", "galahad",
        ]),
        (Elements.Dark,
        [
            "darkegg", "darksten", "darkboar", "darkfairy", "darkmagician", "darkkentauros", "darkplant", "darkmushroom",
            "darkmanekineko", "darkboxcat", "devilcat", "darkninja", "darkelemental", "morgan", "mordred",
        ]),
    ];

    static readonly string[] starters = ["flametiger", "flyingfish", "leafdino", "salamander", "turtledragon", "monkpanda"];

    /// <summary>
    /// Endings are compared with the whole species name, so a new species whose name ends in one of
    /// these takes its stars without further change.
    /// </summary>
    static readonly (int Stars, string[] Endings)[] starsByEnding =
    [
        (0, ["egg"]),
        (1, ["sten", "boar", "bean", "shank", "plant", "boxcat", "wingdog", "magician", "mushroom", "devilcat"]),
        (1, ["kentauros", "manekineko"]),
        (2, ["golem", "fairy"]),
    ];

    /// <summary>Every species at every stage, element after element.</summary>
    public static IReadOnlyList<MonsterModel> Entries { get; } =
    [
        .. from list in speciesByElement
           from species in list.Species
           from stage in Enumerable.Range(1, 3)
           select new MonsterModel(species, stage, list.Element),
    ];

    /// <summary>
    /// ToDictionary throws on a duplicate code, which would make the whole class fail to
    /// initialize.
    /// </summary>
    static readonly Dictionary<string, MonsterModel> entriesByCode = Entries.ToDictionary(entry => entry.shortCode);

    /// <summary>
    /// Null and unknown codes both give null.
    /// </summary>
    public static MonsterModel? Find(string? shortCode) => shortCode is null ? null : entriesByCode.GetValueOrDefault(shortCode);

    public static string SpeciesOf(string shortCode) => shortCode.Split('.')[0];

    /// <summary>
    /// Throws when the code has no point or no whole number after it, unlike SpeciesOf, which then
    /// returns the entire text.
    /// </summary>
    public static int StageOf(string shortCode) => int.Parse(shortCode.Split('.')[1], CultureInfo.InvariantCulture);

    /// <summary>
    /// "firegolem.2" gives 2 + 2 = 4 stars. Listed species range from 1 (an egg at stage 1) to 6
    /// (base 3 at stage 3), the span LevelCap covers.
    /// </summary>
    public static int StarsOf(string shortCode) => StageOf(shortCode) + BaseStars(SpeciesOf(shortCode));

    /// <summary>The level cap of one to six stars.</summary>
    public static int? LevelCap(int stars) => stars switch
    {
        1 => 5,
        2 => 15,
        3 => 30,
        4 => 50,
        5 => 70,
        6 => 99,
        _ => null,
    };

    static int BaseStars(string species)
    {
        // No starter's name has a listed ending, so without this check they would get 3.
        if (starters.Contains(species))
            return 2;
        foreach (var (stars, endings) in starsByEnding)
        {
            if (endings.Any(ending => species.EndsWith(ending, StringComparison.Ordinal)))
                return stars;
        }
        // Unlisted species also end up here, as nothing checks the name against the catalogue.
        return 3;
    }
}

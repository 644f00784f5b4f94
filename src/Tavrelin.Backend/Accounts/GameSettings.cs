/*
 * Holds the tables that the login document sends as its settings, and answers from them which
 * materials an evolution uses up. The lookup goes from the species' element to a row, then from
 * its stars to one of that row's lists, and gives an empty list where either is missing. Check
 * walks the species table and requires the rows that each species depends on, so that a gap in the
 * JSON is reported against its key.
 */
using System.Text.Json.Serialization;

namespace Tavrelin.Backend.Accounts;

/// <summary>The unlock gates and the cost and evolution tables: the "settings" of the login document.</summary>
public sealed record GameSettings(
    int GuildUnlockAtRank,
    int TowerModeUnlockAtRank,
    int ArenaModeUnlockAtRank,
    int ShopUnlockAtStage,
    IReadOnlyList<GoldCost> CostToEvolve,
    IReadOnlyList<LevelCost> CostToMaxLevel,
    IReadOnlyList<GoldCost> CostToFuse,
    IReadOnlyList<EvolveHint> EvolveTemplate,
    IReadOnlyList<EvolveMaterials> EvolveMaterialsTemplate,
    IReadOnlyList<MaterialSource> WhereToFindEvolveMaterials)
{
    const string File = "tables/settings.json";
    /// <summary>
    /// The message in Check spells this number out, so the two change together.
    /// </summary>
    const int MostMaterials = 5;

    public static GameSettings Current => Tables.Load<GameSettings>(File);

    /// <summary>The items that evolving a monster of this species uses up.</summary>
    public IReadOnlyList<MaterialAmount> MaterialsToEvolve(Species species) =>
        EvolveMaterialsTemplate.FirstOrDefault(row => row.Element == species.Element)?.For(species.Stars) ?? [];

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        var settings = Current;
        // Only an order above 0 counts as a dungeon: a material whose list is empty or holds just
        // zeros is reported as found nowhere.
        var found = settings.WhereToFindEvolveMaterials.Where(row => row.DungeonsToFind.Any(order => order > 0));
        check.RequireDistinct(settings.WhereToFindEvolveMaterials.Select(row => row.Item), File);

        foreach (var species in SpeciesTable.All)
        {
            var key = $"{species.Element}, {species.Stars} stars";
            check.Require(settings.CostToMaxLevel.Any(row => row.Stars == species.Stars), File, key, "has no costToMaxLevel");
            check.Require(settings.CostToFuse.Any(row => row.Stars == species.Stars), File, key, "has no costToFuse");
            // The last stage of a line needs the level and fuse costs above, but no evolution cost
            // or materials.
            if (species.NextStage is null)
                continue;

            var materials = settings.MaterialsToEvolve(species);
            check.Require(settings.CostToEvolve.Any(row => row.Stars == species.Stars), File, key, "has no costToEvolve");
            // A missing element row or star list arrives here as an empty list, so it fails as a
            // count of 0.
            check.Require(materials.Count is > 0 and <= MostMaterials, File, key, "needs 1 to 5 evolution materials");
            foreach (var material in materials)
                check.Require(found.Any(row => row.Item == material.Item), File, material.Item, "is found in no dungeon");
        }
    }
}

public sealed record GoldCost(int Stars, int Gold);

public sealed record LevelCost(int Stars, int Gold, int Stones);

public sealed record EvolveHint(int Stars, IReadOnlyList<string> Materials);

public sealed record MaterialAmount(string Item, int Amount);

public sealed record MaterialSource(string Item, IReadOnlyList<int> DungeonsToFind);

/// <summary>What the monsters of one element need to evolve, by their stars.</summary>
public sealed record EvolveMaterials(
    string Element,
    [property: JsonPropertyName("1-stars")] IReadOnlyList<MaterialAmount> OneStar,
    [property: JsonPropertyName("2-stars")] IReadOnlyList<MaterialAmount> TwoStars,
    [property: JsonPropertyName("3-stars")] IReadOnlyList<MaterialAmount> ThreeStars,
    [property: JsonPropertyName("4-stars")] IReadOnlyList<MaterialAmount> FourStars,
    [property: JsonPropertyName("5-stars")] IReadOnlyList<MaterialAmount> FiveStars)
{
    /// <summary>
    /// Stars count from 1 and the array from 0: 3 stars read index 2, ThreeStars. Stars of 0 or 6
    /// fall outside the array and give an empty list instead of throwing, as does a list missing
    /// from the JSON.
    /// </summary>
    public IReadOnlyList<MaterialAmount> For(int stars) =>
        new[] { OneStar, TwoStars, ThreeStars, FourStars, FiveStars }.ElementAtOrDefault(stars - 1) ?? [];
}

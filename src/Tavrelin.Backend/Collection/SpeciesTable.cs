/*
 * Finds species by short code in the loaded table, and checks that table's content. Find answers
 * null for an unknown code, which is how Species.NextStage ends at a line's last stage, while Get
 * turns the same null into a refusal.
 */
namespace Tavrelin.Backend.Collection;

/// <summary>Every species, from tables/species.json.</summary>
public static class SpeciesTable
{
    const string File = "tables/species.json";

    /// <summary>
    /// A lookup tolerates a repeated key and gives an empty sequence for an unknown one, so a
    /// duplicate code doesn't throw here and is left for Check to report.
    /// </summary>
    static readonly Lazy<ILookup<string, Species>> ByCode = new(() => All.ToLookup(species => species.ShortCode));

    public static IReadOnlyList<string> Elements { get; } = ["fire", "water", "plant", "light", "dark"];

    public static IReadOnlyList<Species> All => Tables.Load<IReadOnlyList<Species>>(File);

    public static Species? Find(string shortCode) => ByCode.Value[shortCode].FirstOrDefault();

    /// <summary>The species of a short code. An unknown code refuses the event.</summary>
    public static Species Get(string shortCode) => Find(shortCode) ?? throw new Refusal("shortCode", "UNKNOWN");

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        check.RequireDistinct(All.Select(species => species.ShortCode), File);
        foreach (var s in All)
        {
            var statsGrow = s.MinAttack <= s.MaxAttack && s.MinHitPoint <= s.MaxHitPoint && s.MinRecovery <= s.MaxRecovery
                && s.MinDefense <= s.MaxDefense && s.MinSpeed <= s.MaxSpeed;
            check.Require(statsGrow, File, s.ShortCode, "a stat's minimum is above its maximum");
            check.Require(Elements.Contains(s.Element), File, s.ShortCode, "has an unknown element");
            // Species.MaxLevel indexes a six-entry array with Stars - 1, so 0 or 7 stars would
            // throw there.
            check.Require(s.Stars is >= 1 and <= 6, File, s.ShortCode, "must have 1 to 6 stars");
            check.Require(s.Cooldown >= 1, File, s.ShortCode, "must have a cooldown of at least 1");
        }
    }
}

using System.Globalization;
using System.Text.Json.Serialization;

namespace Tavrelin.Backend.Collection;

/// <summary>One stage of one kind of monster. Its short code is its line, a point and its stage: "salamander.2".</summary>
public sealed record Species(
    string ShortCode, string Name, string ThaiName, string Element, int Stars, string Tribe,
    int MinAttack, int MinHitPoint, int MinRecovery, int MinDefense, int MinSpeed,
    int MaxAttack, int MaxHitPoint, int MaxRecovery, int MaxDefense, int MaxSpeed,
    int Cooldown, ScriptData ActiveSkill, ScriptData DefenseSkill)
{
    static readonly int[] MaxLevels = [5, 15, 30, 50, 70, 99];

    [JsonIgnore]
    public string Line => ShortCode.Split('.')[0];

    [JsonIgnore]
    public int Stage => int.Parse(ShortCode.Split('.')[1], CultureInfo.InvariantCulture);

    [JsonIgnore]
    public int MaxLevel => MaxLevels[Stars - 1];

    [JsonIgnore]
    public Species? NextStage => SpeciesTable.Find(FormattableString.Invariant($"{Line}.{Stage + 1}"));

    /// <summary>The server monster record. The name stands under both of the keys that the game's readers look for.</summary>
    public ScriptData ToRecord(int level = 1, int exp = 0)
    {
        var record = ScriptData.From(this);
        record["monsterName"] = Name;
        record["level"] = level;
        record["exp"] = exp;
        record["weaponsEquipped"] = Array.Empty<WornPiece>();
        return record;
    }
}

/// <summary>Every species, from tables/species.json.</summary>
public static class SpeciesTable
{
    const string File = "tables/species.json";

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
            check.Require(s.Stars is >= 1 and <= 6, File, s.ShortCode, "must have 1 to 6 stars");
            check.Require(s.Cooldown >= 1, File, s.ShortCode, "must have a cooldown of at least 1");
        }
    }
}

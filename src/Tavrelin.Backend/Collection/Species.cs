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
    public Species? NextStage => SpeciesTable.Find(Code(Line, Stage + 1));

    public static string Code(string line, int stage) => FormattableString.Invariant($"{line}.{stage}");

    /// <summary>Hearts never fall by themselves, so these two skills would shut out every team that has no healer.</summary>
    [JsonIgnore]
    public bool DefendsUnfairly => DefenseSkill.GetString("type") is "HurtWhenPlayerFullHp" or "HpDepleteTo1";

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

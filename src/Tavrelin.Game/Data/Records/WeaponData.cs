namespace Tavrelin.Game.Data;

/// <summary>One stack of equipment of one kind and tier, or a single piece that another player's monster wears.</summary>
public sealed class WeaponData
{
    public const int MaxTier = 16;

    static readonly int[] armorBonus = [6, 10, 16, 20, 30, 40, 60, 72, 84, 110, 126, 158, 176, 204, 220, 270];
    static readonly int[] bootsBonus = [1, 2, 3, 4, 5, 7, 9, 12, 14, 18, 21, 26, 30, 34, 37, 45];

    /// <summary>"weapon", "armor", "boots", "gloves" or "helmet".</summary>
    public string type = "";
    public int tier;

    /// <summary>The pieces of the stack, worn ones included.</summary>
    public int number;

    /// <summary>The id of the wearer of each worn piece.</summary>
    public List<string> monsterEquipped = [];

    /// <summary>"attack", "defense", "speed", "recovery" or "hitPoint".</summary>
    public string statBonusType = "";
    public int statBonusValue;

    public static WeaponData FromStack(ScriptData stack) => new()
    {
        type = stack.GetString("type") ?? "",
        tier = stack.RequireInt("tier"),
        number = stack.RequireInt("number"),
        statBonusType = stack.GetString("statBonusType") ?? "",
        statBonusValue = stack.GetInt("statBonusValue") ?? 0,
        monsterEquipped = stack.GetStringList("monsterEquipped") ?? [],
    };

    /// <summary>The pieces under "weaponsEquipped" of a monster record or reply; none when the key is missing.</summary>
    public static List<WeaponData> WornBy(ScriptData record) =>
    [
        .. (record.GetObjectList("weaponsEquipped") ?? []).Select(piece => new WeaponData
        {
            type = piece.GetString("type") ?? "",
            tier = piece.RequireInt("tier"),
            statBonusType = piece.GetString("statBonusType") ?? "",
            statBonusValue = piece.RequireInt("statBonusValue"),
        }),
    ];

    /// <summary>The inventory's order: highest tier first, then by kind.</summary>
    public static int Compare(WeaponData a, WeaponData b) =>
        a.tier != b.tier ? b.tier.CompareTo(a.tier) : string.CompareOrdinal(a.type, b.type);

    public string GetWeaponName() => type switch
    {
        "weapon" or "armor" or "boots" or "gloves" => $"{Terms.Translate(type + "_level")} {tier}",
        "helmet" => $"{Terms.Translate("hat_level")} {tier}",
        _ => "",
    };

    public void SetWeaponStatBonusLocally()
    {
        switch (type)
        {
            case "armor":
                SetBonus("defense", step => armorBonus[step]);
                break;
            case "weapon":
                SetBonus("attack", step => armorBonus[step] * 2);
                break;
            case "helmet":
                SetBonus("hitPoint", step => armorBonus[step] * 4);
                break;
            case "gloves":
                SetBonus("recovery", step => armorBonus[step] / 2);
                break;
            case "boots":
                SetBonus("speed", step => bootsBonus[step]);
                break;
        }
    }

    void SetBonus(string stat, Func<int, int> valueAt)
    {
        statBonusType = stat;
        if (tier is >= 1 and <= MaxTier)
            statBonusValue = valueAt(tier - 1);
    }
}

namespace Tavrelin.Game.Modes;

/// <summary>Reads the campaign's dungeons from the backend's replies.</summary>
public static class CampaignRecords
{
    /// <summary>An entry of a stage's list: no waves, enemies or gold yet.</summary>
    public static DungeonData ReadListed(ScriptData entry) => new()
    {
        dungeonName = entry.GetString("name") ?? "",
        thaiName = entry.GetString("thaiName") ?? "",
        order = entry.RequireInt("order"),
        stamina = entry.RequireInt("stamina"),
        exp = entry.RequireInt("exp"),
        bossShortCode = entry.GetString("boss") ?? "",
        stars = entry.GetInt("stars") ?? 0,
        background = CampaignMap.GetBackgroundName(entry.RequireInt("order")),
    };

    /// <summary>The whole set-up, with the battle's gold drawn from its range.</summary>
    public static DungeonData ReadSetUp(ScriptData setUp, Random random)
    {
        var (minGold, maxGold) = GoldRange(setUp);
        var dungeon = ReadListed(setUp);
        dungeon.banRunes = setUp.GetStringList("banRunes") ?? [];
        dungeon.predefinedBoard = setUp.GetIntList("predefinedBoard") ?? [];
        dungeon.music = setUp.GetInt("music") ?? 0;
        dungeon.gold = random.Next(minGold, maxGold);
        dungeon.wave = setUp.RequireIntList("wave");
        dungeon.enemies = [.. setUp.RequireObjectList("enemies").Select(EnemyData.FromStage)];
        return dungeon;
    }

    public static (int Min, int Max) GoldRange(ScriptData setUp)
    {
        var gold = setUp.GetInt("gold") ?? 0;
        return (Rounding.RoundToInt(gold * 0.8f), Rounding.RoundToInt(gold * 1.2f));
    }

    /// <summary>The pieces under "weaponDropped" that name a kind and a tier, read one at a time.</summary>
    public static IEnumerable<(string Type, int Tier, ScriptData Entry)> EquipmentDropped(ScriptData data) =>
        (data.GetObjectList("weaponDropped") ?? [])
            .Select(entry => (Type: entry.GetString("type") ?? "", Tier: entry.RequireInt("tier"), entry))
            .Where(drop => drop.Type != "" && drop.Tier != 0);
}

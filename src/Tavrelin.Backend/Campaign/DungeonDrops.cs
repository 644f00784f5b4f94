namespace Tavrelin.Backend.Campaign;

/// <summary>Pieces of equipment that a victory dropped.</summary>
public sealed record EquipmentDrop(string Type, int Tier, int Number);

/// <summary>What a dungeon drops: exactly what the game's preview of it promises.</summary>
public static class DungeonDrops
{
    const int EquipmentChance = 60, BetterTierChance = 20, MaterialChance = 70;

    static readonly string[] KindByPosition = ["weapon", "boots", "gloves", "helmet", "armor"];

    /// <summary>Draws once for each run. A first victory never goes empty-handed.</summary>
    public static List<EquipmentDrop> DrawEquipment(Random random, int order, int runs, bool isFirstClear) =>
    [
        .. Enumerable.Range(0, order == 0 ? 0 : runs)
            .Where(_ => isFirstClear || random.Percent(EquipmentChance))
            .CountBy(_ => Math.Min(order / 20 + 1, 4) + (random.Percent(BetterTierChance) ? 1 : 0))
            .Select(tier => new EquipmentDrop(KindByPosition[order % Dungeons.PerStage], tier.Key, tier.Value)),
    ];

    /// <summary>One of the materials listed as found here, for certain on a first victory; else the empty text.</summary>
    public static string DrawMaterial(Random random, int order, bool isFirstClear)
    {
        var found = GameSettings.Current.WhereToFindEvolveMaterials.Where(row => row.DungeonsToFind.Contains(order)).ToList();
        return order > 0 && found.Count > 0 && (isFirstClear || random.Percent(MaterialChance)) ? random.Pick(found).Item : "";
    }
}

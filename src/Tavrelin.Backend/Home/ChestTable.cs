namespace Tavrelin.Backend.Home;

/// <summary>One resource that a chest may hold. Its amount grows by a share for each campaign dungeon cleared.</summary>
public sealed record ChestLoot(string Resource, int Min, int Max, int Chance, double GrowthPerDungeon = 0);

/// <summary>A kind of chest: how long it takes to unlock, how often a battle drops it and what it holds.</summary>
public sealed record ChestKind(
    string Type, int UnlockSeconds, int DropWeight, int EquipmentPieces, int EquipmentTierBonus, IReadOnlyList<ChestLoot> Loot)
{
    const int DungeonsPerTier = 60;

    public List<string> Roll(Random random, int dungeonsCleared)
    {
        List<string> rewards = [];
        foreach (var loot in Loot.Where(loot => random.Percent(loot.Chance)))
        {
            var amount = random.Between(loot.Min, loot.Max) * (1 + loot.GrowthPerDungeon * dungeonsCleared);
            rewards.Add(Reward.Of((int)amount, loot.Resource));
        }

        var tier = Math.Min(1 + dungeonsCleared / DungeonsPerTier + EquipmentTierBonus, EquipmentTable.MaxTier);
        for (var i = 0; i < EquipmentPieces; i++)
            rewards.Add(Reward.Equipment(random.Pick(EquipmentTable.Types), tier));
        return rewards;
    }
}

/// <summary>The kinds of chest, plainest first.</summary>
public static class ChestTable
{
    const string File = "tables/chests.json";

    // Four screens open chests. These are the words that all of them book and that the presentation draws.
    static readonly string[] BookedEverywhere = ["gold", "gems", "stones", "famePoints", "legendaryOrbs"];

    public static IReadOnlyList<ChestKind> All => Tables.Load<IReadOnlyList<ChestKind>>(File);

    public static ChestKind? Find(string type) => All.FirstOrDefault(kind => kind.Type == type);

    public static ChestKind Get(string type) => Find(type) ?? throw new Refusal("type", "UNKNOWN");

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        check.RequireDistinct(All.Select(kind => kind.Type), File);
        foreach (var kind in All)
        {
            check.Require(kind.Loot.Any(loot => loot.Chance >= 100), File, kind.Type, "can be empty");
            foreach (var loot in kind.Loot)
            {
                var key = $"{kind.Type}, {loot.Resource}";
                check.Require(BookedEverywhere.Contains(loot.Resource), File, key, "is not booked by every screen");
                check.Require(loot.Min > 0 && loot.Min <= loot.Max, File, key, "needs 0 < min <= max");
            }
        }
    }
}

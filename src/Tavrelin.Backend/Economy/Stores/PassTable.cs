namespace Tavrelin.Backend.Economy;

/// <summary>One level of the battle pass and its reward on each track.</summary>
public sealed record PassLevel(int Level, string FreeRewards, string PremiumRewards);

/// <summary>The rewards of the battle pass, and the two that every milestone of the progress pack offers.</summary>
public sealed record PassTable(IReadOnlyList<PassLevel> BattlePass, string ProgressNormal, string ProgressPremium)
{
    const string File = "tables/passes.json";

    // No chests: one that is claimed while every chest slot is taken would be lost.
    static readonly string[] Currencies = ["gold", "gems", "legendaryOrbs", "stones"];

    public static PassTable Current => Tables.Load<PassTable>(File);

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        var (levels, normal, premium) = Current;
        var isComplete = levels.Select(row => row.Level).SequenceEqual(Enumerable.Range(1, BattlePassSeason.TopLevel));
        check.Require(isComplete, File, "battlePass", $"needs the levels 1 to {BattlePassSeason.TopLevel} in order");
        foreach (var reward in levels.SelectMany(row => new[] { row.FreeRewards, row.PremiumRewards }).Concat([normal, premium]))
        {
            var parts = reward.Split('.');
            check.RequireRewards([reward], File, reward);
            var fits = Currencies.Contains(parts[^1]) || EquipmentTable.Types.Contains(parts[0]);
            check.Require(fits, File, reward, "fits no slot");
        }
    }
}

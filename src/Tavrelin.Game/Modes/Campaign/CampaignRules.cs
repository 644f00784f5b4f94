namespace Tavrelin.Game.Modes;

/// <summary>What a campaign dungeon pays.</summary>
public static class CampaignRules
{
    public const int FirstClearGems = 3, FirstClearFame = 5;

    static readonly string[] KindByPosition = ["weapon", "boots", "gloves", "helmet", "armor"];

    /// <param name="totalDamageTook">In multiples of the team's hit points.</param>
    public static int Rate(float totalDamageTook) => totalDamageTook < 2 ? 3 : totalDamageTook < 3 ? 2 : 1;

    public static int BaseStones(int stamina) => stamina > 0 ? 85 / ((50 + stamina - 1) / stamina) : 0;

    public static int DrawStones(int stamina, Random random)
    {
        var stones = BaseStones(stamina);
        var spread = stones > 5 ? 5 : 1;
        return stones == 0 ? 0 : random.Next(stones - spread, stones + spread + 1);
    }

    /// <summary>The equipment that drops: this tier, or the next.</summary>
    public static (string Type, int Tier) EquipmentOf(int order) =>
        (KindByPosition[order % CampaignMap.PerStage], Math.Min(order / 20 + 1, 4));

    /// <summary>1.8 to 2.2 times the dungeon's gold, about what its coins would have paid.</summary>
    public static int DrawAutoPlayGold(int gold, Random random) => Rounding.RoundToInt((random.Next(8, 13) / 10f + 1) * gold);
}

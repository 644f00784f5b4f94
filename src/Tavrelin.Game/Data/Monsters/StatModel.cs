using static Tavrelin.Game.Data.Rounding;

namespace Tavrelin.Game.Data;

/// <summary>The curves behind a monster's stats, power and level-up costs. The order of every operation matters.</summary>
public static class StatModel
{
    public const int PointsPerFusionStep = 100;
    public const int MaxFusionSteps = 5;

    public static int FusionSteps(int exp) => Math.Min(exp / PointsPerFusionStep, MaxFusionSteps);

    /// <summary>A stat between level 1 and the cap, and beyond it; without a cap it stays at its minimum.</summary>
    public static int Curve(int min, int max, int level, int cap, float exponent) =>
        cap < 2 ? min : RoundToInt(MathF.Pow((level - 1f) / (cap - 1f), exponent) * (max - min) + min);

    public static int FusionBonus(int max, int exp) => RoundToInt(max * 0.05f * FusionSteps(exp));

    public static float Power(int attack, int hitPoint, int defense, int speed) =>
        2f * attack + hitPoint + 4f * defense + 8f * speed;

    /// <summary>Gold for the step from a level to the next. Every tenth level is paid in stones alone.</summary>
    public static int GoldForLevel(int level, int totalGold) =>
        level % 10 == 0 ? 0 : RoundToInt(totalGold * CostShare(level)) - RoundToInt(totalGold * CostShare(level - 1));

    public static int StonesForLevel(int level, int totalStones) =>
        level % 10 == 0
            ? RoundToInt(50 * MathF.Pow(2, level / 10 - 1))
            : (int)MathF.Ceiling(CostShare(level) * totalStones - CostShare(level - 1) * totalStones);

    static float CostShare(int level) => MathF.Pow(level / 98f, 2.5f);
}

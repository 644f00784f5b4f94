/*
 * Pins down the game's number rules with worked values, without starting a game: ranks, stat
 * curves, level prices, equipment bonuses and sort order. The values lie mostly at the edges where
 * a rule changes, so a change in rounding or in a limit shows here first.
 */
namespace Tavrelin.Game.Tests;

public sealed class ArithmeticTests
{
    /// <summary>
    /// Span is the full width of the current rank and Missing what is left of it: at 18 experience
    /// rank 2 has just begun, so both are 83. One point past 1,656,963 leads from 97 straight to
    /// 99, where nothing is missing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 18, 18)]
    [InlineData(17, 1, 18, 1)]
    [InlineData(18, 2, 83, 83)]
    [InlineData(5_000, 10, 1_309, 654)]
    [InlineData(1_656_963, 97, 42_376, 1)]
    [InlineData(1_656_964, 99, 1, 0)]
    public void RankFollowsExperienceAndSkipsNinetyEight(int exp, int rank, int span, int missing) =>
        Assert.Equal((rank, span, missing), (Rank.FromExp(exp), Rank.Span(exp), Rank.Missing(exp)));

    /// <summary>
    /// At level 15 the curve gives 100 + 900 × (14 / 29)^1.5, rounded to 402. Each full 100 fusion
    /// points adds 5 percent of the maximum, so 199 adds 50 and 200 adds 100. 900 points add no
    /// more than 599 do: 250.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100)]
    [InlineData(15, 199, 452)]
    [InlineData(15, 200, 502)]
    [InlineData(30, 599, 1250)]
    [InlineData(30, 900, 1250)]
    public void AStatFollowsItsCurveAndAtMostFiveFusionSteps(int level, int exp, int stat) =>
        Assert.Equal(stat, StatModel.Curve(100, 1000, level, 30, 1.5f) + StatModel.FusionBonus(1000, exp));

    /// <summary>
    /// Ordinary levels keep the 10 to 3 ratio of the two totals, as in 490 gold and 147 stones.
    /// Levels 10 and 90 cost no gold, and their stones fit 50 doubled eight times.
    /// </summary>
    [Theory]
    [InlineData(1, 105, 32)]
    [InlineData(2, 490, 147)]
    [InlineData(10, 0, 50)]
    [InlineData(11, 8_949, 2_685)]
    [InlineData(90, 0, 12_800)]
    public void EveryTenthLevelCostsStonesAlone(int level, int gold, int stones) =>
        Assert.Equal((gold, stones), (StatModel.GoldForLevel(level, 10_000_000), StatModel.StonesForLevel(level, 3_000_000)));

    [Theory]
    [InlineData("helmet", 16, "hitPoint", 1080)]
    [InlineData("boots", 6, "speed", 7)]
    [InlineData("gloves", 12, "recovery", 79)]
    [InlineData("weapon", 1, "attack", 12)]
    [InlineData("armor", 0, "defense", -1)]
    [InlineData("ring", 3, "", -1)]
    public void EquipmentTakesItsBonusFromKindAndTier(string type, int tier, string stat, int value)
    {
        // The -1 shows whether a value was written: tier 0 still names its stat but leaves the
        // value, and an unknown kind sets neither.
        var stack = new WeaponData { type = type, tier = tier, statBonusValue = -1 };
        stack.SetWeaponStatBonusLocally();
        Assert.Equal((stat, value), (stack.statBonusType, stack.statBonusValue));
    }

    /// <summary>
    /// List.Sort does not keep equal items in order, so the comparer must settle every tie. The
    /// twins differ only in short code, and a.3 comes before a.1.
    /// </summary>
    [Theory]
    [InlineData("element", "fused strong twin2 twin1 rare odd")]
    [InlineData("stars", "rare strong odd fused twin2 twin1")]
    [InlineData("level", "strong odd fused twin2 twin1 rare")]
    public void MonstersSortByTheChosenKeysThenByFallingShortCode(string method, string expected)
    {
        List<MonsterData> monsters =
        [
            new() { objectId = "twin1", shortCode = "a.1", element = "water", stars = 2, level = 5 },
            new() { objectId = "twin2", shortCode = "a.3", element = "water", stars = 2, level = 5 },
            new() { objectId = "odd", element = "void", stars = 4, level = 9 },
            new() { objectId = "rare", element = "dark", stars = 5, level = 1 },
            new() { objectId = "strong", element = "water", stars = 4, level = 50 },
            new() { objectId = "fused", element = "fire", stars = 2, level = 5, exp = 100 },
        ];
        monsters.Sort(MonsterOrder.For(method)!);
        Assert.Equal(expected, string.Join(' ', monsters.Select(monster => monster.objectId)));
    }
}

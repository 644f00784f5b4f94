/*
 * Pins down the arithmetic of battle rules without a stage or a running game: elemental damage,
 * coin shares, stacked factors and the choice of runes to switch. The tests call the rule classes
 * directly with small figures, so each expected value can be checked by hand.
 */
namespace Tavrelin.Game.Tests;

public sealed class UnitRulesTests
{
    /// <summary>
    /// A strong element multiplies by 1.5 and a weak one by 0.5; then defence is taken off, never
    /// below 0. Fire on plant gives 15 - 5 = 10. Halves round to the even number: 7.5 becomes 8,
    /// but 2.5 becomes 2. A negative defence adds nothing.
    /// </summary>
    [Theory]
    [InlineData("fire", "plant", 10, 5, 10)]
    [InlineData("fire", "water", 10, 5, 0)]
    [InlineData("fire", "fire", 10, 0, 10)]
    [InlineData("water", "fire", 5, 0, 8)]
    [InlineData("water", "plant", 5, 0, 2)]
    [InlineData("plant", "water", 3, 0, 4)]
    [InlineData("plant", "fire", 10, 99, 0)]
    [InlineData("light", "dark", 10, 0, 15)]
    [InlineData("light", "light", 10, 0, 5)]
    [InlineData("dark", "light", 10, -7, 15)]
    [InlineData("dark", "dark", 10, 0, 5)]
    [InlineData("heart", "dark", 10, 0, 10)]
    [InlineData("fire", "", 10, 0, 10)]
    public void AHitIsScaledByItsElementAndThenMeetsTheDefence(string by, string on, int damage, int defense, int dealt) =>
        Assert.Equal(dealt, DamageRules.AfterDefense(damage, DamageRules.ElementalBonus(by, on), defense, 1));

    /// <summary>
    /// Halves go to the even number here too: 90 / 4 = 22.5 pays 22, and 110 / 4 = 27.5 pays 28.
    /// </summary>
    [Theory]
    [InlineData(600, 0, 12, 50)]
    [InlineData(100, 0, 7, 14)]
    [InlineData(90, 0, 4, 22)]
    [InlineData(100, 10, 4, 28)]
    public void ACoinPaysItsShareOfTheGold(int gold, int bonusPercent, int enemies, int share) =>
        Assert.Equal(share, CoinShare.Of(gold, CoinShare.Bonus(gold, bonusPercent), enemies));

    [Fact]
    public void FactorsOfZeroCanBeUndoneInAnyOrder()
    {
        var table = new FactorTable(100);
        string[] fire = ["fire", "no such element"];
        table.Multiply(fire, 0);
        table.Multiply(fire, 1.5f);
        table.Multiply(fire, -0.2f);
        table.Divide(fire, 0);
        // The factor -0.2 still holds fire at 0 after the 0 is divided out. Once it goes as well,
        // 100 * 1.5 = 150 is left, so zeroing must not destroy the product.
        Assert.Equal((0, 100, 100), (table["fire"], table["water"], table["no such element"]));
        table.Divide(fire, -0.2f);
        Assert.Equal(150, table["fire"]);
    }

    [Fact]
    public void TheRuneChoiceTakesNoCellTwiceAndAlwaysEnds()
    {
        var random = new Random(1);
        // Nine are asked for but two qualify: the empty cell and the one already dark are passed
        // over.
        Assert.Equal([0, 3], RuneSwitching.ChooseOthers(["fire", null, "dark", "water"], 9, "dark", random).Order());
        Assert.Empty(RuneSwitching.ChooseOthers([null, null], 3, "dark", random));
        Assert.Equal([0, 1], RuneSwitching.ChooseAny(2, 9, random).Order());
    }
}

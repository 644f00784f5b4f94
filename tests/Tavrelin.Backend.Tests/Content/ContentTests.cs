/*
 * Checks that the content tables load without faults, that a faulty table is reported by file and
 * key, and that reward strings are accepted only when they name something real.
 */
namespace Tavrelin.Backend.Tests;

public sealed class ContentTests
{
    [Fact]
    public void TheTablesHaveNoFaults() => Assert.Empty(ContentCheck.Run());

    [Fact]
    public void ATableOfTheWrongShapeNamesItsFileAndKey()
    {
        // Reading the chest table as gold costs fails at the first entry's type.
        var fault = Assert.Throws<ContentException>(() => Tables.Load<List<GoldCost>>("tables/chests.json")).Fault;

        Assert.Equal(("tables/chests.json", "$[0].type"), (fault.File, fault.Key));
    }

    [Theory]
    [InlineData("100.gold", true)]
    [InlineData("silver.chest", true)]
    [InlineData("helmet.16", true)]
    [InlineData("salamander.2", true)]
    [InlineData("helmet.17", false)]
    [InlineData("-5.gems", false)]
    [InlineData("5.gem", false)]
    [InlineData("salamander.4", false)]
    [InlineData("gold", false)]
    public void RewardStringsNameOnlyWhatExists(string reward, bool isValid) => Assert.Equal(isValid, Reward.IsValid(reward));
}

/*
 * Holds the monster catalogue against the content folder: the species table, the drawings and the
 * names. The table is read once for the class, and the tests expect its rows in the catalogue's
 * order with the three stages of a species together.
 */
namespace Tavrelin.Game.Tests;

public sealed class CatalogueTests
{
    static readonly List<ScriptData> species =
        Json.Read<List<ScriptData>>(File.ReadAllText(Path.Combine(ContentFolder.Find(), "tables/species.json")));

    /// <summary>
    /// The cap follows from the stars: 5, 15, 30, 50, 70, then 99 for both six and seven. The last
    /// two codes still get stars and a cap, but no element.
    /// </summary>
    [Theory]
    [InlineData("fireegg.1", 1, 5, "fire")]
    [InlineData("flaskbean.2", 3, 30, "plant")]
    [InlineData("salamander.3", 5, 70, "fire")]
    [InlineData("darkmanekineko.1", 2, 15, "dark")]
    [InlineData("woodelemental.3", 6, 99, "plant")]
    [InlineData("gawain.1", 4, 50, "fire")]
    [InlineData("waterninja.4", 7, 99, null)]
    [InlineData("lightfairy.1.light", 3, 30, null)]
    public void AShortCodeGivesStarsLevelCapAndElement(string code, int stars, int cap, string? element)
    {
        var list = new MonsterList();
        Assert.Equal((stars, cap, element), (list.GetMonsterStars(code), list.GetMaxLevel(code), list.GetMonsterElement(code)));
    }

    [Fact]
    public void TheSpeciesTableAgreesWithTheCatalogue()
    {
        Assert.Equal(246, species.Count);
        // The sequences are compared in order, so a row in the wrong place fails as well as a
        // wrong value.
        Assert.Equal(
            MonsterCatalogue.Entries.Select(entry => (entry.shortCode, entry.Element, MonsterCatalogue.StarsOf(entry.shortCode))),
            species.Select(row => (row.RequireString("shortCode"), row.RequireString("element"), row.RequireInt("stars"))));
    }

    [Fact]
    public void EvolvingAlwaysMakesAMonsterStronger()
    {
        // Each group of three rows is one species. Zipping it with itself shifted by one compares
        // stage 1 with 2 and stage 2 with 3.
        foreach (var stages in species.Chunk(3))
        {
            foreach (var stat in new[] { "maxAttack", "maxHitPoint", "maxRecovery" })
                Assert.True(stages.Zip(stages[1..]).All(step => step.First.GetInt(stat) < step.Second.GetInt(stat)));
        }
    }

    [Fact]
    public void EveryMonsterHasItsOwnDrawingAndItsName()
    {
        var resources = Resources.Open(ContentFolder.Find());
        var names = new Localization(ContentFolder.Find(), new Settings());
        var drawings = MonsterCatalogue.Entries.Select(entry => entry.FindDrawing(resources)).OfType<Sprite>();
        // OfType drops the nulls of missing drawings and Distinct merges shared ones, so either
        // fault lowers the count below 246.
        Assert.Equal(246, drawings.Distinct().Count());
        Assert.All(MonsterCatalogue.Entries, entry => Assert.True(names.Has(MonsterCatalogue.SpeciesOf(entry.shortCode))));
    }
}

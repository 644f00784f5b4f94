/*
 * Checks the summons: drawn species against the shown rates, scripted first draws, the weekly
 * step-up and the prizes for summoning. Draw sends the request and turns the returned short codes
 * into species, so the tests can compare stars and names. The rate test works on a large sample
 * and allows for chance, while the others follow one player through a fixed order of calls. State
 * such as the step reached or the summon count lives in the backend between those calls.
 */
using Tavrelin.Backend.Economy;

namespace Tavrelin.Backend.Tests;

public sealed class SummonTests
{
    [Theory]
    [InlineData("normal", "OpenNormalGacha", 10)]
    [InlineData("premium", "OpenGacha", 10)]
    [InlineData("legendary", "OpenLegendaryGacha", 1)]
    public void DrawsAgreeWithTheShownRates(string gachaType, string key, int numberToOpen)
    {
        using var backend = new TestBackend();
        var player = backend.SignIn();
        var rates = player.Ok("GetGachaRateData", new { gachaType }).RequireObjectList("rates");
        // 600 requests of ten give 6000 draws, or 600 for the legendary summon, which opens one at
        // a time.
        var drawn = Enumerable.Range(0, 600).SelectMany(_ => Draw(player, key, new { numberToOpen })).ToList();
        // The text must match the name in the rate rows exactly, both spaces included, since the
        // counts are looked up by it.
        var seen = drawn.CountBy(species => $"{species.Stars}-star  {species.Name}").ToDictionary();

        Assert.Equal(100, rates.Sum(row => row.RequireFloat("rate")), 0.01);
        Assert.Empty(seen.Keys.Except(rates.Select(row => row.RequireString("name"))));
        // The first character of a name is its star digit, so the comparison is made by grade, not
        // by single species.
        foreach (var grade in rates.GroupBy(row => row.RequireString("name")[0]))
        {
            var expected = drawn.Count * grade.Sum(row => row.RequireFloat("rate")) / 100;
            var actual = grade.Sum(row => seen.GetValueOrDefault(row.RequireString("name")));
            // The square root of the expected count approximates its standard deviation. With 600
            // expected, the result may be off by about 86.
            Assert.Equal(expected, actual, 3.5 * Math.Sqrt(expected));
        }
        Assert.Equal(drawn.Count, player.SignIn().PlayerData.RequireInt("gacha"));
        Assert.Equal("OUT_OF_RANGE", player.Refused(key, new { numberToOpen = numberToOpen + 1 }));
    }

    [Fact]
    public void OnlyTheFirstDrawOfEachKindIsScriptedInWhicheverOrderTheyCome()
    {
        using var backend = new TestBackend();
        var player = backend.SignIn();
        foreach (var (key, first) in new[] { ("OpenNormalGacha", "darkegg.1"), ("OpenGacha", "lightfairy.1") })
        {
            // Both kinds are drawn by the same player, so the second still gets its scripted
            // monster after four draws of the first. Single draws keep that monster at index 0.
            var codes = Enumerable.Range(0, 4).Select(_ => Draw(player, key, new { numberToOpen = 1 })[0].ShortCode).ToList();
            Assert.Equal(first, codes[0]);
            Assert.Contains(codes, code => code != first);
        }
    }

    [Fact]
    public void TheStepUpKeepsItsPromisesEndsAfterSevenStepsAndStartsAgainNextWeek()
    {
        using var backend = new TestBackend();
        var player = backend.SignIn();
        var offer = player.Ok("GetStepUpGachaData").RequireObject("stepUpGacha");
        var featureMon = offer.RequireObjectList("progress")[0].RequireString("featureMon");
        // Each draw moves the progress one step on, so the steps must be read in order and drawn
        // once each.
        foreach (var step in offer.RequireObjectList("stepUpData"))
        {
            var promise = step.RequireObject("items").RequireObject("monsters");
            var drawn = Assert.Single(Draw(player, "OpenStepUpGacha", new { featureMon }));
            Assert.InRange(drawn.Stars, promise.RequireInt("minStars"), promise.RequireInt("maxStars"));
            // The last step promises an exact monster: the featured line at the guaranteed stage.
            if (step.RequireInt("step") == 7)
                Assert.Equal($"{featureMon}.{promise.RequireInt("tierGuarantee")}", drawn.ShortCode);
        }
        Assert.Equal("FINISHED", player.Refused("OpenStepUpGacha", new { featureMon }));

        backend.AdvanceDays(7);
        var next = player.Ok("GetStepUpGachaData").RequireObject("stepUpGacha").RequireObjectList("progress")[0];
        Assert.Equal(1, next.RequireInt("step"));
        // The new week features another line, so the old name is refused even though the steps
        // have restarted.
        Assert.Equal("NOT_FEATURED", player.Refused("OpenStepUpGacha", new { featureMon }));
    }

    [Fact]
    public void PrizesAreGivenOnceAndOnlyWhenEarned()
    {
        using var backend = new TestBackend();
        var player = backend.SignIn();
        // One short of the prize, so the single draw below brings the count to 100.
        player.Arrange(stored => EventSummon.Of(stored.Context).Count = 99);
        Assert.Null(player.Ok("ClaimEventGachaReward").GetString("shortCode"));
        Draw(player, "OpenNormalGacha", new { numberToOpen = 1 });
        var line = player.Data("GetEventGachaData").RequireString("featureMon");
        Assert.Equal(line + ".1", player.Ok("ClaimEventGachaReward").GetString("shortCode"));
        // An event prize that is unearned or already taken gives a null code, whereas scratch
        // points are refused.
        Assert.Null(player.Ok("ClaimEventGachaReward").GetString("shortCode"));

        player.Save(new { scratchPoints = 1000 });
        Assert.Equal(5, SpeciesTable.Get(player.Ok("ClaimScratchPoints").RequireString("mon")).Stars);
        Assert.Equal("NOT_ENOUGH", player.Refused("ClaimScratchPoints"));

        // Spaces and case are ignored, so the second code is the first one again and reads as
        // used.
        string[] codes = [" tavrelin ", "TAVRELIN", "nonsense"];
        Assert.Equal(["30.gems", "used", ""], codes.Select(code => player.Ok("Check_Coupon", new { code }).GetString("message")));
    }

    static List<Species> Draw(TestPlayer player, string key, object attributes) =>
        player.Ok(key, attributes).RequireObjectList("mons").ConvertAll(mon => SpeciesTable.Get(mon.RequireString("shortCode")));
}

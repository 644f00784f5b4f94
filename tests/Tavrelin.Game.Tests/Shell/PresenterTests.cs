/*
 * Checks how numbers and keys become the text and pictures on screen. The first two tests call
 * plain functions at the values where their result changes; the last needs an open menu, whose
 * lookups must give null or an empty result for keys that they do not know.
 */
namespace Tavrelin.Game.Tests;

public sealed class PresenterTests
{
    /// <summary>
    /// Amounts below 10,000 stay whole, and halves round up: 10,499 gives 10K and 10,500 gives 11K.
    /// The unit is chosen before rounding, so 9,999,999 becomes 10000K, not 10M.
    /// </summary>
    [Theory]
    [InlineData(9_999, "9999")]
    [InlineData(10_000, "10K")]
    [InlineData(10_499, "10K")]
    [InlineData(10_500, "11K")]
    [InlineData(9_999_999, "10000K")]
    [InlineData(10_000_000, "10M")]
    public void GoldIsShortened(int gold, string text) => Assert.Equal(text, Numbers.Short(gold));

    [Fact]
    public void StagesAndLeaguesTurnOverAtTheirBounds()
    {
        // Five dungeons make a stage, so 6 opens the second and 625 ends the 125th.
        Assert.Equal(["1-1", "1-5", "2-1", "125-5"], new[] { 1, 5, 6, 625 }.Select(GameNames.StageLabel));
        // A league begins exactly at its bound: 1300 is already league 2, and 2500 league 6.
        Assert.Equal([1, 2, 5, 6], new[] { 1299, 1300, 2499, 2500 }.Select(PlayerDetails.ArenaRankOf));
    }

    [Fact]
    public void KnownKeysHavePicturesAndNamesAndOthersHaveNone()
    {
        using var game = new Playtest().AsVeteran().OpenMenu();
        var menu = game.Menu;

        // The word is passed as the message, so a failure names the resource that lacks a picture
        // or a name.
        foreach (var reward in Reward.ResourceWords.Select(word => Reward.Parse("1." + word)))
            Assert.True(GameArt.Of(reward) is not null && reward.Name != "", reward.Word);
        Assert.Equal(("Wood", "", "BRONZE", "", ""), (
            menu.GetElementText("plant"), menu.GetElementText("heart"),
            menu.GetArenaRankName(1), menu.GetArenaRankName(0), menu.GetTowerModeRankName(7)));
        Assert.All(
            [
                menu.GetElementSprite("heart"), menu.GetChestSprite("wood-open"), menu.GetBossModeRankIcon(7),
                menu.GetRewardThumbnail("armor.1"), menu.GetRewardThumbnail("5.chips"), menu.GetAvatar("../icons/gold"),
            ],
            Assert.Null);
        Assert.NotEmpty(menu.GetEvolveMaterialsList("darkegg.1"));
        Assert.Empty(menu.GetEvolveMaterialsList("nobody.1"));
        game.Tick();
    }
}

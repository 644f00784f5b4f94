/*
 * Checks the battle pass and the progress pack, both shown as rows with a free and a premium slot.
 * Each test claims from a waiting slot by double click, then signs in again to see that the reward
 * was paid once and the slots are still right. Waiting counts the slots whose arrow is visible.
 */
using Tavrelin.Backend.Campaign;

namespace Tavrelin.Game.Tests;

public sealed class PassTests
{
    [Theory]
    [InlineData(23, 3, "3 / 10")]
    [InlineData(93, 7, "10 / 10")]
    public void ThePassOffersBothTracksUpToItsLevelAndPaysAClaimOnce(int stars, int level, string barText)
    {
        using var game = new Playtest().AsVeteran(player => BattlePassSeason.Of(player).Stars = stars);
        game.OpenMenu(menu => menu.ShowBattlePass());
        Assert.Equal((barText, 2 * level), (game.Find<BattlePassView>().starExpText.Text, Waiting(game)));

        var gems = game.PlayerData.gems;
        game.DoubleClick(game.All<TrackRow>()[2].Premium, "ClaimBattlePassReward");
        Assert.Equal(gems + 5, game.AfterRestart().gems);
        var row = game.OpenMenu(menu => menu.ShowBattlePass()).All<TrackRow>()[2];
        Assert.True(row.Premium.ClaimedMark.Visible && row.Free.Arrow.Visible);
    }

    [Fact]
    public void TheProgressPackPaysReachedMilestonesAndCountsThemForItsBadge()
    {
        using var game = StoreSteps.Open(new { dungeon = 12, gold = 0, gems = 0 }, menu => menu.ShowProgressPackScene());
        var rows = game.All<TrackRow>();
        Assert.Equal((75, 4, 4), (rows.Count, Waiting(game), game.Menu.progressPackNoti));

        // The third row is not among the waiting ones, so of these clicks only the first row pays,
        // 3000 gold, and only once.
        game.Click(rows[2].Free).DoubleClick(rows[0].Free, "ClaimProgressPack").Dismiss();
        game.Wire.Fail("ClaimProgressPack");
        Assert.True(game.Click(rows[1].Premium).Rest().Shows("error_message"));

        var player = game.AfterRestart();
        game.OpenMenu(menu => menu.ShowProgressPackScene());
        // The failed claim leaves its slot waiting: 4 less the one paid is 3, and the badge
        // agrees.
        Assert.Equal((3000, 0, 3, 3), (player.gold, player.gems, Waiting(game), game.Menu.progressPackNoti));
    }

    static int Waiting(Playtest game) => game.All<TrackSlot>().Count(slot => slot.Arrow.Visible);
}

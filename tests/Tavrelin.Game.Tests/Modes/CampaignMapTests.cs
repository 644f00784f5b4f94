/*
 * Checks the campaign map: how a dungeon's order becomes a difficulty, stage and region, what the
 * map and its stage dialogs show, and when announcements and rewards appear. The arithmetic is
 * tested directly and against the backend's dungeons. The other tests build a player with
 * VeteranAt, open the map and read the nodes on screen. The game itself comes from the base class.
 */
using Tavrelin.Backend.Campaign;
using static Tavrelin.Dev.CampaignShowcases;

namespace Tavrelin.Game.Tests;

public sealed class CampaignMapTests : GameTest
{
    /// <summary>
    /// A stage has 5 dungeons and a difficulty 25 stages, so 125 orders. Order 321 is the 71st of
    /// "hard", and (71 - 1) / 5 + 1 gives stage 15. Order 626 is one past the end and stays at the
    /// last stage of "death".
    /// </summary>
    [Theory]
    [InlineData(1, "easy", 1, "SnowTown")]
    [InlineData(16, "easy", 4, "PrimevalForest")]
    [InlineData(125, "easy", 25, "Hell")]
    [InlineData(126, "medium", 1, "SnowTown")]
    [InlineData(321, "hard", 15, "SandWorld")]
    [InlineData(500, "hell", 25, "Hell")]
    [InlineData(626, "death", 25, "SnowTown")]
    public void AnOrderHasItsDifficultyStageAndRegion(int order, string difficulty, int stage, string region)
    {
        var own = CampaignMap.DifficultyOf(order);
        Assert.Equal((difficulty, stage), (own.Name, CampaignMap.CurrentStage(order, own)));
        Assert.Equal(region, CampaignMap.GetBackgroundName(order));
    }

    // The first dungeon follows its story's beach, before the map is ever seen.
    [Fact]
    public void TheGameAndTheBackendAgreeOnEveryRegion() => Assert.All(
        Enumerable.Range(2, 124), order => Assert.Equal(CampaignMap.GetBackgroundName(order), Dungeons.Build(order).Background));

    [Fact]
    public void EachDifficultyShowsItsOwnStarsAndOnlyTheStagesReached()
    {
        OpenMap(VeteranAt(132));
        // A function rather than a stored list, because the nodes change with each click on the
        // difficulty.
        List<string> Stars() => game.All<StageNode>().ConvertAll(node => node.StarLabel.Text);
        var avatar = game.Find<CampaignMapView>().avatar;
        // Orders 126 to 130 fill the first stage of "medium" with one star each, 5 of 15; 131 and
        // 132 give the second stage 2.
        Assert.Equal(["5/15", "2/15"], Stars());
        Assert.True(avatar.Visible);

        // The button carries the name of the difficulty on view and moves to the next. After
        // "death" it wraps round to "easy", where all 25 stages are full and the avatar, which
        // stands in "medium", is hidden.
        game.Click("moderate");
        Assert.Empty(Stars());
        game.Click("hard").Click("Hell").Click("death");
        Assert.Equal((25, "15/15", false), (Stars().Count, Stars()[0], avatar.Visible));
    }

    [Fact]
    public void AStageListsItsOpenDungeonsAndARowOpensItsDetail()
    {
        OpenMap(VeteranAt(132)).Click(game.All<StageNode>()[^1]).Rest();
        var rows = game.All<SubStageRow>();
        // The two cleared dungeons are listed with the next one, 133. Stage numbers run on through
        // the difficulties: (133 - 1) / 5 + 1 is 27, and 133 is its third dungeon.
        Assert.Equal([(131, false), (132, false), (133, true)], rows.Select(row => (row.Dungeon.order, row.IsNext)));

        game.Click(rows[^1]).Rest();
        Assert.Equal("Stage 27-3", game.Find<DungeonDetailView>().stageTitle.Text);
    }

    [Fact]
    public void AStageAboveThePlayersRankListsNothing()
    {
        // Only the low experience differs from the test above, so it is the rank that keeps the
        // list shut.
        OpenMap(VeteranAt(132, exp: 100)).Click(game.All<StageNode>()[^1]).Rest();
        Assert.True(game.Shows($"Rank {Dungeons.RankCap(27)}"));
        Assert.Empty(game.All<SubStageDialog>());
    }

    [Fact]
    public void ANewRegionIsAnnouncedFirstAndTheSpecialRewardOnceAfterIt()
    {
        // Each opening of the map shows one thing: first the new region, then the special reward.
        // The third opening proves that the reward is not requested again.
        VeteranAt(16).OpenMenu(menu => menu.ShowNormalDungeons());
        Assert.True(game.Shows("PrimevalForest"));
        Assert.Empty(game.Wire.SentAs("getSpecialDungeonRewards"));

        game.OpenMenu(menu => menu.ShowNormalDungeons());
        Assert.True(game.Shows("stage 4-5"));
        game.OpenMenu(menu => menu.ShowNormalDungeons());
        Assert.Single(game.Wire.SentAs("getSpecialDungeonRewards"));
        Assert.Equal(1, game.Stored(player => player.Document.Int("specialRewardWatchToday")));
    }

    // Three stars in every dungeon of "easy", and one in those beyond.
    Playtest VeteranAt(int cleared, int exp = 200_000) => game.AsVeteran(player =>
    {
        // The empty "currentMap" makes the player's region count as new. The default experience is
        // high enough for the ranks these tests need.
        player.Document.Values.Merge(new ScriptData { ["dungeon"] = cleared, ["exp"] = exp, ["currentMap"] = "" });
        var stars = player.Get<CampaignRecord>().Stars;
        // The list holds one entry per cleared dungeon in order, so old entries have to go first
        // or the new ones would stand for later dungeons.
        stars.Clear();
        stars.AddRange(Enumerable.Range(1, cleared).Select(order => order <= 125 ? 3 : 1));
    });
}

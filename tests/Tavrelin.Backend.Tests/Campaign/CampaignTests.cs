/*
 * Checks the campaign through script calls: victories and best stars, material and equipment
 * drops, stage lists, rank gain and battle pass stars. The constructor signs in one player on the
 * backend from the base class, and xUnit builds a new instance for each case, so no progress
 * carries over between tests. Most tests report battles through Win and then read the reply, the
 * next login or the stored player. Order 0 is the tutorial, and the rated dungeons run from 1 to
 * 625.
 */
namespace Tavrelin.Backend.Tests;

public sealed class CampaignTests : BackendTest
{
    readonly TestPlayer player;

    public CampaignTests() => player = backend.SignIn();

    [Fact]
    public void AVictoryKeepsTheBestStarsAndNamesItsMilestoneOnce()
    {
        // The reply names the next unclaimed milestone: 5 before the victory, 10 after it.
        Assert.Equal(5, player.Data("getSpecialDungeonRewards").GetInt("order"));
        Assert.Equal("20.gems", Win(5, stars: 2).GetString("specialReward"));
        Assert.Equal("", Win(5, stars: 1).GetString("specialReward"));
        Assert.Equal(10, player.Data("getSpecialDungeonRewards").GetInt("order"));

        player.SignIn();
        // Stars sit at index order - 1, so dungeon 5 fills the fifth place. The later one-star win
        // counts as a clear but does not lower the 2.
        Assert.Equal([0, 0, 0, 0, 2], player.Login.RequireIntList("dungeonStars"));
        Assert.Equal((2, 10), (player.PlayerData.GetInt("clear"), player.PlayerData.GetInt("gems")));
        Assert.Equal(2, player.Ok("GetDungeonData", new { order = 5 }).RequireObject("dungeonData").GetInt("stars"));

        // Five entries plus 620 make 625, the whole campaign, so no milestone is left to name.
        player.Arrange(stored => stored.Get<CampaignRecord>().Stars.AddRange(Enumerable.Repeat(3, 620)));
        Assert.Null(player.Ok("getSpecialDungeonRewards")["data"]);
    }

    [Fact]
    public void TheTutorialCountsAsAClearButIsNotRated()
    {
        Assert.Empty(Win(0).RequireIntList("dungeonStars"));
        Assert.Equal((1, 0), player.Read(stored => (stored.Document.Int("clear"), stored.Document.Dungeon)));
    }

    [Fact]
    public void EveryListedMaterialDropsOnTheFirstVictoryAndIsStored()
    {
        foreach (var (item, orders) in GameSettings.Current.WhereToFindEvolveMaterials)
        {
            // Each order is won here for the first time and yields one piece, so the stored amount
            // must equal the number of orders.
            Assert.All(orders, order => Assert.Equal(item, Win(order).GetString("evolveMaterialDrop")));
            Assert.Equal(orders.Count, player.Read(stored => stored.Items.AmountOf(item)));
        }
    }

    [Theory]
    [InlineData(1, "boots", 1)]
    [InlineData(23, "helmet", 2)]
    [InlineData(130, "weapon", 4)]
    public void AutoPlayNeedsThreeStarsAndDropsOnlyThePreviewedEquipment(int order, string kind, int tier)
    {
        var autoPlay = new { order, stars = 3, goldReceive = 1, numberPlayed = 19, ticketUsed = 1 };
        Win(order, stars: 2);
        // Claiming three stars in the request is not enough; the stored best is still 2.
        Assert.Equal("NEEDS_THREE_STARS", player.Refused("finishNormalDungeon", autoPlay));
        Win(order);
        var before = player.Read(stored => stored.Equipment.Stacks.Sum(stack => stack.Number));

        var reply = player.Data("finishNormalDungeon", autoPlay);

        Assert.Equal(["weaponDropped"], reply.Keys);
        var stacks = player.Read(stored => stored.Equipment.Stacks);
        var dropped = reply.GetObjectList("weaponDropped")!.Sum(drop => drop.RequireInt("number"));
        Assert.Equal(before + dropped, stacks.Sum(stack => stack.Number));
        // Covers the stacks from both victories as well as the auto-play. A drop may be one tier
        // above the preview, so order 23 allows helmets of tier 2 or 3.
        Assert.All(stacks, stack => Assert.True(stack.Type == kind && stack.Tier - tier is 0 or 1));
    }

    [Fact]
    public void AStageListsItsOpenDungeonsAndTheLastSetUpServesBeyondTheEnd()
    {
        // Five dungeons make a stage, so stage 26 starts at 25 * 5 + 1 = 126 and is cut off at
        // 128.
        var listed = player.Data("getDungeons", new { stage = 26, latestSubStage = 128 }).GetObjectList("normalDungeons")!;
        Assert.Equal([126, 127, 128], listed.Select(entry => entry.RequireInt("order")));
        Assert.Equal(625, player.Ok("GetDungeonData", new { order = 626 }).RequireObject("dungeonData").GetInt("order"));
        Assert.Equal("OUT_OF_RANGE", player.Refused("GetDungeonData", new { order = 627 }));
    }

    [Fact]
    public void FirstVictoriesAloneOpenEveryModeAndThreeDifficulties()
    {
        static int RankAfter(int last) => PlayerDocument.RankFor(Enumerable.Range(0, last + 1).Sum(o => Dungeons.Build(o).Exp));

        Assert.Equal(8, RankAfter(10));
        // stage * 5 - 5 is the last dungeon before the stage: 125 for stage 26, and the tutorial
        // alone for stage 1.
        Assert.All(new[] { 1, 2, 25, 26, 51, 75 }, stage => Assert.True(RankAfter(stage * 5 - 5) >= Dungeons.RankCap(stage)));
    }

    [Fact]
    public void TenStarsMakeAPassLevelAndANewSeasonStartsAfresh()
    {
        // Four reports of 3 make 12 stars, so the last one crosses 10 and moves level 1 to 2.
        var replies = Enumerable.Range(0, 4).Select(_ => player.Data("AddBattlePassStars", new { stars = 3 })).ToList();
        Assert.Equal([1, 12, 2], new[] { "oldLevel", "battleStars", "battleLevel" }.Select(replies[^1].RequireInt));
        backend.AdvanceDays(7);
        // Adding zero stars reads the total without changing it.
        Assert.Equal(0, player.Data("AddBattlePassStars", new { stars = 0 }).GetInt("battleStars"));
    }

    ScriptData Win(int order, int stars = 3) => player.Data("finishNormalDungeon", new { order, stars, goldReceive = 100 });
}

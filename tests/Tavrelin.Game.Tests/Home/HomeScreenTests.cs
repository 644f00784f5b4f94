/*
 * Tests the home screen: the campaign strip and map, the badges and dots, the idle treasure and
 * the chest row. Each case gets its own game from GameTest, puts values into the player document
 * or the game's player data, and opens the menu so that the screen is drawn from them. Some tests
 * call the page's own refresh methods or script the wire instead, and the treasure test also reads
 * the stored gold.
 */
namespace Tavrelin.Game.Tests;

public sealed class HomeScreenTests : GameTest
{
    /// <summary>
    /// Looked up at each use, so it follows the menu the game has at that moment.
    /// </summary>
    MainPage Home => game.Menu.mainPage.Get<MainPage>();

    /// <summary>
    /// The group is the one holding dungeon cleared + 1: after 14 comes 15, in the five from 11,
    /// and after 30 comes 31, which opens a group of ten on the next map. 125 is the last dungeon,
    /// so clearing it leads back to the first group.
    /// </summary>
    [Theory]
    [InlineData(0, "SnowTown", 1, 5)]
    [InlineData(14, "SnowTown", 11, 5)]
    [InlineData(30, "PrimevalForest", 31, 10)]
    [InlineData(124, "Hell", 121, 5)]
    [InlineData(125, "SnowTown", 1, 5)]
    public void TheMapAndTheStripFollowTheNextDungeon(int cleared, string map, int first, int count)
    {
        var group = CampaignPlaces.GroupAfter(cleared);
        Assert.Equal((map, first, count), (CampaignPlaces.MapAfter(cleared).Name, group.First, group.Count));
    }

    /// <summary>The badge follows the gems and the free summon alone; a shop still locked only greys it.</summary>
    [Theory]
    [InlineData(4, 500, 1, "shown greyed")]
    [InlineData(5, 500, 1, "shown")]
    [InlineData(5, 9, 1, "hidden")]
    [InlineData(5, 9, 0, "shown")]
    public void TheShopTabsBadgeIsRedOnlyOnceTheShopIsOpen(int cleared, int gems, int dailyGacha, string badge)
    {
        game.AsVeteran(player =>
        {
            player.Document.Values["dungeon"] = cleared;
            (player.Document.Values["gems"], player.Document.Values["dailyGacha"]) = (gems, dailyGacha);
        }).OpenMenu();
        // The rows with 4 and 5 dungeons cleared lie on either side of this unlock stage and lose
        // their meaning if it changes.
        Assert.Equal(5, game.Get<BackendManager>().shopUnlockAtStage);
        var shown = game.Menu.bottomNav.Shop.Badge;
        Assert.Equal(badge, !shown.Visible ? "hidden" : shown.Greyed ? "shown greyed" : "shown");
    }

    [Fact]
    public void TheStripOpensTheNextDungeonAndTheSharedSceneryComesBack()
    {
        game.AsVeteran().OpenMenu();
        Assert.False(Home.defaultBackground.Visible);
        game.Click(Home.View.Stages).Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.dungeonDetail) && Home.defaultBackground.Visible);
        // Order 38 follows from the progress that AsVeteran sets up.
        Assert.Equal(38, game.Get<PersistentData>().currentDungeon!.order);
    }

    [Fact]
    public void TheTreasureFillsByTheMinutesGone()
    {
        // Pairs on both sides of a step: 30 minutes still show level1 and 31 show level2, so a
        // level's upper bound belongs to it.
        game.AsVeteran().OpenMenu();
        (int, string)[] looks = [(1, "closed"), (2, "level1"), (30, "level1"), (31, "level2"), (600, "level5"), (601, "level6")];
        foreach (var (minutes, look) in looks)
        {
            Home.View.Treasure.Fill(minutes);
            // Comparing by reference works because loading the same path again gives the same
            // sprite object.
            Assert.Same(Stage.Resources.Load("treasure/" + look), Home.idleChestImage.Sprite);
        }
    }

    [Fact]
    public void TheTreasureIsBookedOnceHoweverOftenItIsCollectedAndNotOnAFailure()
    {
        game.AsVeteran().OpenMenu().Click("treasure").Rest();
        var (gold, held) = (game.PlayerData.gold, Home.itemsInIdleChest.Select(Reward.Parse).First(item => item.IsGold).Number);
        Assert.Equal($"{held}/{Home.maxGoldInIdleChest}", Home.idleRewardDialog.Gold.Bar.Label.Text);

        game.Wire.Fail("OpenIdleChest2");
        game.Click("treasure_collect").Settle();
        Assert.Equal(gold, game.PlayerData.gold);

        // Two presses while the reply is held send one request. With the failed one before and the
        // press on the emptied chest after, that makes three requests for four presses, and the
        // gold is added once.
        game.Wire.Hold("OpenIdleChest2");
        game.Click("treasure_collect").Click("treasure_collect").Wire.Release("OpenIdleChest2");
        game.Rest().Click("treasure_collect").Settle();
        Assert.Equal(gold + held, game.Stored(player => player.Document.Int("gold")));
        Assert.Equal(3, game.Wire.SentAs("OpenIdleChest2").Count);
        Assert.StartsWith("0/", Home.idleRewardDialog.Gold.Bar.Label.Text);
        // However often the treasure was collected, one reminder is left, twelve hours ahead.
        Assert.Equal(TimeSpan.FromHours(12), Assert.Single(game.Device.Notifications).Value.Delay);
    }

    [Fact]
    public void TheChestRowSlidesAwayAndBackAndItsChestsUnlock()
    {
        game.AsVeteran(player => Backend.Home.ChestSlots.Give(player, "wood")).OpenMenu();
        var (slot, toggle) = (Home.Chests.chestSlots[0], Home.toggleChestsBtn);
        game.Click(toggle).Rest();
        // The origin is at the middle of the stage, so the row is out of sight once its right edge
        // is left of -Width / 2. The badge on the toggle stands in for the hidden chests.
        Assert.True(toggle.Badge.Visible && Home.multipleChestsGroup.WorldBounds.Max.X < -Stage.Width / 2);

        game.Click(toggle).Rest();
        Assert.False(toggle.Badge.Visible);
        game.Click(slot).WaitUntil(() => slot.State == ChestState.Ready, 12);
    }

    /// <summary>
    /// A free spin returns after 21,600 seconds, which is six hours; 21,590 leaves a margin of ten.
    /// With no spin recorded, a chip alone lights the dot.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false)]
    [InlineData(null, 1, true)]
    [InlineData(21_590, 0, false)]
    [InlineData(21_600, 0, true)]
    public void TheWheelHasADotWhenItCanBeSpun(int? secondsSinceSpin, int chips, bool hasDot)
    {
        game.AsVeteran();
        game.PlayerData.spinChips = chips;
        // A null number of seconds makes the whole expression null, so lastFreeSpin stays unset in
        // those rows.
        game.PlayerData.lastFreeSpin = game.Sandbox.Clock.GetUtcNow().ToUnixTimeMilliseconds() - secondsSinceSpin * 1000;
        game.OpenMenu();
        Assert.Equal(hasDot, Home.wheelIconNoti.Visible);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, true)]
    public void DailyTasksLightTheQuestsButtonOnlyOnTheirOwnDay(int daysAgo, int weekly, bool isLit)
    {
        var player = game.AsVeteran().OpenMenu(menu => menu.ShowInbox()).PlayerData;
        (player.questNoti, player.dailyQuestNoti, player.weeklyQuestNoti) = (0, 1, weekly);
        // The setting holds the day of the month on which the daily count was made. If it is not
        // today's, the daily task no longer lights the home button, though the header's number
        // still includes it: 1 + weekly.
        Stage.Settings.Set("dailyQuestDate", DeviceDate.Now.AddDays(-daysAgo).Day);
        // The values were set behind the inbox, and going back makes the home screen read them.
        game.Back().Rest();
        Assert.Equal((isLit, $"{1 + weekly}"), (Home.questNoti.Visible, game.Menu.header.Quests.Badge.Label.Text));
    }

    [Fact]
    public void TheSpareMetersReadThePassAndTheTasks()
    {
        game.AsVeteran().OpenMenu();
        // 23 stars are two full tens and 3 towards the next, shown as 3 / 10. Level 3 is reached
        // but is in neither claimed list, so the dot is lit.
        var pass =
            """{"data": {"battleStars": 23, "battleLevel": 3, "claimedFreeRewards": [1, 2], "claimedPremiumRewards": [1]}}""";
        game.Wire.Answer("AddBattlePassStars", ScriptData.Parse(pass));
        Home.SetStarPointsProgress();
        Home.GetQuestProgress();
        game.Settle();
        Assert.True(game.Shows("3 / 10") && Home.starPointsNoti.Visible);
        Assert.Matches(@"^\d+%$", Home.todayTaskProgressGroup.Bar.Label.Text);
    }
}

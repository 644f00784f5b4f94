/*
 * Checks the menu's own rules: which screen is current, which bars come with it, where back leads
 * and when a screen is refused. The constructor opens the menu for a veteran before each test, and
 * the tests then move it through clicks, the Show methods or a direct FadeOutAndFadeIn. They let
 * it rest or tick, so that the switch can take effect, and read the current screen. Place folds
 * the screen and its bars into one string, which lets whole tables of cases be compared.
 */
namespace Tavrelin.Game.Tests;

public sealed class MenuNavigationTests : GameTest
{
    // With their layer hidden no screen is built, so these tests see the menu's own rules alone.
    public MenuNavigationTests() => game.AsVeteran().OpenMenu(menu => menu.screenCanvas.Hide());

    /// <summary>
    /// Looked up on each use, so it follows the game when a menu is opened anew.
    /// </summary>
    UIManager Menu => game.Menu;

    /// <summary>The current screen and the bars that are in, as "shop header tabs".</summary>
    string Place => Menu.currentScene!.Name + (Menu.header.Y == 0 ? " header" : "") + (Menu.bottomNav.Y == 0 ? " tabs" : "");

    [Fact]
    public void TabsSwitchScreensAndBringTheirBars()
    {
        (string Tab, string Place)[] tour =
        [
            ("menu_monsters", "inventory tabs"), ("menu_tower", "towerMode tabs"), ("menu_guild", "searchGuild tabs"),
            ("menu_shop", "shop header tabs"), ("menu_quests", "quest header tabs"), ("menu_home", "mainPage header tabs"),
        ];
        foreach (var (tab, place) in tour)
        {
            game.Click(tab).Rest();
            Assert.Equal(place, Place);
            // Exactly one tab may wear the current colour, and it must be the one clicked.
            Assert.Equal(tab, Assert.Single(Menu.navMenu, each => each.Label.Color == NavTab.CurrentColor).Name);
            // The screen that was left must be hidden as well, not merely covered by the new one.
            Assert.Same(Menu.currentScene, Assert.Single(Menu.Screens, screen => screen.Visible));
        }
        // A screen added, removed or given another's name changes this count. Names must be unique
        // because the next test looks screens up with Single, which throws on a duplicate.
        Assert.Equal(53, Menu.Screens.Select(screen => screen.Name).Distinct().Count());
    }

    /// <summary>
    /// Each path is walked from the main page and followed by one press of back. The parent is not
    /// simply the previous screen: guildWarStore returns to titanMode when opened from there, but
    /// to mainPage when opened from shop. On fuseAnimate, back does nothing.
    /// </summary>
    [Fact]
    public void BackLeadsToTheParentAndNeverStrandsThePlayer()
    {
        (string Path, string Place)[] cases =
        [
            ("gachaList stepUpGacha", "gachaList header tabs"), ("payPointStore", "shop header tabs"),
            ("inventory monsterBook", "inventory tabs"), ("inventory fuse", "inventory tabs"),
            ("dungeonDetail", "normalDungeons header tabs"), ("arenaMainPage arenaOpponents", "arenaMainPage"),
            ("guild guildWarMainPage", "guild tabs"), ("guildWarMainPage", "mainPage header tabs"),
            ("titanMode guildWarStore", "titanMode header tabs"), ("shop guildWarStore", "mainPage header tabs"),
            ("dungeonDetail totalStatScene5Mons", "dungeonDetail"), ("towerMode totalStatScene5Mons", "towerMode tabs"),
            ("specialDungeon totalStatScene5Mons", "specialDungeon header tabs"),
            ("manageGuildWarDefenseTeam totalStatScene5Mons", "mainPage header tabs"),
            ("towerMode towerModeStore", "towerMode tabs"), ("fuse fuseAnimate", "fuseAnimate"),
        ];
        foreach (var (path, place) in cases)
        {
            foreach (var name in path.Split(' ').Prepend("mainPage"))
            {
                // Switches directly instead of through the Show methods, whose locks would get in
                // the way of some paths.
                Menu.FadeOutAndFadeIn(Menu.currentScene, Menu.Screens.Single(screen => screen.Name == name));
                game.Tick(2);
            }
            game.Back().Rest();
            // The path stands on both sides only so that a failure names its case.
            Assert.Equal((path, place), (path, Place));
        }
    }

    [Fact]
    public void LockedScreensRefuseAndOpenExactlyAtTheirThreshold()
    {
        // Puts the player one dungeon short of the shop and, without experience, below the ranks
        // that the other screens ask for.
        var (player, backend) = (game.PlayerData, game.Get<BackendManager>());
        (player.exp, player.dungeon) = (0, backend.shopUnlockAtStage - 1);
        (Action Open, string Message)[] gates =
        [
            (Menu.ShowShop, "stage 1-5"), (Menu.ShowGachaList, "stage 1-5"), (Menu.ShowBossMode, "rank 8"),
            (Menu.ShowGuild, $"rank {backend.guildUnlockAtRank}"), (Menu.ShowTowerMode, $"rank {backend.towerModeUnlockAtRank}"),
            (Menu.ShowArenaMainPage, $"rank {backend.arenaUnlockAtRank}"), (Menu.ShowTitanMode, "guild"),
            (Menu.ShowGuildWarMainPage, "join a guild"),
        ];
        foreach (var (open, message) in gates)
        {
            open();
            Assert.Contains(message, game.Rest().Find<MessageDialog>().Message.Text);
            game.Back();
            // A refusal must leave nothing behind: one press of back closes the message, and the
            // main page is still current with both bars.
            Assert.False(Menu.IsAnyDialogShown);
            Assert.Equal("mainPage header tabs", Place);
        }

        // One more dungeon reaches the threshold exactly, and that is enough.
        player.dungeon++;
        Menu.ShowShop();
        Assert.Same(Menu.shop, Menu.currentScene);
        // Here the threshold is moved to the player's rank instead, to show that an equal rank
        // opens the screen too.
        backend.towerModeUnlockAtRank = player.GetRank();
        Menu.ShowTowerMode();
        Assert.Same(Menu.towerMode, Menu.currentScene);
    }

    [Fact]
    public void TheLastBattleDecidesTheFirstScreen()
    {
        // One record serves all the cases, so their order matters: a wish that is not yet met
        // carries over to the next. In the first row the level-up and the battle pass are both
        // wished for and the level-up wins. The second row then shows the battle pass, the third
        // the progress pack, and only the fourth reaches the campaign.
        var record = game.Get<PersistentData>();
        (string Type, Action Wish, string Screen)[] cases =
        [
            ("dungeon", () => record.isGoToLevelUpScene = record.isGoToBattlePassScene = true, "inventory"),
            ("dungeon", () => record.isGoToProgressPackScene = true, "battlePass"),
            ("dungeon", () => { }, "progressPackScene"),
            ("dungeon", () => { }, "normalDungeons"),
            ("arena", () => record.isPlayTest = record.isPlayAgain = true, "manageArenaDefenseTeam"),
            ("arena", () => { }, "arenaOpponents"),
            ("bossMode", () => { }, "bossMode"),
            ("titanMode", () => record.isPlayAgain = false, "mainPage"),
            ("guildWar", () => record.isGoToBattlePassScene = true, "guildWarMainPage"),
            ("towerMode", () => record.towerResult = "win", "battlePass"),
            ("towerMode", () => { }, "towerMode"),
            ("unheard of", () => { }, "mainPage"),
            ("arena", () => (record.itemsGet, record.goldReceived) = (["5.gems"], 7), "openCardsScene"),
        ];
        // The guild war row shows the same carrying over: its wish for the battle pass is passed
        // by and met only by the tower win after it. An unknown type ends on the main page, and
        // rewards waiting to be shown come before the arena.
        foreach (var (type, wish, screen) in cases)
        {
            record.gameType = type;
            wish();
            Menu.SelectSceneToShow();
            Assert.Equal((type, screen), (type, Menu.currentScene!.Name));
        }
        // The tower's win is used up and set back to "lose", while the gold of the last case is
        // still recorded.
        Assert.Equal(("lose", 7), (record.towerResult, record.goldReceived));
    }

    /// <summary>
    /// Five dungeons make a stage, and the stage number starts over after 25. After a loss with 10
    /// cleared, dungeon 11 is next, in stage 3. After a win that made it 10, the next dungeon
    /// begins a new stage, so none is reopened. 124 leads to dungeon 125, the last of stage 25, and
    /// 126 to dungeon 127, in the 26th stage, which counts as 1. Without a result nothing is
    /// reopened.
    /// </summary>
    [Theory]
    [InlineData(10, "lose", 3)]
    [InlineData(10, "win", null)]
    [InlineData(124, "win", 25)]
    [InlineData(126, "win", 1)]
    [InlineData(7, "", null)]
    public void TheCampaignReopensTheStageOfTheNextDungeon(int cleared, string result, int? stage) =>
        Assert.Equal(stage, UIManager.StageToReopen(cleared, result));

    [Fact]
    public void TimedModesOpenOnlyInTheirHours()
    {
        var wait = new ScriptData { ["hours"] = 2, ["minutes"] = 0, ["seconds"] = 0 };
        game.Wire.Answer("CheckIfBossModeStart", new() { ["data"] = new ScriptData { ["start"] = 2, ["timeLeft"] = wait } });
        Menu.ShowBossMode();
        // The reply said two hours, so a clock already below that shows that the countdown runs
        // while the dialog is open.
        Assert.StartsWith("1:59:", game.Rest().Find<TimeBeforeEventStartDialog>().Time.Text);

        // Prepared for two requests, as the test asks for two guild war screens. With start at 1
        // the defence team gives way to the timer dialog, while the opponents open at the end.
        game.Back().Wire.Answer("checkIfGuildWarStart", new() { ["start"] = 1 }, times: 2);
        Menu.ShowManageGuildWarDefenseTeam();
        Assert.True(game.Rest().Menu.timerBeforeGuildWarEndDialog.IsShown);

        // When the check itself fails, closing the error must leave the player on the main page.
        game.Back().Wire.Fail("CheckIfBossModeStart");
        Menu.ShowBossMode();
        game.Rest().Click(game.Find<ErrorDialog>().Button);
        Assert.Equal("mainPage header tabs", Place);

        Menu.ShowGuildWarOpponents();
        game.Rest();
        Assert.Equal("guildWarOpponents", Place);
    }

    [Fact]
    public void TheLoadingPanelBlocksThroughASwitchAndShowsItsBarLate()
    {
        // Begins a switch of screens just before the panel is shown, so that the two overlap.
        Menu.ShowInbox();
        Menu.ShowLoadingPanel();
        // Clicks are blocked from the start, but the visible panel holds back at first, so a short
        // load does not flash it.
        game.Wait(0.9f);
        Assert.True(Menu.unclickableTransparentPanel.Visible);
        Assert.False(Menu.loadingPanel.panel.Visible);

        // This makes three seconds since the panel was asked for, by which time the bar stands at
        // about 0.36.
        game.Wait(2.1f);
        Assert.Equal(0.36f, Menu.loadingPanel.loadingBar.Value, 0.01f);
        Menu.LoadingComplete();
        // Completion does not free the menu at once: the tab is still out of reach after 0.4
        // seconds and within reach by 0.6.
        Assert.False(game.Wait(0.4f).CanReach(Menu.bottomNav.Home));
        Assert.True(game.Wait(0.2f).CanReach(Menu.bottomNav.Home));
    }

    /// <summary>
    /// Both switches are asked for with no tick between them, so the second returns to a screen
    /// that the first is still taking away. The main page must end up visible, and alone.
    /// </summary>
    [Fact]
    public void AScreenThatSendsThePlayerStraightBackLeavesTheFirstOneShown()
    {
        Menu.ShowInbox();
        Menu.ShowMainPage();
        game.Tick(2);
        Assert.Same(Menu.mainPage, Assert.Single(Menu.Screens, screen => screen.Visible));
    }

    [Fact]
    public void AnAbandonedArenaBattleIsLostOnce()
    {
        game.Wire.Answer("CalculateArenaScore2", new() { ["scoreChange"] = -5 });
        (game.PlayerData.isPlayArena, game.PlayerData.opponentID) = (1, "rival");
        // The first opening reports the battle as lost. The player is then read again, so a flag
        // still set there would make the second opening send another report.
        game.OpenMenu().SignIn().OpenMenu();
        var report = Assert.Single(game.Wire.SentAs("CalculateArenaScore2"));
        Assert.Equal(("rival", "lose"), (report.GetString("opponentID"), report.GetString("result")));
    }
}

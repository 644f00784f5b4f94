/*
 * Drives the home-screen and battle tutorials through a simulated game and checks which group
 * starts, where its pointer or hand points, and when a step counts as complete. Tests write player
 * fields such as login, gold and completedTutorials directly, before the call that reads them.
 * They then press the spots the tutorial itself reports, so a pointer that misses its target fails
 * the test. OpenAsPupil gives the common start for tests that play a group by name.
 */
namespace Tavrelin.Game.Tests;

public sealed class TutorialTests : GameTest
{
    /// <summary>
    /// Asked of the game on each use and never stored, so a test that changes scene does not hold
    /// on to an earlier manager.
    /// </summary>
    TutorialManager Tutorial => game.Get<TutorialManager>();

    /// <summary>
    /// Neighbouring rows isolate one condition: with the same login and dungeon, 673 gold gives no
    /// group and 674 gives levelUp. The last row has nothing done and enough gold, yet login 5
    /// alone rules out every group, where login 1 in the first row gives normalDungeon.
    /// </summary>
    [Theory]
    [InlineData("", 1, 674, 0, "normalDungeon")]
    [InlineData("normalDungeon", 1, 673, 9, null)]
    [InlineData("normalDungeon", 1, 674, 9, "levelUp")]
    [InlineData("normalDungeon levelUp", 1, 0, 4, "evolve")]
    [InlineData("normalDungeon levelUp", 4, 0, 5, "gacha")]
    [InlineData("normalDungeon levelUp gacha evolve", 1, 0, 6, null)]
    [InlineData("normalDungeon levelUp gacha evolve", 1, 0, 9, "tower")]
    [InlineData("normalDungeon levelUp gacha evolve tower", 1, 0, 8, "arena")]
    [InlineData("", 5, 674, 9, null)]
    public void TheHomeScreenChoosesTheFirstGroupThatIsDue(string done, int login, int gold, int dungeon, string? group)
    {
        var player = game.SignIn().PlayerData;
        (player.completedTutorials, player.login, player.gold, player.dungeon) = ([.. done.Split(' ')], login, gold, dungeon);
        Assert.Equal(group, TutorialChooser.Choose(game.Get<BackendManager>())?.Group);
    }

    [Fact]
    public void ANewPlayerIsNamedFirstAndThenLedToTheMapWithNoOtherWayOpen()
    {
        game.SignIn().OpenMenu(withPopups: true);
        // While the naming dialogs are open there must be no pointer; it is expected only after
        // the name is confirmed and the avatar saved.
        Assert.Null(Tutorial.PointerTip);
        game.Type(game.Menu.editNameField, "Wren").Click("confirm").Click(game.Menu.editAvatarDialog.Save).Rest();

        // A tab other than the one pointed at is pressed on purpose: the main page must stay
        // current and the header in place.
        game.Click("menu_monsters").Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.mainPage) && game.Menu.header.Y == 0);

        game.Click(Tutorial.PointerTip!.Value).Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.normalDungeons));
        Assert.False(Tutorial.tutorialSequence!.IsRunning);
        // Reads the stored document instead of PlayerData, so the test also proves that the
        // completion was saved.
        Assert.Equal(["normalDungeon"], game.Stored(player => player.Document.Values.GetStringList("completedTutorials")));
    }

    [Theory]
    [InlineData("levelUp", "inventory")]
    [InlineData("gacha", "gachaList")]
    [InlineData("guild", "searchGuild")]
    [InlineData("tower", "towerMode")]
    [InlineData("arena", "arenaMainPage")]
    public void APressWhereTheFirstStepPointsOpensItsScreen(string group, string screen)
    {
        OpenAsPupil().PlayTutorial(group, 0);
        // A refused screen that would hide the bars must leave them there to be pressed.
        game.Menu.ShowPayPointStore();
        game.Rest().Click(Tutorial.PointerTip!.Value).Rest();
        Assert.Equal(screen, game.Menu.currentScene!.Name);
    }

    [Fact]
    public void AStepWaitsForItsActionAndIsCompleteAsSoonAsItIsShown()
    {
        // Starts at index 1, the second step. The group is already complete while its box is still
        // up, so completion does not depend on the press that closes it.
        OpenAsPupil().PlayTutorial("idleChest", 1);
        // A press away from the pointer must not dismiss the step.
        game.Click(new Vector2(0, 320)).Wait(1);
        Assert.True(Tutorial.tutorialBox.Visible && TutorialManager.IsComplete("idleChest"));
        game.Click(Tutorial.PointerTip!.Value).Tick();
        Assert.False(Tutorial.tutorialBox.Visible);
    }

    [Fact]
    public void WithoutFameThePlainSummonGivesWayToEvolutionWhichNeedsItsMaterials()
    {
        var tutorial = OpenAsPupil();
        var items = game.Get<BackendManager>().itemData;
        game.PlayerData.famePoints = 29;
        items.Clear();
        items.Add(new("fire1", 9));
        // With 29 famePoints the group is marked complete without a box. The nine fire1 start
        // nothing either; one dark1, added below, is what makes the next check lead to the
        // inventory.
        tutorial.PlayTutorial("normalGacha", 0);
        Assert.True(TutorialManager.IsComplete("normalGacha") && !tutorial.tutorialBox.Visible);

        items.Add(new("dark1", 1));
        tutorial.CheckToShowTutorial();
        Assert.Same(game.Menu.inventory, tutorial.AwaitedScreen);
    }

    [Fact]
    public void FromTheFourthDayEverythingCountsAsDoneWithOneSave()
    {
        var tutorial = OpenAsPupil();
        // Must follow OpenAsPupil, which sets login to 1 and empties completedTutorials.
        game.PlayerData.login = 4;
        // Forgets earlier traffic, so that Assert.Single below counts only the saves caused by the
        // two plays.
        game.Wire.Sent.Clear();
        tutorial.PlayTutorial("levelUp", 0);
        tutorial.PlayTutorial("gacha", 0);
        game.Settle();
        Assert.False(tutorial.tutorialBox.Visible);
        // The list was empty and only two groups were played, so 15 entries show that all of them
        // were filled in together.
        Assert.Equal(15, game.PlayerData.completedTutorials.Count);
        Assert.Single(game.Wire.SentAs("Save_Data"));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void EnemiesRefusePressesOnlyWhileTheirHintCanStillCome(int login, bool isBlocked)
    {
        (game.PlayerData.gamePlayTutorialStep, game.PlayerData.login) = (5, login);
        // Step 5 is what the turn hint leaves behind, and the hint about tapping an enemy moves it
        // to 6, as ALaterBattleGivesTheNextHintOnlyAndATapTakesItsPointersAway shows. At step 5
        // that hint is therefore still to come: login 2 blocks presses, login 3 does not.
        Assert.Equal(isBlocked, TutorialManager.BlocksEnemyPresses);
    }

    [Theory]
    [InlineData("flametiger")]
    [InlineData("turtledragon")]
    [InlineData("monkpanda")]
    public void TheHandsOfTheFirstBattleShowAMatchOfThreeAndThenOneOfFour(string starter)
    {
        game.SignIn().Get<BackendManager>().LoadTutorialStage(0);
        game.WaitForScene("storyScene").SkipToStarters().Click(starter).Click("starter_choose").WaitForScene("gameplay 2");
        var bot = new BattleBot(game);
        // The numbers are board positions, the same for each starter: first a drag from 10 to 3,
        // then one from 19 to 26.
        foreach (var (hand, from, to) in new[] { (Tutorial.move_step1_arrow, 10, 3), (Tutorial.move_step2_arrow, 19, 26) })
        {
            game.WaitUntil(() => hand.Visible);
            Assert.True(Tutorial.tutorialBox.Visible && bot.WaitForTurn());
            // The bot works out the points from the board, so equality proves that the hand lies
            // on the real cells.
            Assert.Equal((bot.PointOf(from), bot.PointOf(to)), (hand.From, hand.To));
            // Waits for this hand to vanish before the next pass looks for the second one.
            game.Drag([hand.From, hand.To]).WaitUntil(() => !hand.Visible, 5);
        }
        Assert.True(bot.Play());
    }

    [Fact]
    public void AMoveLessonLeavesTheBoardClearShowsOneHandAndTakesTheFirstDrag()
    {
        game.SignIn().Get<BackendManager>().LoadTutorialStage(0);
        game.WaitForScene("storyScene").SkipToStarters().Click("monkpanda").Click("starter_choose").WaitForScene("gameplay 2");
        var (board, panel) = (game.Get<BoardManager>(), Tutorial.tutorialBox.MessagePanel);

        var hand = game.WaitUntil(() => Tutorial.move_step1_arrow.Visible).Get<TutorialManager>().move_step1_arrow;
        // Y grows upward, so the centre less half the height is the panel's lower edge, which must
        // lie above the centre of cell 0.
        Assert.True(panel.IsShown && panel.WorldCenter.Y - panel.Height / 2 > board.board[0].WorldCenter.Y);
        game.Drag([hand.From, hand.To]).WaitUntil(() => board.combo == 3, 2);

        // Neither a press elsewhere nor a long wait may end the lesson, and the battle's own hand
        // must not appear beside the tutorial's.
        game.WaitUntil(() => Tutorial.move_step2_arrow.Visible).Click(new Vector2(0, 690)).Wait(15);
        Assert.True(Tutorial.move_step2_arrow.Visible && !game.Find<BattleView>().Hand.Visible);
    }

    [Theory]
    [InlineData(674, true)]
    [InlineData(673, false)]
    public void OnTheMapAHandPointsHomeOnlyWhileALessonWaitsThereAndTheStageListIsClosed(int gold, bool isDue)
    {
        // Arranges a return to the map after a lost stage, which opens with the stage list
        // showing. The gold values straddle the same 673/674 limit as in the chooser test.
        var record = game.AsVeteran().Get<PersistentData>();
        (record.gameType, record.dungeonResult) = (GameTypes.Dungeon, "lose");
        game.PlayerData.currentMap = CampaignMap.GetBackgroundName(game.PlayerData.dungeon + 1);
        (game.PlayerData.login, game.PlayerData.completedTutorials, game.PlayerData.gold) = (1, ["normalDungeon"], gold);
        var hand = game.Load("main").Rest().Get<TutorialManager>().HomePointer;
        // Hidden in both cases, because the stage list is still open; closing it below is what
        // lets the hand appear.
        Assert.False(hand.Visible);
        var difficulty = game.Find<CampaignMapView>().difficultyButton;
        var resting = difficulty.Position;
        game.Click(game.Find<SubStageDialog>().CloseButton).Rest();
        Assert.Equal(isDue, hand.Visible);

        // The hand is drawn over the map as it is, and comes down to the home tab clear of the difficulty button, which stays
        // where it was.
        Assert.Equal(resting, difficulty.Position);
        // Holds trivially when the hand is hidden; when it is visible, none of its areas may touch
        // the button.
        Assert.False(hand.Visible && hand.HandAreas.Any(difficulty.WorldBounds.Overlaps));
        if (!isDue)
            return;
        game.Click(hand.Tip).Rest();
        Assert.False(hand.Visible || game.Menu.IsAnyDialogShown);
        Assert.Same(game.Menu.inventory, Tutorial.AwaitedScreen);
        Assert.Equal(resting, difficulty.Position);
    }

    [Theory]
    [InlineData("", "if_turn_reach_0_enemies_will_attack", 5, 2)]
    [InlineData("monsterTurn", "tap_enemy_to_see_its_data", 6, 1)]
    public void ALaterBattleGivesTheNextHintOnlyAndATapTakesItsPointersAway(
        string seen, string hint, int step, int pointers)
    {
        game.SignIn().Get<BackendManager>().LoadTutorialStage(0);
        game.WaitForScene("storyScene").SkipToStarters().Click("monkpanda").Click("starter_choose");
        // Has to be set before the battle scene is reached, since the hint is chosen from it
        // there. Both move lessons count as seen, which leaves the turn hint, or the enemy hint
        // once monsterTurn is seen too.
        game.PlayerData.completedGamePlayTutorials = ["move_step1", "move_step2", seen];
        game.WaitForScene("gameplay 2").WaitUntil(() => Tutorial.tutorialBox.Visible);
        Assert.True(game.Shows(Terms.Translate(hint)));
        Assert.Equal((step, pointers), (game.PlayerData.gamePlayTutorialStep, game.All<TutorialPointer>().Count));

        game.Click(new Vector2(0, 600));
        // Asks again in the same battle to prove that the tap does not bring up the following
        // hint.
        Tutorial.CheckToShowTutorial();
        Assert.False(game.Wait(1).Get<TutorialManager>().tutorialBox.Visible);
        Assert.Empty(game.All<TutorialPointer>());
    }

    /// <summary>The menu on the first day, for a player who has unlocked everything and whom no step is leading yet.</summary>
    TutorialManager OpenAsPupil()
    {
        // The pupil's values are written only once the menu is open. Set earlier, they would make
        // a group due while it opens, and a step would already be leading the player.
        game.AsVeteran().OpenMenu();
        (game.PlayerData.login, game.PlayerData.completedTutorials, game.PlayerData.guildId) = (1, [], "");
        return Tutorial;
    }
}

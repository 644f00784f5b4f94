/*
 * Checks how pointer input becomes a move and which input costs a turn. Most tests start from
 * Still, where no swap makes a line, or from ThreeFires, where one does, then drag through the bot
 * or with raw presses. They compare the written board with the count of moves, since a turn can be
 * spent on a board that looks unchanged.
 */
namespace Tavrelin.Game.Tests;

public sealed class MoveTests : BattleTest
{
    [Fact]
    public void APointerThatLeapsCarriesTheRuneThroughEveryCellAndACrookedDiagonalThroughNoneBesideIt()
    {
        Game.StartBattle(SetUp(Still));
        // Halfway down the diagonal from cell 3 to 11, but pushed off it toward the neighbouring
        // cells.
        var corner = Vector2.Lerp(Bot.PointOf(3), Bot.PointOf(11), 0.5f) + new Vector2(18, 18);

        Game.Drag([Bot.PointOf(0), Bot.PointOf(3), corner, Bot.PointOf(11)], framesPerLeg: 1);

        // The fire rune of cell 0 passes 1 and 2, which the pointer skipped, and pushes w, p and l
        // one cell left. It then trades places with the w of cell 11, leaving cells 4 and 10 as
        // they were.
        Assert.Equal(("wplwdfw pldffpl", 1), (Written[..15], Moves));
    }

    [Fact]
    public void AClickAVainSwipeAndAnImprisonedRuneCostNoTurn()
    {
        Game.StartBattle(SetUp(ThreeFires));
        RuneAt(9).isPrisoned = true;

        Game.Click(Bot.PointOf(20));
        Move(20, 19);
        // This swap would make three fire runes if the rune were free to move.
        Move(9, 2);
        Move(9, 10, 11);
        // Cell 6 is the last of its row, so the pointer leaves the board without entering another
        // cell.
        Game.Drag([Bot.PointOf(6), Bot.PointOf(6) + new Vector2(60, 0)], 2).Wait(9);

        Assert.Equal((ThreeFires, 0), (Written, Moves));
    }

    [Fact]
    public void APressOnAMessageThatLiesOverTheBoardClosesItAndGoesOnAsADrag()
    {
        Game.StartBattle(SetUp(ThreeFires));
        var tutorial = Game.Get<TutorialManager>();
        tutorial.ShowTutorialMessage();
        Game.Wait(0.5f);
        var panel = tutorial.tutorialBox.MessagePanel;
        Assert.True(panel.IsShown && panel.WorldBounds.Contains(Bot.PointOf(30)));
        Assert.Same(panel, Stage.Input.HitTest(Bot.PointOf(30)));

        Game.Drag([Bot.PointOf(30), Bot.PointOf(23)], 12).Wait(0.3f);
        Bot.WaitForTurn();
        Assert.False(tutorial.tutorialBox.Visible);
        Assert.Equal(1, Moves);
        // The runes of 30 and 23 have changed places. They make no line, yet the swap stays and
        // costs the turn.
        Assert.Equal("ffwldpw plfdwpl dfwpldf wpfdfwp ldlwpld", Written);
    }

    [Fact]
    public void ASlowClickCostsNoTurnEvenUnderTheMenuButADragThatComesBackDoes()
    {
        Game.StartBattle(SetUp(Still));
        var point = Bot.PointOf(20);

        Game.Press(point).Wait(2).Release(point + new Vector2(30, 0)).Wait(0.1f);
        // The wait of 8 seconds outlasts the drag timer, so a drag left open under the menu would
        // have cost a turn.
        Game.Press(point).Wait(1).Back().Release(point).Wait(0.5f).Click("battle_stay").Wait(8);
        // A count of 35 shows that no extra rune is left from the presses.
        Assert.Equal((Still, 0, 35), (Written, Moves, Game.All<Rune>().Count));

        Pass();
        Assert.Equal((Still, 1), (Written, Moves));
    }

    [Fact]
    public void TheTimerEndsADragOnceEvenAfterAVainSwipeAndTheHeldButtonStartsNoOther()
    {
        Game.StartBattle(SetUp(Still));
        Move(20, 19);

        // The limit lies between 6.8 and 7.2 seconds. The vain swipe before must neither shorten
        // it nor make it count twice.
        Game.Press(Bot.PointOf(0)).Wait(6.8f);
        Assert.Equal(0, Moves);
        Game.Wait(0.4f);
        Assert.Equal((1, 35), (Moves, Game.All<Rune>().Count));

        Bot.WaitForTurn();
        // The button is still down from the drag that timed out, so moving on must not pick up
        // another rune.
        Game.MoveTo(Bot.PointOf(3)).Release(Bot.PointOf(3)).Wait(1);
        Assert.Equal((Still, 1), (Written, Moves));
    }

    [Fact]
    public void TheHintShowsAMoveAndABoardWithoutOneIsReshuffledAroundItsEnchantedRunes()
    {
        Game.StartBattle(SetUp(Still));
        RuneAt(17).SetToEnchanted();
        Game.Wait(3.2f);
        Assert.True(Game.Shows("battle_reshuffle"));
        Assert.False(Board.IsEligibleToSwapRune());
        Bot.WaitForTurn();
        Assert.NotEqual(Still, Written);
        // Cell 17 was plant before the reshuffle and keeps its element.
        Assert.Equal("plant", RuneAt(17).element);

        Game.StartBattle(SetUp(ThreeFires));
        Game.Wait(3.2f);
        Assert.True(Battle.View.Hand.Visible);
        // Several moves may exist, so the test only asks that the hint starts from one of them.
        Assert.Contains(Board.ReadGrid().FindMoves(), move => RuneAt(move.From) == Board.guideTarget);
    }

    [Fact]
    public void AGuidedMoveIsPutBackUntilItIsMadeAsShown()
    {
        Game.StartBattle(SetUp(Still));
        // The veteran has completed the guided moves already, and they are asked for only while
        // they are open.
        Game.PlayerData.completedGamePlayTutorials.Clear();
        var tutorial = Game.Get<TutorialManager>();
        (tutorial.startBoardToMoveFrom, tutorial.targetBoardToMoveTo) = (0, 2);

        // Down to cell 7 instead of along the row to 2: the rune goes back and the message stays.
        Game.Drag([Bot.PointOf(0), Bot.PointOf(7)], 12);
        Assert.Equal((Still, true), (Written, tutorial.tutorialBox.Visible));

        Bot.WaitForTurn();
        Move(0, 1, 2);
        Assert.Null(tutorial.startBoardToMoveFrom);
        Assert.Equal(["move_step1", "move_step2"], Game.PlayerData.completedGamePlayTutorials);
    }
}

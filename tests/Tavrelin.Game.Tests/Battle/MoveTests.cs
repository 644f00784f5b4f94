namespace Tavrelin.Game.Tests.Battle;

public class MoveTests : BattleTest
{
    [Fact]
    public void A_pointer_that_leaps_carries_the_rune_through_every_cell_and_a_crooked_diagonal_through_none_beside_it()
    {
        Game.StartBattle(SetUp(Still));
        var corner = Vector2.Lerp(Bot.PointOf(3), Bot.PointOf(11), 0.5f) + new Vector2(18, 18);

        Game.Drag([Bot.PointOf(0), Bot.PointOf(3), corner, Bot.PointOf(11)], framesPerLeg: 1);

        Assert.Equal(("wplwdfw pldffpl", 1), (Written[..15], Moves));
    }

    [Fact]
    public void A_click_a_vain_swipe_and_an_imprisoned_rune_cost_no_turn()
    {
        Game.StartBattle(SetUp(ThreeFires));
        RuneAt(9).isPrisoned = true;

        Game.Click(Bot.PointOf(20));
        Move(20, 19);
        Move(9, 2);
        Move(9, 10, 11);
        Game.Drag([Bot.PointOf(6), Bot.PointOf(6) + new Vector2(60, 0)], 2).Wait(9);

        Assert.Equal((ThreeFires, 0), (Written, Moves));
    }

    [Fact]
    public void A_slow_click_costs_no_turn_even_under_the_menu_but_a_drag_that_comes_back_does()
    {
        Game.StartBattle(SetUp(Still));
        var point = Bot.PointOf(20);

        Game.Press(point).Wait(2).Release(point + new Vector2(30, 0)).Wait(0.1f);
        Game.Press(point).Wait(1).Back().Release(point).Wait(0.5f).Click("battle_stay").Wait(8);
        Assert.Equal((Still, 0, 35), (Written, Moves, Game.All<Rune>().Count));

        Pass();
        Assert.Equal((Still, 1), (Written, Moves));
    }

    [Fact]
    public void The_timer_ends_a_drag_once_even_after_a_vain_swipe_and_the_held_button_starts_no_other()
    {
        Game.StartBattle(SetUp(Still));
        Move(20, 19);

        Game.Press(Bot.PointOf(0)).Wait(6.8f);
        Assert.Equal(0, Moves);
        Game.Wait(0.4f);
        Assert.Equal((1, 35), (Moves, Game.All<Rune>().Count));

        Bot.WaitForTurn();
        Game.MoveTo(Bot.PointOf(3)).Release(Bot.PointOf(3)).Wait(1);
        Assert.Equal((Still, 1), (Written, Moves));
    }

    [Fact]
    public void The_hint_shows_a_move_and_a_board_without_one_is_reshuffled_around_its_enchanted_runes()
    {
        Game.StartBattle(SetUp(Still));
        RuneAt(17).SetToEnchanted();
        Game.Wait(3.2f);
        Assert.True(Game.Shows("battle_reshuffle"));
        Assert.False(Board.IsEligibleToSwapRune());
        Bot.WaitForTurn();
        Assert.NotEqual(Still, Written);
        Assert.Equal("plant", RuneAt(17).element);

        Game.StartBattle(SetUp(ThreeFires));
        Game.Wait(3.2f);
        Assert.True(Battle.View.Hand.Visible);
        Assert.Contains(Board.ReadGrid().FindMoves(), move => RuneAt(move.From) == Board.guideTarget);
    }

    [Fact]
    public void A_guided_move_is_put_back_until_it_is_made_as_shown()
    {
        Game.StartBattle(SetUp(Still));
        Game.PlayerData.completedGamePlayTutorials.Clear();
        var tutorial = Game.Get<TutorialManager>();
        (tutorial.startBoardToMoveFrom, tutorial.targetBoardToMoveTo) = (0, 2);

        Game.Drag([Bot.PointOf(0), Bot.PointOf(7)], 12);
        Assert.Equal((Still, true), (Written, tutorial.tutorialBox.Visible));

        Bot.WaitForTurn();
        Move(0, 1, 2);
        Assert.Null(tutorial.startBoardToMoveFrom);
        Assert.Equal(["move_step1", "move_step2"], Game.PlayerData.completedGamePlayTutorials);
    }
}

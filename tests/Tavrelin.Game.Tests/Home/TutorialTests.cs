namespace Tavrelin.Game.Tests;

public sealed class TutorialTests : IDisposable
{
    readonly Playtest game = new();

    TutorialManager Tutorial => game.Get<TutorialManager>();

    public void Dispose() => game.Dispose();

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
    public void The_home_screen_chooses_the_first_group_that_is_due(string done, int login, int gold, int dungeon, string? group)
    {
        var player = game.SignIn().PlayerData;
        (player.completedTutorials, player.login, player.gold, player.dungeon) = ([.. done.Split(' ')], login, gold, dungeon);
        Assert.Equal(group, TutorialChooser.Choose(game.Get<BackendManager>())?.Group);
    }

    [Fact]
    public void A_new_player_is_named_first_and_then_led_to_the_map_with_no_other_way_open()
    {
        game.SignIn().OpenMenu(withPopups: true);
        Assert.Null(Tutorial.PointerTip);
        game.Type(game.Menu.editNameField, "Wren").Click("confirm").Click(game.Menu.editAvatarDialog.Save).Rest();

        game.Click("menu_monsters").Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.mainPage) && game.Menu.header.Y == 0);

        game.Click(Tutorial.PointerTip!.Value).Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.normalDungeons));
        Assert.False(Tutorial.tutorialSequence!.IsRunning);
        Assert.Equal(["normalDungeon"], game.Stored(player => player.Document.Values.GetStringList("completedTutorials")));
    }

    [Theory]
    [InlineData("levelUp", "inventory")]
    [InlineData("gacha", "gachaList")]
    [InlineData("guild", "searchGuild")]
    [InlineData("tower", "towerMode")]
    [InlineData("arena", "arenaMainPage")]
    public void A_press_where_the_first_step_points_opens_its_screen(string group, string screen)
    {
        OpenAsPupil().PlayTutorial(group, 0);
        // A refused screen that would hide the bars must leave them there to be pressed.
        game.Menu.ShowPayPointStore();
        game.Rest().Click(Tutorial.PointerTip!.Value).Rest();
        Assert.Equal(screen, game.Menu.currentScene!.Name);
    }

    [Fact]
    public void A_step_waits_for_its_action_and_is_complete_as_soon_as_it_is_shown()
    {
        OpenAsPupil().PlayTutorial("idleChest", 1);
        game.Click(new Vector2(0, 320)).Wait(1);
        Assert.True(Tutorial.tutorialBox.Visible && TutorialManager.IsComplete("idleChest"));
        game.Click(Tutorial.PointerTip!.Value).Tick();
        Assert.False(Tutorial.tutorialBox.Visible);
    }

    [Fact]
    public void Without_fame_the_plain_summon_gives_way_to_evolution_which_needs_its_materials()
    {
        var tutorial = OpenAsPupil();
        var items = game.Get<BackendManager>().itemData;
        game.PlayerData.famePoints = 29;
        items.Clear();
        items.Add(new("fire1", 9));
        tutorial.PlayTutorial("normalGacha", 0);
        Assert.True(TutorialManager.IsComplete("normalGacha") && !tutorial.tutorialBox.Visible);

        items.Add(new("dark1", 1));
        tutorial.CheckToShowTutorial();
        Assert.Same(game.Menu.inventory, tutorial.AwaitedScreen);
    }

    [Fact]
    public void From_the_fourth_day_everything_counts_as_done_with_one_save()
    {
        var tutorial = OpenAsPupil();
        game.PlayerData.login = 4;
        game.Wire.Sent.Clear();
        tutorial.PlayTutorial("levelUp", 0);
        tutorial.PlayTutorial("gacha", 0);
        game.Settle();
        Assert.False(tutorial.tutorialBox.Visible);
        Assert.Equal(15, game.PlayerData.completedTutorials.Count);
        Assert.Single(game.Wire.SentAs("Save_Data"));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Enemies_refuse_presses_only_while_their_hint_can_still_come(int login, bool isBlocked)
    {
        (game.PlayerData.gamePlayTutorialStep, game.PlayerData.login) = (5, login);
        Assert.Equal(isBlocked, TutorialManager.BlocksEnemyPresses);
    }

    [Theory]
    [InlineData("flametiger")]
    [InlineData("turtledragon")]
    [InlineData("monkpanda")]
    public void The_hands_of_the_first_battle_show_a_match_of_three_and_then_one_of_four(string starter)
    {
        game.SignIn().Get<BackendManager>().LoadTutorialStage(0);
        game.WaitForScene("storyScene").SkipToStarters().Click(starter).Click("starter_choose").WaitForScene("gameplay 2");
        var bot = new BattleBot(game);
        foreach (var (hand, from, to) in new[] { (Tutorial.move_step1_arrow, 10, 3), (Tutorial.move_step2_arrow, 19, 26) })
        {
            game.WaitUntil(() => hand.Visible);
            Assert.True(Tutorial.tutorialBox.Visible && bot.WaitForTurn());
            Assert.Equal((bot.PointOf(from), bot.PointOf(to)), (hand.From, hand.To));
            game.Drag([hand.From, hand.To]).WaitUntil(() => !hand.Visible, 5);
        }
        Assert.True(bot.Play());
    }

    [Theory]
    [InlineData("", "if_turn_reach_0_enemies_will_attack", 5, 2)]
    [InlineData("monsterTurn", "tap_enemy_to_see_its_data", 6, 1)]
    public void A_later_battle_gives_the_next_hint_only_and_a_tap_takes_its_pointers_away(
        string seen, string hint, int step, int pointers)
    {
        game.SignIn().Get<BackendManager>().LoadTutorialStage(0);
        game.WaitForScene("storyScene").SkipToStarters().Click("monkpanda").Click("starter_choose");
        game.PlayerData.completedGamePlayTutorials = ["move_step1", "move_step2", seen];
        game.WaitForScene("gameplay 2").WaitUntil(() => Tutorial.tutorialBox.Visible);
        Assert.True(game.Shows(Terms.Translate(hint)));
        Assert.Equal((step, pointers), (game.PlayerData.gamePlayTutorialStep, game.All<TutorialPointer>().Count));

        game.Click(new Vector2(0, 600));
        Tutorial.CheckToShowTutorial();
        Assert.False(game.Wait(1).Get<TutorialManager>().tutorialBox.Visible);
        Assert.Empty(game.All<TutorialPointer>());
    }

    /// <summary>The menu on the first day, for a player who has unlocked everything and whom no step is leading yet.</summary>
    TutorialManager OpenAsPupil()
    {
        game.AsVeteran().OpenMenu();
        (game.PlayerData.login, game.PlayerData.completedTutorials, game.PlayerData.guildId) = (1, [], "");
        return Tutorial;
    }
}

/*
 * Tests what greets a returning player: the daily gift, the login streak, the turn of the day and
 * week, and rewards owed by the backend. A test arranges the stored player, opens the menu with or
 * without its popups, claims through the boards, and checks the player data, often after a
 * restart. OpenMenu, OpenBoard, ButtonOf, TicksOf and Shown let one test body serve both boards:
 * Shown turns a board into a line of text that can be compared before and after a claim. Moving
 * the game's clock forward makes the days turn.
 */
using System.Numerics;
using Tavrelin.Backend.Home;

namespace Tavrelin.Game.Tests;

public sealed class LoginRewardTests : GameTest
{
    /// <summary>
    /// Read anew at each use, so after a restart it gives the new game's player.
    /// </summary>
    PlayerData Player => game.PlayerData;

    [Fact]
    public void TheChainOffersTheGiftAndThenTheStreakAndEachPaysOnce()
    {
        game.AsVeteran(player =>
        {
            player.Document.Set("login", 4);
            player.Document.Set("consecutiveLogin", 12);
            player.Get<LoginRewards>().GiftsClaimed = 3;
        }).OpenMenu(withPopups: true);
        var (gift, stones) = (game.Find<DailyGift>(), Player.stones);
        // Three gifts are ticked, and the fourth, at index 3, is enlarged as today's.
        Assert.Equal((3, 1.2f), (gift.board.Count(day => day.Tick.Visible), gift.board[3].Scale.X));
        // One Back closes the reward message and the next the gift board, after which the chain
        // goes on to the streak.
        game.Click(gift.checkInButton).Rest().Back().Back().Rest();

        var streak = game.Find<ConsecutiveLoginDialog>();
        // Twelve days in a row leave two ticks, so the board shows the place within its current
        // round and not the whole count.
        Assert.Equal(2, streak.Days.Count(day => day.Tick.Visible));
        game.Wire.Hold("ClaimConsecutiveLoginReward");
        // Both presses fall while the reply is held, and only one request may go out.
        game.Click(streak.Claim).Click(streak.Claim).Wire.Release("ClaimConsecutiveLoginReward");
        game.Rest().Back().Back().Rest();
        Assert.Single(game.Wire.SentAs("ClaimConsecutiveLoginReward"));
        Assert.False(game.Menu.IsAnyDialogShown);

        // With both rewards claimed, the chain passes over their boards and comes to the review
        // dialog. The gift board can still be opened from the home screen, with its button greyed.
        game.Restart().SignIn().OpenMenu(withPopups: true);
        Assert.True(game.Menu.reviewDialog.Visible);
        game.Back().Rest().Click("home_gift").Rest();
        Assert.True(game.Find<DailyGift>().checkInButton.Greyed);
        game.Click("daily_gift_check_in");
        Assert.True(game.Shows("you_can_get_reward_tomorrow"));
        // Read in the restarted game: the stones are up by 190 in all, and the streak has moved
        // from 12 to 13.
        Assert.Equal((stones + 150 + 40, 13), (Player.stones, Player.consecutiveLogin));
    }

    /// <summary>
    /// The fourth gift and the third streak day, claimed: the board reads so at once, and then stamps the day. Its greyed button
    /// still answers a second press, closing the board to say that the next claim is tomorrow's.
    /// </summary>
    [Theory]
    [InlineData("gift", "ticked 0 1 2, today 3, claims", "ticked 0 1 2, today 3", "ticked 0 1 2 3, today 3")]
    [InlineData("streak", "Days in a row: 12, ticked 0 1, veiled 0 1, today 2, claims",
        "Days in a row: 13, ticked 0 1, veiled 0 1 2, today 2", "Days in a row: 13, ticked 0 1 2, veiled 0 1 2, today 2")]
    public void AClaimShowsOnItsBoardAtOnceAndStampsTheDayClaimed(string board, string before, string claimed, string stamped)
    {
        OpenMenu();
        OpenBoard(board);
        Assert.Equal(before, Shown(board));

        game.Click(ButtonOf(board)).Settle();
        Assert.Equal(claimed, Shown(board));
        // Today's place counted from zero: the fourth gift or the third streak day.
        var tick = TicksOf(board)[board == "gift" ? 3 : 2];
        // The tick comes in oversized and shrinks to its normal size within 0.2 seconds, so its
        // scale must be read as soon as it shows. Waiting longer here would miss the stamp.
        game.WaitUntil(() => tick.Visible, limit: 1);
        Assert.True(tick.Scale.X > 1.5f);
        game.Wait(0.2f);
        Assert.Equal((stamped, Vector2.One), (Shown(board), tick.Scale));

        // Opened again, the board shows the tick from the start, and the press on its greyed
        // button closes it.
        OpenBoard(board);
        Assert.Equal(stamped, Shown(board));
        game.Back().Rest().Click(ButtonOf(board)).Rest();
        Assert.True(game.Shows("you_can_get_reward_tomorrow"));
        Assert.False(board == "gift" ? game.Menu.dailyGiftBoard.Visible : game.Menu.consecutiveLoginDialog.Visible);
    }

    [Fact]
    public void AFailedStreakClaimLeavesTheBoardAsItWasAndCanBeTriedAgain()
    {
        OpenMenu();
        OpenBoard("streak");
        var (before, gold) = (Shown("streak"), Player.gold);
        game.Wire.Fail("ClaimConsecutiveLoginReward");

        // The extra second is as long as the stamp is given above, so a tick wrongly under way
        // would show by now.
        game.Click(ButtonOf("streak")).Settle().Wait(1);
        // The compared text ends in ", claims", so it also proves that the button is ready for
        // another try.
        Assert.Equal((before, gold, false), (Shown("streak"), Player.gold, game.Shows("you_received")));
        game.Click(ButtonOf("streak")).Rest();
        Assert.Equal((13, gold + 3000), (Player.consecutiveLogin, Player.gold));
    }

    /// <summary>
    /// Dungeon 37 has the arena open, so its raids are asked for before the gift. With the arena
    /// closed the gift comes first up to login 7, and from login 8 the streak takes its place.
    /// </summary>
    [Theory]
    [InlineData(37, 7, "getArenaHistory")]
    [InlineData(1, 7, "CheckDailyGift")]
    [InlineData(1, 8, "CheckConsecutiveLoginRewards")]
    public void RaidsComeFirstOnceTheArenaIsOpenAndTheGiftEndsOnDayEight(int dungeon, int login, string asked)
    {
        game.AsVeteran(player => player.Document.Values.Merge(ScriptData.From(new { dungeon, login, arenaHistoryNoti = 1 })));
        game.OpenMenu(withPopups: true);
        string[] popups = ["getArenaHistory", "CheckDailyGift", "CheckConsecutiveLoginRewards"];
        // The whole filtered list must be this one key: the chain waits at its first popup and
        // does not yet ask for the next.
        Assert.Equal([asked], game.Wire.Sent.Select(sent => sent.Key).Where(popups.Contains));
    }

    [Fact]
    public void TheDayAndTheWeekTurnInAnOpenGame()
    {
        game.AsVeteran(player =>
        {
            player.Document.Values["dailyGacha"] = 1;
            player.Progress.Count(Counters.EvolveMonster);
        }).OpenMenu().Click("home_streak").Rest().Click("get_reward").Rest().Back();
        var home = game.Menu.mainPage.Get<MainPage>();
        // A marker set in the running game. It must outlast the turn of the day, and it is the
        // base for the later sum: 77 + 2000 = 2077.
        Player.gold = 77;

        // Twelve hours are enough to reach the next day. The spin counted on the backend completes
        // a daily task, while the weekly notice comes from the monster evolved before.
        game.Advance(TimeSpan.FromHours(12)).Arrange(player => player.Progress.Count(Counters.SpinWheel)).Rest();
        Assert.Equal((0, 10, 77), (Player.dailyGacha, Player.login, Player.gold));
        Assert.Equal((1, 1), (Player.dailyQuestNoti, Player.weeklyQuestNoti));
        // The new day lights the streak's dot but does not open its dialog over the player's
        // screen.
        Assert.True(home.consecutiveLoginNoti.Visible && !game.Menu.consecutiveLoginDialog.Visible);
        game.Click("home_streak").Rest().Click("get_reward").Rest();
        Assert.Equal((2, 2077), (Player.consecutiveLogin, Player.gold));

        // Four days on, the missed days have ended the streak and a new week has begun, whose
        // Login task already counts today.
        game.Advance(TimeSpan.FromDays(4)).Rest();
        Assert.Equal((0, 0, 1), (Player.consecutiveLogin, Player.weeklyQuestNoti, Player.weeklyTasksProgress["Login"]));

        // The reset is spent: signing in does not give the day's free summon a second time.
        Player.dailyGacha = 1;
        // The used summon is so far known only to the running game, so it is saved before the
        // restart. Signing in again on the same day also leaves the login count at 11.
        game.Get<BackendManager>().SavePlayerData();
        game.Settle().Restart().SignIn();
        Assert.Equal((1, 11, 2077), (Player.dailyGacha, Player.login, Player.gold));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatIsOwedArrivesOnceDespiteASaveOnTheWayOrALostReply(bool isReplyLost)
    {
        game.AsVeteran().OpenMenu(menu => menu.ShowInbox());
        var gold = Player.gold;
        // The reward is added on the backend, and the held GetNews keeps the game from hearing of
        // it yet.
        game.Arrange(player => player.Owed.Add("gold", 100)).Wire.Hold("GetNews");
        // One GetNews went out earlier, and leaving the inbox sends the second, which is the one
        // held.
        game.Back().WaitUntil(() => game.Wire.SentAs("GetNews").Count == 2);
        if (isReplyLost)
        {
            // The backend answers a copy that the game does not wait for, and the game's own request fails.
            game.Wire.Transport.Send(Json.Write(game.Wire.Sent.Last(sent => sent.Key == "GetNews") with { Id = "lost" }));
            game.Wire.Fail("GetNews");
        }

        game.Wire.Release("GetNews");
        // This save crosses with the reward. It must neither wipe out the 100 nor add it twice, so
        // both sums come to 100 + 5 = 105.
        Player.gold += 5;
        game.Get<BackendManager>().SavePlayerData();
        // Leaving the inbox asked for news before, so this second visit lets the game catch up
        // when the first reply was lost.
        game.Wait(21).Click("home_inbox").Rest().Back().Rest();
        Assert.Equal(gold + 105, Player.gold);
        Assert.Equal(gold + 105, game.Restart().SignIn().PlayerData.gold);
    }

    /// <summary>
    /// Dungeon 12 has reached two milestones, and two tracks on each make 4.
    /// </summary>
    [Fact]
    public void TheProgressPackCountsBothTracksOfEveryMilestoneReached() =>
        Assert.Equal(4, game.AsVeteran(player => player.Document.Values["dungeon"] = 12).OpenMenu().Menu.progressPackNoti);

    [Fact]
    public void TheMonsterTabAsksForAttentionOnlyForALevelThatCanBePaidFor()
    {
        var menu = game.AsVeteran().OpenMenu().Menu;
        // Cleared so that new monsters cannot light the badge, which leaves the stones to decide.
        // Going from 9999 to 0 also shows that a lit badge goes out again.
        Player.inventoryNoti = 0;
        foreach (var (stones, isShown) in new[] { (9999, true), (0, false) })
        {
            Player.stones = stones;
            menu.UpdateInventoryNoti();
            Assert.Equal(isShown, menu.navMenu[0].Badge.Visible);
        }
    }

    /// <summary>Three gifts and twelve streak days claimed, none of them today.</summary>
    void OpenMenu() => game.AsVeteran(player =>
    {
        player.Document.Set("login", 4);
        player.Document.Set("consecutiveLogin", 12);
        player.Get<LoginRewards>().GiftsClaimed = 3;
    }).OpenMenu();

    void OpenBoard(string board)
    {
        if (board == "gift")
            game.Menu.CheckDailyGift();
        else
            game.Menu.CheckConsecutiveLoginRewards();
        game.Rest();
    }

    Button ButtonOf(string board) =>
        board == "gift" ? game.Find<DailyGift>().checkInButton : game.Find<ConsecutiveLoginDialog>().Claim;

    /// <summary>
    /// Listed in board order, since the tests pick today's tick by its index.
    /// </summary>
    List<Node> TicksOf(string board) => board == "gift"
        ? [.. game.Find<DailyGift>().board.Select(day => day.Tick)]
        : [.. game.Find<ConsecutiveLoginDialog>().Days.Select(day => day.Tick)];

    /// <summary>
    /// What a login board tells: its count, its ticked days, the days whose rewards are veiled (the gift board's tick is its veil),
    /// its highlighted day, and whether its button claims.
    /// </summary>
    string Shown(string board)
    {
        // The gift board marks today by a larger card with a yellow day, the streak by the active
        // card style. The gift board has no count, so its header is empty.
        var (header, highlighted) = board == "gift"
            ? ("", game.Find<DailyGift>().board.Select(day => day.Scale.X > 1 && day.Day.Color == new Color(1, 1, 0)))
            : (game.Find<ConsecutiveLoginDialog>().Header.Text + ", ",
                game.Find<ConsecutiveLoginDialog>().Days.Select(day => day.Style == Theme.ActiveCard));
        // Turns flags into the positions that are true, counted from zero: true, true, false gives
        // "0 1".
        static string Indices(IEnumerable<bool> days) => string.Join(" ", days.Index().Where(day => day.Item).Select(day => day.Index));
        var ticked = "ticked " + Indices(TicksOf(board).Select(tick => tick.Visible));
        if (board == "streak")
            ticked += ", veiled " + Indices(game.Find<ConsecutiveLoginDialog>().Days.Select(day => day.IsClaimed));
        return $"{header}{ticked}, today {Indices(highlighted)}" + (ButtonOf(board).Greyed ? "" : ", claims");
    }
}

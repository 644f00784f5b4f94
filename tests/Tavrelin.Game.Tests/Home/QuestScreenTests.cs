/*
 * Plays the daily, weekly and normal quests, the inbox and the event dialogs through presses on
 * their buttons, and checks their texts and what they pay. A test prepares the player before the
 * menu opens, then compares the screen and the player's data before and after the presses. The
 * wire is told to fail a call, or to hold its reply so that a second press falls before the
 * answer. Several payment tests then restart and sign in again, so that the sums come from what
 * was kept rather than from what the screen still holds.
 */
using System.Numerics;
using Tavrelin.Backend.Home;

namespace Tavrelin.Game.Tests;

public sealed class QuestScreenTests : GameTest
{
    [Fact]
    public void ATaskPaysOnceAndTheLastOneUnlocksTheBonus()
    {
        game.AsVeteran(player =>
        {
            var board = player.Progress.Daily;
            // Leaves a single task unclaimed, so the page reads 6/7 and one more claim completes
            // the day. Its nine counted upgrades exceed the target of three, and the row must
            // still read 3 / 3.
            board.Claimed.AddRange(board.List.Tasks.Select(task => task.ShortCode).Except([Counters.UpgradeMonster]));
            player.Progress.Count(Counters.UpgradeMonster, 9);
        }).OpenMenu(menu => menu.ShowQuest());
        var (page, row) = (game.Find<QuestManager3>(), game.All<QuestRow>()[0]);
        var (exp, stones, gems) = (game.PlayerData.exp, game.PlayerData.stones, game.PlayerData.gems);
        Assert.Equal(("3 / 3", "6/7", true), (row.Bar.Label.Text, page.progressText.Text, page.dailyQuestNoti.Visible));
        Assert.Equal(["Level up a monster 3 times", "Spin the wheel 1 time"], [row.Title.Text, page.GetTitle("SpinWheel", 1)]);
        // Pressed with a task still unclaimed, the bonus button only explains itself and must send
        // nothing, which the request count further down proves.
        Assert.True(game.Click(page.rewardClearBtn).Shows("complete_all_daily_mission_to_get_this_reward"));

        DoubleClick(game.Back(), row.Button).Rest().Back();
        Assert.Equal((GoalState.Claimed, false), (row.State, page.dailyQuestNoti.Visible));
        // The daily claim also counts towards a weekly task, and by one in spite of the double
        // press.
        Assert.Equal(1, game.PlayerData.weeklyTasksProgress["ClaimDailyTasks"]);
        game.Click(page.rewardClearBtn).Rest().Back().Click(page.rewardClearBtn).Rest();
        // Five presses fell on claim buttons: one on the bonus too early, two on the row and two
        // on the bonus. Only two requests may come of them.
        Assert.Equal(2, game.Wire.SentAs("ClaimTodayTasks").Count);

        game.Restart().SignIn().OpenMenu(menu => menu.ShowQuest());
        Assert.Equal((exp + 100, stones + 20, gems + 10), (game.PlayerData.exp, game.PlayerData.stones, game.PlayerData.gems));
        Assert.True(game.Find<QuestManager3>().isClaimAllTasksReward && game.Shows("7/7"));
    }

    /// <summary>A name may fill its tab from side to side in some language, so a dot stays clear of the whole line.</summary>
    [Fact]
    public void ATabsDotLeavesItsNameClear()
    {
        game.AsVeteran().OpenMenu(menu => menu.ShowQuest());
        foreach (var tab in game.All<QuestTab>())
        {
            // The name is measured from its middle: a label 200 wide with size 30 gives a half of
            // (100, 15), so the checked area spans the label's full width and one letter size in
            // height, however short the text is.
            var (name, half) = (tab.Label, new Vector2(tab.Label.Width, tab.Label.Style.Size) / 2);
            var line = Area.Between(name.ToWorld(-half), name.ToWorld(half));
            Assert.False(tab.Dot.WorldBounds.Overlaps(line), $"{name.Text}: its dot covers the name");
        }
    }

    [Fact]
    public void AFailedListLeadsHomeAndGoLeadsToTheTask()
    {
        game.AsVeteran().OpenMenu(menu => menu.ShowQuest());
        game.Wire.Fail("getWeeklyTasks");
        game.Click("quests_weekly").Rest().Click(game.Find<ErrorDialog>().Button).Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.mainPage));

        // The failure was set for one call, so the second visit gets its list and the row's button
        // can be tried.
        game.Menu.ShowQuest();
        game.Rest().Click("quests_weekly").Rest().Click(game.All<QuestRow>()[1].Button).Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.normalDungeons));
    }

    [Theory]
    [InlineData("Log in 2 times", 5, 0, 0)]
    [InlineData("Clear Stage 3-5", 0, 3000, 0)]
    [InlineData("Clear an adventure stage 100 times", 0, 0, 5)]
    public void ARungPaysOnlyAfterAGoodReplyAndOnlyOnce(string title, int gems, int gold, int spaces)
    {
        (int, int, int) Wealth() => (game.PlayerData.gems, game.PlayerData.gold, game.PlayerData.maxInventory);
        // A hundred clears satisfy the highest rung among the cases; each case pays in a different
        // one of the three currencies that Wealth reads.
        game.AsVeteran(player => player.Document.Set("clear", 100)).OpenMenu(menu => menu.ShowNormalQuest());
        var (before, waiting) = (Wealth(), game.PlayerData.questNoti);
        var row = game.All<QuestRow>().Single(each => each.Title.Text == title);

        game.Wire.Fail("claimQuestReward");
        game.Click(row.Button).Rest().Click(game.Find<ErrorDialog>().Button);
        Assert.Equal(before, Wealth());
        // With the reply held, both presses land before the game knows the outcome. The notice
        // count must then fall by exactly one, not two.
        game.Wire.Hold("claimQuestReward");
        DoubleClick(game, row.Button).Wire.Release("claimQuestReward");
        game.Rest();
        Assert.Equal((false, waiting - 1), (row.Visible, game.PlayerData.questNoti));
        // A reward of inventory spaces shows no amount box, unlike gems and gold.
        Assert.Equal(spaces == 0, game.Find<QuestRewardDialog>().AmountBox.Visible);

        game.Restart().SignIn().OpenMenu(menu => menu.ShowNormalQuest());
        Assert.Equal((before.Item1 + gems, before.Item2 + gold, before.Item3 + spaces), Wealth());
        Assert.False(game.Shows(title));
    }

    [Fact]
    public void AMailStaysAfterAFailedClaimAndPaysAllItsRewardsOnce()
    {
        // The tag supplies the day number at the end of the mail's title.
        game.AsVeteran(player => Inbox.Send(player, "daily_rewards_for_gold_member", ["500.gold", "5.gems"], tag: 30));
        game.OpenMenu().Click("home_inbox").Rest();
        var (row, gold, gems) = (game.Find<MailRow>(), game.PlayerData.gold, game.PlayerData.gems);
        Assert.EndsWith("day 30", row.Title.Text);

        game.Wire.Fail("removeFromInbox");
        game.Click(row.Claim).Rest().Click(game.Find<ErrorDialog>().Button);
        // The failed removal must leave the mail in the local inbox too, or it could not be
        // claimed again.
        Assert.Single(game.Get<BackendManager>().inbox);
        game.Wire.Hold("removeFromInbox");
        DoubleClick(game, row.Claim).Wire.Release("removeFromInbox");
        Assert.True(game.Rest().Shows("inbox_empty"));
        // Two requests in all: the failed one and a single one for the double press.
        Assert.Equal((2, 0), (game.Wire.SentAs("removeFromInbox").Count, game.Get<BackendManager>().inbox.Count));

        game.Restart().SignIn();
        Assert.Equal((gold + 500, gems + 5), (game.PlayerData.gold, game.PlayerData.gems));
        Assert.Empty(game.Get<BackendManager>().inbox);
    }

    [Fact]
    public void TheOlderLetterBoxWordsAndBooksItsOneReward()
    {
        QuestShowcases.OpenLetterBox(game);
        Assert.Equal(["20 Gems", "Monster", "3000 Gold"], game.All<MailRow>().Select(row => row.Title.Text));
        var portrait = Assert.Single(game.All<MailRow>()[1].Descendants<MonsterPortrait>());
        Assert.Same(MonsterList.instance.GetThumbnail("flametiger.1"), portrait.Thumbnail.Sprite);
        var gems = game.PlayerData.gems;
        game.Click(game.All<MailRow>()[0].Claim).Rest();
        Assert.Equal((gems + 20, 2), (game.PlayerData.gems, game.All<MailRow>().Count));
        // The screen's two remaining rows could be a local change alone, so the stored player is
        // read as well.
        Assert.Equal(2, game.Stored(player => player.Inbox.Mails.Count));
    }

    [Fact]
    public void AnEventGoalGetsItsButtonBackAfterAFailureAndStaysClaimedAfterASuccess()
    {
        // Progress of 2 completes the first goal, which can be claimed, and leaves the second at 2
        // / 3.
        game.AsVeteran().OpenMenu(_ => PersistentData.instance.AddSpecialEventProgress("buyGems", ["buyGems"], [2]));
        game.Click("home_events").Rest().Click(game.Menu.specialEventDialog.GemShop).Rest();
        var row = game.All<EventGoalRow>()[0];
        Assert.Equal("2 / 3", game.All<EventGoalRow>()[1].Bar.Label.Text);

        game.Wire.Fail("ClaimSpecialEventRewards");
        game.Click(row.Claim).Rest().Click(game.Find<ErrorDialog>().Button);
        // Taken after the failure and before the retry, so the difference found below can only
        // stem from the claim that succeeded.
        var before = game.PlayerData.ToJsonRequestData().ToJson();
        DoubleClick(game, row.Claim).Rest();
        Assert.Equal(2, game.Wire.SentAs("ClaimSpecialEventRewards").Count);
        Assert.NotEqual(before, game.PlayerData.ToJsonRequestData().ToJson());

        game.Restart().SignIn().OpenMenu(menu => menu.ShowSpecialEventDialog("buyGems"));
        Assert.True(game.All<EventGoalRow>()[0].ClaimedMark.Visible);
    }

    /// <summary>
    /// The code and type together choose the sentence, and the target goes where that sentence
    /// wants it: at the end in "x3", in the middle in "15 Fire". A pair without wording, such as
    /// upgradeWeapon with ring, gives an empty text rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("openGacha_stars", "5stars", 3, "Summon 5-star monsters x3")]
    [InlineData("openGacha_elements", "fire", 15, "Summon 15 Fire monsters")]
    [InlineData("openChest", "gold", 2, "Open golden chests: 2")]
    [InlineData("upgradeWeapon", "ring", 2, "")]
    public void EventGoalsAreWordedByTheirEventAndType(string code, string type, int target, string text)
    {
        game.SignIn().Stage.Activate();
        Assert.Equal(text, new EventGoal(code, "weekly", type, target, [], 0, false).Text);
    }

    /// <summary>
    /// The two cases stand on either side of the threshold: 299 still shows the bar, 300 already
    /// the message.
    /// </summary>
    [Theory]
    [InlineData(299, "299/300")]
    [InlineData(300, "you_got_the_reward_please_check_your_inbox")]
    public void TheSummonEventShowsItsBarUntilThePrizeIsEarned(int summons, string shown)
    {
        game.AsVeteran(player => player.Progress.Count(Counters.Gacha, summons)).OpenMenu();
        Assert.True(game.Click("home_summon_event").Rest().Shows(shown));
    }

    [Fact]
    public void TheFestivalsDialogBearsTheNameAndTheMonsterThatTheHallGivesIt()
    {
        game.AsVeteran().OpenMenu().Click("home_summon_event").Rest();
        var (title, monster) = (game.Find<SummonEventDialog>().Title.Text, game.Find<SummonEventDialog>().MonsterName.Text);
        game.Back().Rest().Menu.ShowGachaList();
        var hall = game.Rest().Find<SummonHallView>().Event.Descendants<Label>(onlyVisible: true).Select(label => label.Text).ToList();
        // The title must equal a whole label of the hall, while the monster's name need only occur
        // within one.
        Assert.Contains(title, hall);
        Assert.Equal("Kaede the Unseen", monster);
        Assert.Contains(hall, text => text.Contains("Kaede", StringComparison.Ordinal));
    }

    [Fact]
    public void TheComingMonsterIsDatedByTheDayOnWhichTheSummonEventChanges()
    {
        // The expected day is worked out from the event table and the sandbox's clock, so it moves
        // with both.
        var next = Backend.Events.Period.Days(EventTable.Current.SummonEventDays, game.Sandbox.Clock.GetUtcNow()).Next.Start;
        game.AsVeteran().OpenMenu().Click("home_coming_soon").Rest();
        // The leading space keeps days apart: " 5 March" does not match a text that ends in "15
        // March".
        Assert.EndsWith(FormattableString.Invariant($" {next:d MMMM}"), game.Menu.comingSoonMonsterDialog.Date.Text);
    }

    /// <summary>
    /// The second press goes to a point instead of the button, so it reaches whatever lies there by
    /// then. The centre is read only after the first press has been handled.
    /// </summary>
    static Playtest DoubleClick(Playtest game, Node button) => game.Click(button).Click(button.WorldCenter);
}

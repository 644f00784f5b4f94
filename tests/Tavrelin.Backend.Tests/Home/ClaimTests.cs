/*
 * Checks what a player can claim: tasks, quest rungs, daily gifts, event goals and the summon
 * event's mail. The tests share a pattern: a claim is refused before it is earned, accepted once,
 * and refused when repeated. Progress is either reported through script calls or counted straight
 * into the stored player. Moving the clock then shows which counts end with their day, week or
 * event.
 */
namespace Tavrelin.Backend.Tests;

public sealed class ClaimTests : BackendTest
{
    readonly TestPlayer player;

    public ClaimTests() => player = backend.SignIn();

    [Fact]
    public void TasksAreClaimedOnceWhenFinishedAndTurnOverWithTheirPeriod()
    {
        object Task(string shortCode) => new { shortCode };
        // A missing count means that nothing has been claimed this week, so it reads as 0.
        int WeeklyClaims() => player.Data("getWeeklyTasks").RequireObject("tasksProgress").GetInt("ClaimDailyTasks") ?? 0;
        var tasks = player.Read(stored => stored.Progress.Daily.List.Tasks);
        Assert.Equal("NOT_FINISHED", player.Refused("ClaimTodayTasks", Task("OpenChest")));

        foreach (var task in tasks)
        {
            player.Arrange(stored => stored.Progress.Count(task.ShortCode, task.Target));
            // Still refused in the last round, when each task is finished but one is unclaimed:
            // ClearAll depends on claims, not on progress.
            Assert.Equal("NOT_FINISHED", player.Refused("ClaimTodayTasks", Task("ClearAll")));
            player.Ok("ClaimTodayTasks", Task(task.ShortCode));
            Assert.Equal("ALREADY_CLAIMED", player.Refused("ClaimTodayTasks", Task(task.ShortCode)));
        }
        Assert.Equal("10.gems", player.Ok("ClaimTodayTasks", Task("ClearAll")).GetString("reward"));
        Assert.Equal("ALREADY_CLAIMED", player.Refused("ClaimTodayTasks", Task("ClearAll")));

        backend.AdvanceDays(1);
        Assert.Empty(player.Data("getTodayTasks").RequireObject("tasksProgress").RequireStringList("completedTasks"));
        // A new day leaves the weekly count alone, and claiming ClearAll has not raised it above
        // the number of tasks.
        Assert.Equal(tasks.Count, WeeklyClaims());
        // Five days have now passed, and the test clock starts four and a half days before the
        // week ends.
        backend.AdvanceDays(4);
        Assert.Equal(0, WeeklyClaims());
    }

    [Fact]
    public void OnlyARealReachedAndUnclaimedRungCanBeClaimed()
    {
        player.Save(new { dungeon = 5 });
        // A code holds the target, the counter and the reward.
        Assert.Equal(["5;dungeon;5.gems"], player.Data("getQuestData").RequireStringList("unclaimedQuests"));
        // The rung is reached, but the reward in the code is not the listed one. The next code is
        // refused because 15 is beyond the 5 reached.
        player.Refused("claimQuestReward", new { code = "5;dungeon;500.gems" });
        player.Refused("claimQuestReward", new { code = "15;dungeon;3000.gold" });
        player.Ok("claimQuestReward", new { code = "5;dungeon;5.gems" });
        player.Refused("claimQuestReward", new { code = "5;dungeon;5.gems" });
    }

    [Fact]
    public void EachDayCountsOnceTheGiftsEndAfterSevenAndADayAwayEndsTheStreak()
    {
        for (var day = 1; day <= 7; day++)
        {
            // Each call is made twice, and the second must not count the day again.
            foreach (var key in new[] { "AddLoginQuestProgress", "AddLoginQuestProgress", "GetDailyGift", "GetDailyGift" })
                player.Ok(key);
            player.Ok("ClaimConsecutiveLoginReward");
            player.Refused("ClaimConsecutiveLoginReward");
            Assert.Equal(day, player.Data("CheckDailyGift").GetInt("day"));
            backend.AdvanceDays(1);
        }
        Assert.Null(player.Ok("CheckDailyGift").GetObject("data"));
        // It is now the eighth day. Signing in does not itself count as a login day, and the
        // streak holds because yesterday was counted. SignIn must come first, as it refreshes
        // PlayerData.
        Assert.Equal((7, 7), (player.SignIn().PlayerData.GetInt("login"), player.PlayerData.GetInt("consecutiveLogin")));
        backend.AdvanceDays(2);
        Assert.Equal(0, player.SignIn().PlayerData.GetInt("consecutiveLogin"));
    }

    [Theory]
    [InlineData("currentWeeklyEvent")]
    [InlineData("currentBiWeeklyEvent")]
    [InlineData("currentBuyGemsEvent")]
    public void AnEventGoalIsClaimedOnceAndTheNextEventStartsAfresh(string track)
    {
        var running = player.Data("GetSpecialEvent").RequireObject(track);
        var (eventShortCode, goal) = (running.GetString("eventShortCode"), running.RequireObjectList("eventGoals")[0]);
        var claim = new { eventShortCode, progressType = goal.GetString("type"), target = goal.RequireInt("target") };
        Assert.Equal("NOT_REACHED", player.Refused("ClaimSpecialEventRewards", claim));

        var report = new { eventShortCode, progressTypes = new[] { claim.progressType }, numbers = new[] { 99 } };
        player.Ok("AddSpecialEventProgress", report);
        // 98 is below the reported 99 but is no goal of the event, so reaching a number is not
        // enough.
        Assert.Equal("UNKNOWN", player.Refused("ClaimSpecialEventRewards", claim with { target = 98 }));
        var tally = Assert.Single(player.Ok("ClaimSpecialEventRewards", claim).RequireObjectList("progress"));
        Assert.Equal([claim.target], tally.GetIntList("claimed"));
        Assert.Equal("ALREADY_CLAIMED", player.Refused("ClaimSpecialEventRewards", claim));

        // Two weeks are enough for the biweekly event to change as well.
        backend.AdvanceDays(14);
        var next = player.Data("GetSpecialEvent");
        Assert.NotEqual(running.GetString("eventName"), next.RequireObject(track).GetString("eventName"));
        Assert.Empty(next.RequireObjectList("progress"));
    }

    [Fact]
    public void TheSummonEventMailsItsPrizeOnceAndOnlyItsOwnerCanClaimIt()
    {
        // The counts add up to 299, 309 and 609: the mail arrives once 300 is passed, and another
        // 300 brings no second one.
        foreach (var (summons, mails) in new[] { (299, 0), (10, 1), (300, 1) })
        {
            player.Arrange(stored => stored.Progress.Count(Counters.Gacha, summons));
            Assert.Equal(mails, player.Ok("getInbox").RequireObjectList("inbox").Count);
        }
        var mail = player.Read(stored => stored.Inbox.Mails[0]);
        Assert.Equal([player.Data("GetSummonEventData").RequireString("shortCode")], mail.Content);
        // The other player's attempt must leave the mail in place for its owner.
        backend.SignIn("other").Refused("removeFromInbox", new { itemID = mail.Id.Value });
        player.Ok("removeFromInbox", new { itemID = mail.Id.Value });
        player.Refused("removeFromInbox", new { itemID = mail.Id.Value });
    }
}

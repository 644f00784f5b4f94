/*
 * Checks the parts of an account that change outside the inventory: subscriber gems, the display
 * name, quest and task counters, and saves or focus changes at awkward moments. SignedInGame
 * supplies the running game, its Player and its Backend. Tests about stored state settle the game
 * before a restart, so that pending requests are answered first.
 */
namespace Tavrelin.Game.Tests;

public sealed class AccountTests : SignedInGame
{
    [Fact]
    public void ASubscribersGemsSurviveAFailedMailAndComeOnceADay()
    {
        Game.Arrange(player =>
        {
            player.Document.Set("vipType", "super");
            player.Document.Set("vipDaysLeft", 5);
        });
        // The first sign-in meets a failing mail, yet three more must end with exactly one mail of
        // gems.
        Game.Wire.Fail("sendToInbox");
        Game.SignIn();
        Assert.Equal(1, Player.isClaimVIPToday);
        Assert.Empty(Game.Wire.SentAs("CheckDailyVIPRewards"));

        Game.SignIn().SignIn().SignIn();
        var daily = Backend.vipRewardsData!.RequireObject("superVip").RequireInt("daily");
        // The opening quotation mark is part of the match, so a larger amount ending in the same
        // digits does not count.
        Assert.Single(Backend.inbox, mail => mail.ToJson().Contains($"\"{daily}.gems\""));
    }

    /// <summary>
    /// The lengths 2, 3, 20 and 21 stand on both sides of the two limits. A refused name leaves the
    /// old one, here empty, on the device and in the store.
    /// </summary>
    [Theory]
    [InlineData("ab", false)]
    [InlineData("abc", true)]
    [InlineData("a bc", false)]
    [InlineData("abcdefghijabcdefghij", true)]
    [InlineData("abcdefghijabcdefghijk", false)]
    public void ANameHasThreeToTwentyCharactersAndNoBlank(string name, bool isTaken)
    {
        Backend.ChangeDisplayName(name);
        Assert.Equal(isTaken ? name : "", Player.displayName);
        Assert.Equal(isTaken ? name : "", Game.Settle().Restart().SignIn().PlayerData.displayName);
    }

    [Fact]
    public void QuestsStartAtTheirFirstOpenTargetAndRaiseTheBadgeOncePerCall()
    {
        (Player.gacha, Player.fuse) = (10, 30);
        ScriptData Ladder(string shortcode) => ScriptData.From(new { shortcode, target = new[] { 10, 20, 30 } });
        // A total equal to a target has passed it: gacha at 10 starts at index 1, and fuse at 30
        // has no target left and is dropped.
        Backend.questDataList = [.. QuestData.ReadOpen([Ladder("gacha"), Ladder("fuse")], Player)];
        var quest = Assert.Single(Backend.questDataList);

        // The totals run 19, 20, 35 and 50. Reaching 20 moves to the last target, reaching 30
        // raises the badge without moving on, and the last call finds nothing left to reach.
        foreach (var (value, index, badge) in new[] { (9, 1, 0), (1, 2, 1), (15, 2, 2), (15, 2, 2) })
        {
            RunRecord.AddQuestProgress("gacha", value);
            Assert.Equal((index, badge), (quest.currentTargetIndex, Player.questNoti));
        }
    }

    [Fact]
    public void AListedTaskCountsUntilItsTarget()
    {
        var (task, target) = Backend.todayTaskTargets.First();
        RunRecord.AddTodayTasksProgress("unlisted", 99);
        RunRecord.AddTodayTasksProgress(task, target - 1);
        Assert.Equal(0, Player.dailyQuestNoti);

        RunRecord.AddTodayTasksProgress(task, 3);
        RunRecord.AddTodayTasksProgress(task, 3);
        // The step that crosses the target counts in full, target - 1 + 3, and the next one is
        // ignored.
        Assert.Equal((target + 2, 1, 0), (Player.todayTasksProgress[task], Player.dailyQuestNoti, Player.weeklyQuestNoti));
    }

    [Fact]
    public void ASaveBeforeTheLoginDocumentIsReadLeavesTheAccountAlone()
    {
        Player.gold = 777;
        Backend.SavePlayerData();
        Game.Settle().Restart().Load("launchScene").Wire.Hold(SignInKeys.LoginDocument);
        // The player is known from here on, but the held document has not been read. A save at
        // this point would carry values that are not the account's, so it must show a dialog and
        // leave the 777 gold alone.
        Game.WaitUntil(() => Game.Client.PlayerId is not null);

        Backend.SavePlayerData();
        Assert.Equal((777, 1), (Game.Stored(player => player.Document.Int("gold")), DialogsShown));
    }

    [Fact]
    public void RegainingFocusKeepsTheSceneWithOrWithoutAConnection()
    {
        Game.Stage.SetFocus(true);
        Assert.Equal("elsewhere", Game.Tick().Scene);

        Game.Wire.Transport.Disconnect();
        Game.Stage.SetFocus(true);
        Assert.Equal("elsewhere", Game.Tick().Scene);
    }
}

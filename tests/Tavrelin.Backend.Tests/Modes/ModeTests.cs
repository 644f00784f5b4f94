/*
 * Plays the solo modes the way a game client does, by sending named events and checking the
 * replies: the special dungeon, the tower, the boss and the swords that come back with time. Every
 * test acts as the one player signed in by the constructor and moves the backend's clock by hand
 * to cross weeks, breaks and refill times. Progress stays on the backend between calls, so the
 * order of requests within a test is part of what it checks.
 */
using Tavrelin.Backend.Modes;

namespace Tavrelin.Backend.Tests;

public sealed class ModeTests : BackendTest
{
    /// <summary>
    /// The next tower starts 4.5 days after the test's clock does, so this wait ends inside the
    /// break, five minutes before that start.
    /// </summary>
    static readonly TimeSpan UntilTheBreak = TimeSpan.FromDays(4.5) - TimeSpan.FromMinutes(5);

    readonly TestPlayer player;

    public ModeTests() => player = backend.SignIn("first");

    [Fact]
    public void SpecialDungeonDaysAreBeatenInOrderAndClaimedOnceAWeek()
    {
        Assert.Equal(3, player.Login.RequireObject("specialDungeonData").RequireObject("dungeons").GetInt("unlock"));
        Assert.Equal("NOT_PLAYABLE", player.Refused("beatSpecialDungeon", new { day = 2 }));
        Assert.Equal("NOT_BEATEN", player.Refused("ClaimSpecialDungeonReward", new { day = 1 }));
        // Day 1 is beaten a second time at the end. The repeat is accepted, yet the list read
        // below holds 1, 2 and 3 once each.
        foreach (var day in new[] { 1, 2, 3, 1 })
            player.Ok("beatSpecialDungeon", new { day });
        // Day 3 is already beaten here, so what bars day 4 is the unlock count of 3.
        Assert.Equal("NOT_PLAYABLE", player.Refused("beatSpecialDungeon", new { day = 4 }));
        player.Ok("ClaimSpecialDungeonReward", new { day = 3 });
        Assert.Equal("ALREADY_CLAIMED", player.Refused("ClaimSpecialDungeonReward", new { day = 3 }));

        var before = player.Data("GetSpecialDungeonData").RequireObject("dungeons");
        backend.AdvanceDays(7);
        var after = player.Data("GetSpecialDungeonData").RequireObject("dungeons");
        Assert.Equal([1, 2, 3], before.RequireIntList("beatDungeons"));
        Assert.Empty(after.RequireIntList("beatDungeons"));
        Assert.NotEqual(before.GetString("background"), after.GetString("background"));
    }

    [Fact]
    public void TheTowerPaysItsPrizeOnceAndStartsAfreshAfterItsBreak()
    {
        var defeat = player.Ok("finishTowerFloor", new { result = "lose" });
        Assert.Empty(defeat.RequireObject("rewards").RequireStringList("defaultRewards"));
        // The defeat above left the floor at 1, and each win raises it by one. The prize is
        // refused before every win, so it takes all ten to earn it.
        for (var floor = 1; floor <= 10; floor++)
        {
            Assert.Equal(floor, player.Data("getTowerFloorsData").GetInt("currentFloor"));
            Assert.Equal("NOT_FINISHED", player.Refused("ClaimTowerFinishedReward"));
            player.Ok("finishTowerFloor", new { result = "win" });
        }
        Assert.Equal("NO_FLOOR_LEFT", player.Refused("finishTowerFloor", new { result = "win" }));
        player.Ok("ClaimTowerFinishedReward");
        Assert.Equal("ALREADY_CLAIMED", player.Refused("ClaimTowerFinishedReward"));

        backend.Advance(UntilTheBreak);
        var pause = player.Data("getTowerFloorsData");
        // During the break the hours read -1, while timeLeftCycle counts down to the next tower.
        Assert.Equal(-1, pause.RequireObject("timeLeft").GetInt("hours"));
        Assert.Equal(5, pause.RequireObject("timeLeftCycle").GetInt("minutes"));
        Assert.Equal(0, player.Data("CheckIfBossModeStart").GetInt("start"));
        backend.Advance(TimeSpan.FromMinutes(5));
        var next = player.Data("getTowerFloorsData");
        Assert.Equal((1, 0), (next.GetInt("currentFloor"), next.GetInt("claimedFinishedReward")));
    }

    [Fact]
    public void ABossKeepsItsWoundsAndReturnsATierHigher()
    {
        var full = Boss().RequireInt("hitPoint");
        Assert.Empty(player.Data("finishBossFight", new { totalDamage = 1000 }).RequireStringList("rewards"));
        // Negative damage scores nothing and must not heal, so the boss stays at full - 1000.
        Assert.Equal(0, player.Data("finishBossFight", new { totalDamage = -5 }).GetInt("scoreToAdd"));
        Assert.Equal(full - 1000, Boss().GetInt("hitPointLeft"));

        // Read before the kill, because afterwards ShowBossMode describes the boss of the next
        // level.
        var promised = Boss().RequireStringList("rewards");
        var kill = player.Data("finishBossFight", new { totalDamage = int.MaxValue });
        // Score is limited to the hit points that were left, however large the reported damage.
        Assert.Equal(full - 1000, kill.GetInt("scoreToAdd"));
        Assert.Equal(promised, kill.RequireStringList("rewards"));
        Assert.Equal(2, Boss().GetInt("level"));
        Assert.True(Boss().GetInt("hitPointLeft") > full);
    }

    /// <summary>
    /// The last column is an index into the league's reward ranges, or null for no reward. Thirty
    /// kills lift league 2 to 3 and a single kill drops it to 1, but league 1 does not drop and
    /// league 6 does not rise. Without a kill the league stays as it is.
    /// </summary>
    [Theory]
    [InlineData(2, 30, 3, 0)]
    [InlineData(2, 1, 1, 2)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(6, 40, 6, 0)]
    [InlineData(3, 0, 3, null)]
    public void ASeasonMovesAndPaysThoseWhoFoughtOnce(int league, int kills, int nextLeague, int? range)
    {
        player.Arrange(account => account.Document.Set("bossModeRank", league));
        Boss();
        // Each blow is large enough to finish the current boss, so the number of blows equals the
        // number of kills.
        for (var i = 0; i < kills; i++)
            player.Ok("finishBossFight", new { totalDamage = int.MaxValue });

        backend.AdvanceDays(7);
        Assert.Equal(1, Boss().GetInt("level"));
        // Signing in twice shows that the second sign-in neither pays again nor moves the league
        // again.
        var document = player.SignIn().SignIn().PlayerData;
        Assert.Equal(nextLeague, document.GetInt("bossModeRank"));
        Assert.Equal(nextLeague - league, document.GetInt("bossModeRankChange") ?? 0);
        var reward = range is { } index ? BossTable.Current.Leagues[league - 1].Rewards[index].Reward : [];
        Assert.Equal(reward, document.GetStringList("bossModeRewards") ?? []);
    }

    [Fact]
    public void EachSwordIsReportedOnce()
    {
        Boss();
        player.Ok("getTitanModeSword");
        backend.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal(3, player.Data("ShowBossMode").RequireObject("swordsLeft").GetInt("swordAdded"));
        Assert.Equal(0, player.Data("getBossModeSword").GetInt("swordAdded"));
        // Of the 61 minutes, 60 made one sword and one counts towards the next, which leaves 59
        // minutes, or 3540 seconds.
        Assert.Equal("""{"swordAdded":1,"timeLeft":3540}""", player.Data("getTitanModeSword").ToJson());
        Assert.Equal(0, player.Data("getTitanModeSword").GetInt("swordAdded"));
    }

    ScriptData Boss() => player.Data("ShowBossMode").RequireObject("bossData").RequireObject("bossStat");
}

/*
 * Checks the idle treasure, the choice of a starter and the story scenes. Treasure, Choose and
 * Rewards wrap the script calls and the expected reward strings. The treasure has to be read
 * before it can be opened, because opening settles the last report, so the order of those calls is
 * part of what is tested.
 */
namespace Tavrelin.Backend.Tests;

public sealed class HomeTests : BackendTest
{
    readonly TestPlayer player;

    public HomeTests() => player = backend.SignIn();

    [Fact]
    public void TheTreasureRestartsFromItsLastReportAndIsFullAfterTwelveHours()
    {
        // Nothing has been reported yet, so there is nothing to open.
        Assert.Equal("NOT_LISTED", player.Refused("OpenIdleChest2"));
        Assert.NotEmpty(Treasure().RequireStringList("itemsInChest"));
        backend.Advance(TimeSpan.FromHours(1));
        player.Ok("OpenIdleChest2");
        player.Ok("OpenIdleChest2");

        // Time runs on from the report made before the hour passed, not from the opening. The hour
        // therefore still counts after two openings.
        var anHour = Treasure();
        Assert.Equal(60, anHour.GetInt("lapsedTime"));
        Assert.Equal(Rewards(anHour, "rate"), anHour.RequireStringList("itemsInChest"));

        backend.AdvanceDays(3);
        var full = Treasure();
        Assert.Equal(Rewards(full, "max"), full.RequireStringList("itemsInChest"));
        player.Ok("OpenIdleChest2");
        // The report and the opening fell at the same moment, so nothing has built up since.
        Assert.Empty(Treasure().RequireStringList("itemsInChest"));
    }

    [Fact]
    public void ChoosingAStarterAgainNeverAddsMonsters()
    {
        player.Refused("ChooseStarterMon", new { shortCode = "mordred.3" });
        var first = Choose("flametiger.1");
        Assert.Equal(first.ToJson(), Choose("flametiger.1").ToJson());

        var second = Choose("monkpanda.1");
        var owned = player.Read(stored => stored.Monsters.All.ToList());
        // The second choice replaces the first team: still five monsters, now led by the new
        // starter.
        Assert.Equal((5, "monkpanda.1"), (owned.Count, owned[0].ShortCode));
        Assert.Equal(owned.Select(monster => monster.Id), second.RequireObjectList("monsterTeams")[0].RequireStringList("team"));
        Assert.Equal(owned.Select(monster => monster.Id), second.RequireObject("arenaDefTeam").RequireStringList("team"));

        // After the first clear the choice is closed, and the call just returns the existing team.
        player.Arrange(stored => stored.Progress.Count(Counters.Clear));
        Assert.Equal(second.ToJson(), Choose("turtledragon.1").ToJson());
    }

    [Fact]
    public void EveryRegionOpensAndClosesWithAStoryAndOtherDungeonsHaveNone()
    {
        // Each pair is the first and last dungeon of a region, and each region starts right after
        // the one before.
        foreach (var (first, last) in new[] { (1, 15), (16, 40), (41, 70), (71, 100), (101, 125) })
        {
            Assert.Equal("start", player.Data("LoadStory", new { order = first, position = "start" }).GetString("position"));
            Assert.Equal("end", player.Data("LoadStory", new { order = last, position = "end" }).GetString("position"));
        }
        Assert.False(player.Ok("LoadStory", new { order = 2, position = "start" }).ContainsKey("data"));
    }

    /// <summary>
    /// With the prefix "rate", a rateGold of 50 becomes "50.gold". The order of the words must
    /// match that of itemsInChest.
    /// </summary>
    static string[] Rewards(ScriptData data, string prefix) =>
        [.. new[] { "Exp", "Gold", "Stones" }.Select(word => $"{data.GetInt(prefix + word)}.{word.ToLowerInvariant()}")];

    ScriptData Treasure() => player.Data("GetIdleChestData2");

    ScriptData Choose(string shortCode) => player.Ok("ChooseStarterMon", new { shortCode }).RequireObject("teamData");
}

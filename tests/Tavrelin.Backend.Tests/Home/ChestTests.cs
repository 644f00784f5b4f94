/*
 * Checks the chest slots: adding, unlocking over time, opening, and what happens when the slots
 * are full. A chest must be unlocked and its time must pass before it opens, so the tests move the
 * backend's clock between calls. Slot and ChestAt fetch the current chest at a position and build
 * the request from its id.
 */
namespace Tavrelin.Backend.Tests;

public sealed class ChestTests : BackendTest
{
    readonly TestPlayer player;

    public ChestTests() => player = backend.SignIn();

    [Fact]
    public void ChestsUnlockOneAtATimeAndOpenOnceWhenReady()
    {
        player.Ok("AddChestByType", new { type = "silver" });
        Assert.Equal("wood", player.Ok("AddChest", new { gameMode = "normalDungeon" }).GetString("chestType"));
        // Both ids are taken now, because they are needed after the slots have changed.
        var (silver, wood) = (ChestAt(0), ChestAt(1));

        Assert.Equal("NOT_READY", player.Refused("OpenChest2", silver));
        player.Ok("UnlockChest", silver);
        // Silver takes three hours, 10,800 seconds; this stops one second short.
        backend.Advance(TimeSpan.FromSeconds(10_799));
        Assert.Equal("NOT_READY", player.Refused("OpenChest2", silver));
        Assert.Equal("ANOTHER_IS_UNLOCKING", player.Refused("UnlockChest", wood));

        backend.Advance(TimeSpan.FromSeconds(1));
        // A chest whose time is up no longer blocks the next unlock, even while unopened.
        player.Ok("UnlockChest", wood);
        Assert.Equal("UNKNOWN", backend.SignIn().Refused("OpenChest2", silver));
        Assert.All(player.Ok("OpenChest2", silver).RequireStringList("rewards"), reward => Assert.True(Reward.IsValid(reward)));
        Assert.Equal("UNKNOWN", player.Refused("OpenChest2", silver));

        Assert.Equal(1, player.SignIn().PlayerData.GetInt("chest"));
        Assert.Equal(1, player.Login.RequireObject("todayTasks").RequireObject("tasksProgress").GetInt("OpenChest"));
    }

    [Fact]
    public void WithFullSlotsABattleDropsNoChestAndARewardWaits()
    {
        // Four wood chests fill the slots, so the legendary one has to wait.
        foreach (var type in new[] { "wood", "wood", "wood", "wood", "legendary" })
            player.Ok("AddChestByType", new { type });
        Assert.False(player.Ok("AddChest").ContainsKey("chestType"));

        player.Ok("UnlockChest", ChestAt(2));
        backend.Advance(TimeSpan.FromSeconds(10));
        player.Ok("OpenChest2", ChestAt(2));

        // The waiting chest moves into the place that was just freed.
        Assert.Equal("legendary", Slot(2).GetString("type"));
    }

    /// <summary>
    /// Single fails the test if the position is empty or held twice.
    /// </summary>
    ScriptData Slot(int position) =>
        player.Data("getChestsData").RequireObjectList("chests").Single(chest => chest.GetInt("position") == position);

    object ChestAt(int position) => new { chestID = Slot(position).RequireObject("_id").RequireString("$oid") };
}

/*
 * Checks what a player's document holds after saves, restarts, late messages and passing days, on
 * a backend that stores to disk so that Restart has something to read back. The test framework
 * builds a new instance for each test case, so no case sees another's players or clock, and
 * Dispose ends the backend. A test changes state through saves, events or Arrange, then signs in
 * again, because PlayerData shows the document as of a sign-in.
 */
namespace Tavrelin.Backend.Tests;

public sealed class SaveTests : IDisposable
{
    /// <summary>
    /// Typed, since a bare [] has no type of its own and cannot be a member of an anonymous object.
    /// </summary>
    static readonly string[] None = [];

    readonly TestBackend backend = new(onDisk: true);

    public void Dispose() => backend.Dispose();

    [Fact]
    public void ASaveSurvivesARestartAndCannotTouchTheBackendsKeys()
    {
        var player = backend.SignIn("desk");
        player.Ok("ChangePlayerName", new { newName = "Ada" });
        player.Save(new { gold = 42, completedTutorials = new[] { "guild" }, displayName = "", gems = 999, guildID = "g1" });
        backend.Restart();

        var document = backend.SignIn("desk").PlayerData;

        // From the one save, gold and completedTutorials are kept, while gems stays 10 rather than
        // 999, and the empty displayName does not wipe "Ada".
        Assert.Equal((42, 10), (document.RequireInt("gold"), document.RequireInt("gems")));
        Assert.Equal(("Ada", ""), (document.RequireString("displayName"), document.RequireString("guildID")));
        Assert.Equal(["guild"], document.RequireStringList("completedTutorials"));
    }

    [Fact]
    public void WhatIsOwedSurvivesLateSavesAndIsClaimedOnce()
    {
        var game = backend.SignIn("desk");
        game.Arrange(player =>
        {
            player.Owed.Append("arenaRewards", ["50.gems"]);
            player.Owed.Add("arenaHistoryNoti", 2);
        });

        // One save comes before the merge, and two after it that the game built before it had read it, as saves held up
        // on the way do.
        game.Save(new { arenaRewards = None, arenaHistoryNoti = 1 });
        game.SignIn();
        // The sign-in has merged 1 saved + 2 owed = 3; this late save's 1 must neither replace the
        // 3 nor have the 2 added again.
        SaveUnseen(game, new { arenaRewards = None, arenaHistoryNoti = 1 });
        SaveUnseen(game, new { gold = 1 });
        Assert.Equal(["50.gems"], game.SignIn().PlayerData.RequireStringList("arenaRewards"));
        Assert.Equal(3, game.PlayerData.GetInt("arenaHistoryNoti"));

        // Sent after the game has read the merged values, so its empty list and 0 count as a claim
        // and stand.
        game.Save(new { arenaRewards = None, arenaHistoryNoti = 0 });
        Assert.Empty(game.SignIn().PlayerData.RequireStringList("arenaRewards"));
        Assert.Equal(0, game.PlayerData.GetInt("arenaHistoryNoti"));
    }

    [Fact]
    public void ANewDayResetsTheDailyFlagsOnceEvenWhenYesterdaysSaveComesLate()
    {
        var player = backend.SignIn();
        player.Arrange(stored => stored.Document.Set("vipDaysLeft", 5));
        player.Arrange(stored => stored.Document.Set("login", 3));
        player.Ok("CheckDailyVIPRewards");
        backend.AdvanceDays(2);
        player.Save(new { dailyGacha = 1, isReview = 1, referReward = 1 });

        // The method group's receiver is evaluated once, so each Read is one sign-in, however many
        // keys it takes.
        int[] Read(params string[] keys) => [.. keys.Select(player.SignIn().PlayerData.RequireInt)];
        Assert.Equal([0, 0, 3], Read("dailyGacha", "isClaimVIPToday", "vipDaysLeft"));
        Assert.Equal([1, 1, 3], Read("isReview", "referReward", "login"));

        // The day has already turned, so this flag stays, and the VIP days, down from 5 to 3 over
        // two days, drop no further.
        player.Save(new { dailyGacha = 1 });
        Assert.Equal([1, 3], Read("dailyGacha", "vipDaysLeft"));
    }

    [Fact]
    public void EachPointOfStaminaIsReportedOnce()
    {
        var player = backend.SignIn();
        backend.Advance(StaminaClock.Interval * 2 + TimeSpan.FromSeconds(30));

        // 30 s into the third interval 150 s remain, so an interval is 180 s.
        Assert.Equal("""{"staminaAdded":2,"timeLeft":150}""", player.Data("getStamina").ToJson());
        Assert.Equal("""{"staminaAdded":0,"timeLeft":150}""", player.Data("getStamina").ToJson());
    }

    /// <summary>
    /// Each pair straddles a threshold; at the upper one a single point lifts the rank from 97
    /// straight to 99.
    /// </summary>
    [Theory]
    [InlineData(17, 1)]
    [InlineData(18, 2)]
    [InlineData(1_656_963, 97)]
    [InlineData(1_656_964, 99)]
    public void RankFollowsExperience(int exp, int rank) => Assert.Equal(rank, PlayerDocument.RankFor(exp));

    /// <summary>A save built before the game read any revision of the player document.</summary>
    static void SaveUnseen(TestPlayer game, object playerData)
    {
        // Goes to the transport directly, past the game's client, and carries playerData with no
        // revision beside it.
        var save = new ClientMessage(Guid.NewGuid().ToString("N"), "Save_Data", ScriptData.From(new { playerData }), Durable: true);
        game.Transport.Send(Json.Write(save));
        game.Settle();
    }
}

/*
 * Checks the rules for line rewards, fusion points and trading monsters up a grade. Each test
 * signs in its own player, brings the account to the edge of a rule and compares the refusal code.
 * The accepted calls matter too, because they change the state that the following refusals depend
 * on.
 */
namespace Tavrelin.Backend.Tests;

public sealed class GrowthTests : BackendTest
{
    [Fact]
    public void ALineRewardNeedsItsStageFoundAndOutlivesTheMonster()
    {
        var player = backend.SignIn();
        player.Ok("removeMonster", new { oid = player.AddMonster("gawain.2") });

        // Having had the second stage does not count as having found the first.
        Assert.Equal("NOT_FOUND", player.Refused("ClaimNewMonsterReward", new { shortCode = "gawain.1" }));
        player.Ok("ClaimNewMonsterReward", new { shortCode = "gawain.2" });
        Assert.Equal("ALREADY_CLAIMED", player.Refused("ClaimNewMonsterReward", new { shortCode = "gawain.2" }));
        Assert.Equal("UNKNOWN", player.Refused("GetUnlockMonsterRewardData", new { shortCode = "gawain.2" }));
    }

    [Fact]
    public void FusionPointsOnlyRiseAndOnlyToTheirLimit()
    {
        var player = backend.SignIn();
        var monsterID = player.AddMonster("gawain.1");
        player.Ok("IncreaseExp", new { monsterID, exp = 200, materialsCount = 2 });

        // From a stored 200, 199 would lower the points and 501 goes too high for one material.
        // The pairs with 300 fail on their material count, 0 and 6.
        foreach (var (exp, materialsCount) in new[] { (199, 1), (501, 1), (300, 0), (300, 6) })
            Assert.Equal("OUT_OF_RANGE", player.Refused("IncreaseExp", new { monsterID, exp, materialsCount }));
    }

    [Fact]
    public void ATradeTakesExactlyItsNumberOfDifferentOwnedMonstersOfItsGrade()
    {
        var player = backend.SignIn();
        // ToList fixes the nine ids; a lazy sequence would add nine new monsters each time it was
        // read.
        var nine = Enumerable.Range(0, 9).Select(_ => player.AddMonster("gawain.1")).ToList();
        string Refused(params string[] more) =>
            player.Refused("TradeMonster", new { materials = nine.Concat(more), resultStars = 5 });

        Assert.Equal("OUT_OF_RANGE", Refused());
        Assert.Equal("REPEATED", Refused(nine[0]));
        Assert.Equal("WRONG_STARS", Refused(player.AddMonster("gawain.2")));
        Assert.Equal("NOT_OWNED", Refused("another's"));

        // A tenth monster of another line but the same grade completes the trade. It also shows
        // that the refused attempts took nothing, while the repeat fails because the materials are
        // gone.
        var trade = new { materials = nine.Append(player.AddMonster("merlin.1")).ToList(), resultStars = 5 };
        player.Ok("TradeMonster", trade);
        Assert.Equal("NOT_OWNED", player.Refused("TradeMonster", trade));
    }
}

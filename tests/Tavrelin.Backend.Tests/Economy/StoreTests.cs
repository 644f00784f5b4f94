/*
 * Checks the stores, packages, passes and refer codes for purchases that repeat, are unknown or
 * come too early. Each test works on a fresh backend with one player. The first runs the same
 * purchases in two periods, moving the clock between them, so it proves both the limit and its
 * renewal.
 */
namespace Tavrelin.Backend.Tests;

public sealed class StoreTests
{
    [Fact]
    public void WhatIsSoldOrClaimedOnceAPeriodIsRefusedUntilTheNext()
    {
        using var backend = new TestBackend();
        var player = backend.SignIn();
        for (var month = 0; month < 2; month++)
        {
            // The wares are fetched again in each period, so the code bought is one from the
            // current list.
            var wares = player.Ok("getArenaStoreItems").RequireObject("data").RequireObjectList("arenaItems");
            var onSale = wares.Where(ware => ware.GetInt("availability") == 1);
            Assert.Equal(9, onSale.DistinctBy(ware => ware.GetString("shortCode")).Count());
            (string Key, object Attributes, string Reason)[] events =
            [
                ("BuyItemInArenaStore", new { shortCode = wares[0].RequireString("shortCode") }, "ALREADY_BOUGHT"),
                ("BuyMonthlyPackages", new { packageID = "traveller" }, "ALREADY_BOUGHT"),
                ("ClaimBattlePassReward", new { level = 1, type = "free" }, "ALREADY_CLAIMED"),
            ];
            foreach (var (key, attributes, reason) in events)
            {
                // The same request is accepted and then refused, so only the earlier purchase can
                // be the reason.
                player.Ok(key, attributes);
                Assert.Equal(reason, player.Refused(key, attributes));
            }
            backend.AdvanceDays(30);
        }
    }

    [Fact]
    public void WhatIsUnknownOrOutOfReachIsRefused()
    {
        using var backend = new TestBackend();
        var player = backend.SignIn();
        Assert.Equal("UNKNOWN", player.Refused("BuyItemInBossStore", new { shortCode = "999999.gold" }));
        Assert.Equal("UNKNOWN", player.Refused("BuyMonthlyPackages", new { packageID = "free lunch" }));
        Assert.Equal("UNKNOWN", player.Refused("ClaimProgressPack", new { order = 7, type = "normal" }));
        // Order 5 exists but lies beyond the player's progress, unlike order 7 above, which is not
        // in the table.
        Assert.Equal("NOT_REACHED", player.Refused("ClaimProgressPack", new { order = 5, type = "premium" }));
        Assert.Equal("NOT_REACHED", player.Refused("ClaimBattlePassReward", new { level = 2, type = "premium" }));

        Assert.Equal("20.gems", player.Ok("Check_ReferCode", new { code = "GOODCOMPANY" }).GetString("reward"));
        // A code without a reward is answered with an empty string, not refused.
        Assert.Equal("", player.Ok("Check_ReferCode", new { code = "FELLOWKEEPER" }).GetString("reward"));
    }
}

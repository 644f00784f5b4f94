/*
 * Checks the titan that the members of a guild fight together: who may hit it, how a kill pays the
 * members, and how computer rivals wear it down over time. Join places players straight into
 * computer guilds, Titan reads the guild's current titan, and Hit reports damage against whichever
 * titan it is handed, even one already dead. Kill rewards reach a member by push and through the
 * player data of the next sign-in, so the tests look at both.
 */
using Tavrelin.Backend.Modes;

namespace Tavrelin.Backend.Tests;

public sealed class TitanTests : BackendTest
{
    /// <summary>
    /// The rewards of the first level, which fits because the titans killed in these tests are all
    /// of level 1.
    /// </summary>
    static IReadOnlyList<string> KillRewards => TitanTable.Current.Levels[0].KillRewards;

    [Fact]
    public void OnlyTheOwnGuildsTitanCanBeHit()
    {
        var (member, stranger) = (Join(guild: 0), Join(guild: 1));
        var hit = new { titanID = IdOf(Titan(member)), damage = 500, playerName = "Somebody" };
        Assert.Equal("NOT_YOUR_TITAN", stranger.Refused("finishTitanFight", hit));
        Assert.Equal("NOT_A_MEMBER", backend.SignIn().Refused("finishTitanFight", hit));

        member.Save(new { displayName = "Rowan" });
        member.Ok("finishTitanFight", hit);
        var board = member.Ok("getTitanDamageLB").RequireObjectList("data");
        // The board shows the saved display name, not the "Somebody" that the hit claimed.
        var own = board.Single(entry => entry.GetString("playerName") == "Rowan");
        Assert.Equal(500, own.GetInt("playerScore"));
    }

    [Fact]
    public void AKillPaysEveryMemberOnceAndBringsAStrongerTitan()
    {
        var (slayer, watcher, absent) = (Join(0), Join(0), Join(0, "absent"));
        watcher.Save(new { titanModeRewards = new[] { "7.gems" } });
        // With its connection gone, this player can learn of the kill only at the next sign-in.
        absent.Transport.Dispose();
        var titan = Titan(slayer);
        // The score is limited to the hit points left, and a further hit on the dead titan scores
        // 0.
        Assert.Equal(titan.GetInt("hitPointLeft"), Hit(slayer, titan, int.MaxValue));
        Assert.Equal(0, Hit(slayer, titan, 100));

        watcher.Settle();
        var push = Assert.Single(watcher.Pushes, push => push.GetString("extCode") == "titanHp");
        Assert.Equal(0, push.GetInt("titanHpLeft"));
        Assert.Equal(KillRewards, push.RequireStringList("rewardsDrop"));

        // The watcher's game never acts on the push, as when it is signing in or its connection is dying.
        watcher.Save(new { titanModeRewards = new[] { "7.gems" } });
        // The save has just overwritten the list with the old reward alone. The kill's rewards
        // must still be added behind it, and only once.
        Assert.Equal(["7.gems", .. KillRewards], watcher.SignIn().PlayerData.RequireStringList("titanModeRewards"));

        backend.Advance(TimeSpan.FromHours(8));
        Assert.Equal(2, Titan(slayer).GetInt("level"));
        // The old titan's ID still scores nothing after its successor has appeared.
        Assert.Equal(0, Hit(slayer, titan, 100));
        Assert.Equal(KillRewards, backend.SignIn("absent").PlayerData.RequireStringList("titanModeRewards"));
    }

    [Fact]
    public void RivalsFinishATitanOnlyWhenAPlayerHasHelped()
    {
        var player = Join(0);
        var first = Titan(player).RequireInt("hitPointLeft");
        backend.Advance(TimeSpan.FromHours(3.9));
        // Rivals have done damage by now, but at least one hit point must remain.
        Assert.InRange(Titan(player).RequireInt("hitPointLeft"), 1, first - 1);

        backend.Advance(TimeSpan.FromHours(1));
        var titan = Titan(player);
        Assert.Equal(1, titan.GetInt("level"));
        // Leaves exactly one hit point, so the player has helped but the rivals must strike the
        // final blow.
        Hit(player, titan, titan.RequireInt("hitPointLeft") - 1);
        backend.AdvanceDays(1);
        var next = Titan(player);
        player.Settle();
        Assert.Equal(2, next.GetInt("level"));
        // The last push carries the hit points of the new titan together with the rewards for the
        // old one.
        Assert.Equal(next.GetInt("hitPointLeft"), player.Pushes[^1].GetInt("titanHpLeft"));
        Assert.Equal(KillRewards, player.Pushes[^1].RequireStringList("rewardsDrop"));
    }

    static ScriptData Titan(TestPlayer player) => player.Data("getTitanData").RequireObject("titanStat");

    static string IdOf(ScriptData titan) => titan.RequireObject("_id").RequireString("$oid");

    static int Hit(TestPlayer player, ScriptData titan, int damage) =>
        player.Data("finishTitanFight", new { titanID = IdOf(titan), damage }).RequireInt("scoreToAdd");

    /// <summary>
    /// Admits the player directly through Guilds instead of the joinGuild event. The guild argument
    /// is an index into ComputerGuilds.Ids, and a device name lets a test sign in as the same
    /// player later.
    /// </summary>
    TestPlayer Join(int guild, string? device = null)
    {
        var player = backend.SignIn(device);
        player.Arrange(account =>
        {
            var guilds = new Guilds(account.Context);
            guilds.Admit(guilds.Find(ComputerGuilds.Ids[guild])!, account.Id);
        });
        return player;
    }
}

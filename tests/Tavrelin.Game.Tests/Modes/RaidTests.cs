/*
 * Plays the boss raid and the guild titan through the screens and compares what is shown with the
 * player's data, the stored document and the messages sent. Most of a test's path runs from the
 * menu into a battle and back, with the clock advanced to return swords or to end a season. Join
 * puts a player into a guild before a titan test, and Fight takes an open raid page through a
 * battle to its result.
 */
using Tavrelin.Backend.Modes;
using Tavrelin.Backend.Social;

namespace Tavrelin.Game.Tests;

/// <summary>The boss raid and the guild titan.</summary>
public sealed class RaidTests : GameTest
{
    [Fact]
    public void ABossIsKilledForASwordThatComesBackAndTheSeasonPaysOnce()
    {
        game.AsVeteran().OpenMenu().Click(game.Find<MainPage>().View.BossRaid).Rest().Rest();
        Fight();
        Assert.Equal((2, 3), (game.PlayerData.bossModeSwords, game.PlayerData.battleStars));
        // The fight alone brings 22 tokens. The last check expects 22 + 80, so the season's 80 may
        // be added once only, although the rewards button is clicked twice and the game restarted
        // twice.
        Assert.Equal(22, game.Stored(player => player.Document.Int("bossToken")));

        game.Advance(TimeSpan.FromMinutes(20)).Click("raid_again").WaitForScene("main").Rest();
        Assert.True(game.Shows("Tier 2"));
        Assert.False(game.Shows("boss_unranked"));
        Assert.Equal(3, game.PlayerData.bossModeSwords);

        // Seven days end the season. The first click on the rewards takes them, and the second
        // must answer with the notice that they can be had after the season's end.
        game.Advance(TimeSpan.FromDays(7)).Restart().SignIn().OpenMenu(menu => menu.ShowBossMode()).Rest();
        game.Click("raid_rewards").Rest().Back().Click("raid_rewards");
        Assert.True(game.Shows("สามารถรับรางวัลได้หลังจบซีซัน"));
        game.Restart().SignIn();
        Assert.Equal((22 + 80, 0), (game.PlayerData.bossToken, game.PlayerData.bossModeRewards.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASeasonsEndReachesAGameThatStaysOpen(bool isOnTheRaid)
    {
        // The score is written straight to the boss board, so the player has a rank when the
        // season ends without fighting a battle.
        game.AsVeteran(player => BossRun.Of(player).Board(player.Context).Set(player.Id, 50_000_000)).OpenMenu();
        if (isOnTheRaid)
            game.Menu.ShowBossMode();
        // The season ends while the game is running. One case already stands on the raid page and
        // the other opens it only afterwards, and both must show the rank dialog exactly once.
        game.Rest().Rest().Advance(TimeSpan.FromDays(7)).Rest();
        if (!isOnTheRaid)
            game.Menu.ShowBossMode();
        game.Rest().Rest();

        Assert.Single(game.All<BossRankUpdateDialog>());
        Assert.Equal((2, 0), (game.PlayerData.bossModeRank, game.PlayerData.bossModeRankChange));
        Assert.True(game.Find<BossMode>().View.Claim.Badge.Visible);
        game.Find<BossMode>().ReceiveBossModeRewards();
        game.Rest().Restart().SignIn();
        Assert.Equal((160, 0), (game.PlayerData.bossToken, game.PlayerData.bossModeRewards.Count));
    }

    [Fact]
    public void TheResultCountsDownToTheNextSwordAndKeepsTheFirstWayOut()
    {
        // A sword takes 20 minutes, so advancing 1195 seconds leaves about five on the countdown.
        // That explains the text starting with "0:0", and why waiting six more seconds raises the
        // swords from 1 to 2.
        game.AsVeteran().OpenMenu(menu => menu.ShowBossMode()).Rest().Advance(TimeSpan.FromSeconds(20 * 60 - 5));
        game.PlayerData.bossModeSwords = 1;
        game.Load("beatBoss").Rest();
        Assert.StartsWith("0:0", game.Find<BossModeSwordCountDownText>().Text);
        Assert.Equal(2, game.Wait(6).Settle().PlayerData.bossModeSwords);

        // The home button has already chosen the way out, so the later call for the battle pass
        // must leave its flag unset.
        game.Click("menu_home").Find<BeatBossScene>().GoToBattlePassScene();
        Assert.False(game.Get<PersistentData>().isGoToBattlePassScene);
    }

    [Fact]
    public void TheLeagueTableStopsAtBothEndsAndIsAskedForOnce()
    {
        game.AsVeteran().OpenMenu(menu => menu.ShowBossMode()).Rest().Click("boss_leagues").Rest();
        var dialog = game.Find<BossLeagueDialog>();
        Assert.Equal([true, true, false], dialog.bossModeRewardBars.Select(bar => bar.Visible));
        Assert.True(!dialog.leftArrow.Visible && game.Shows("1 - 10") && game.Shows("8K"));
        // Five clicks lead from the first league to the sixth, where the right arrow disappears.
        // The single request checked below shows that paging asks the backend for nothing more.
        for (var league = 2; league <= 6; league++)
            game.Click(dialog.rightArrow);
        Assert.Equal([false, true, true], dialog.bossModeRewardBars.Select(bar => bar.Visible));
        Assert.True(!dialog.rightArrow.Visible && game.Shows("LEGEND"));
        Assert.Single(game.Wire.SentAs("getBossModeRewardsData"));
    }

    [Fact]
    public void ATitanIsFoughtFromItsWoundsAndEachSwordReturnsOnce()
    {
        game.AsVeteran(Join).OpenMenu().Click(game.Find<MainPage>().titanIconGroup).Rest();
        // The titan's health is read before the fight because it limits the damage that can be
        // scored and is the base for the check after the return.
        var left = game.Find<TitanMode>().titanCurrentHp;
        // Starting from one sword makes the count exact: the fight leaves 0, and an hour later it
        // is 1 again.
        game.PlayerData.titanModeSwords = 1;
        Fight();
        var score = game.Get<PersistentData>().totalDamageDeal;
        Assert.InRange(score, 1, left);
        Assert.Equal((0, 10), (game.PlayerData.titanModeSwords, game.PlayerData.guildToken));

        game.Advance(TimeSpan.FromHours(1)).Click("raid_again").WaitForScene("main").Rest();
        Assert.Equal(1, game.PlayerData.titanModeSwords);
        Assert.True(game.Find<TitanMode>().titanCurrentHp <= left - score);
        Assert.True(game.Click("icons/back").Rest().Menu.IsCurrent(game.Menu.mainPage));
    }

    [Fact]
    public void AnotherMembersHitsMoveTheBarTheSetUpAndThePlayCheck()
    {
        // Both games share one sandbox, so a hit from the other device wounds the same titan that
        // this game shows.
        using var other = new Playtest(sandbox: game.Sandbox, device: "other").Arrange(Join).SignIn();
        game.AsVeteran(Join).OpenMenu(menu => menu.ShowTitanMode());
        var (screen, id) = (game.Find<TitanMode>(), game.Get<PersistentData>().titanID);
        var left = screen.titanCurrentHp - 1000;
        Hit(1000);
        Assert.True(game.Shows($"{left} / {screen.titanTotalHp}"));
        game.Click("fight").Rest();
        Assert.Equal(left, game.Get<PersistentData>().currentDungeon!.enemies[0]!.hpLeft);

        game.Back().Rest();
        // The first hit took 1000 and left exactly this much, so the second one kills the titan,
        // and the fight button must then refuse.
        Hit(left);
        game.Click("fight");
        Assert.True(game.Shows("new_enemy_will_show_up_after_time_up"));
        game.Click("ok").Click("raid_rewards").Rest().Back().Click("raid_rewards").Rest();
        Assert.Single(game.All<KilledRewardDialog>());
        Assert.Equal(50, game.Stored(player => player.Document.Int("guildToken")));

        // Sends the damage from the other player's client without a battle. The other game settles
        // first, so that this one rests only after the hit has been dealt with.
        void Hit(int damage)
        {
            other.Client.Send(new ServerEvent("finishTitanFight").With("titanID", id).With("damage", damage));
            other.Settle();
            game.Rest();
        }
    }

    [Fact]
    public void AFailedPageLeadsHomeAndTheErrorOfALoadedOneAsksAgain()
    {
        // The failure is set before the menu opens, so it strikes the page's first load. Opening
        // the page again afterwards succeeds.
        game.AsVeteran(Join).Wire.Fail("getTitanData");
        game.OpenMenu(menu => menu.ShowTitanMode()).Click("ok").Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.mainPage));
        game.Menu.ShowTitanMode();
        Assert.NotNull(game.Rest().Find<TitanMode>().titanStat);

        game.Wire.Fail("getBossModeRewardsData");
        game.OpenMenu(menu => menu.ShowBossMode()).Rest().Click("boss_leagues").Rest().Click("ok").Rest();
        // One request comes from opening the page and the second from closing the error over it,
        // since the page had loaded before the league data failed.
        Assert.Equal(2, game.Wire.SentAs("ShowBossMode").Count);
    }

    /// <summary>
    /// Leaves a player who already has a guild where they are. Otherwise the first computer guild
    /// must exist, as its lookup is not checked for null.
    /// </summary>
    static void Join(Backend.Accounts.Player player)
    {
        var guilds = new Guilds(player.Context);
        if (guilds.Of(player.Id) is null)
            guilds.Admit(guilds.Find(ComputerGuilds.Ids[0])!, player.Id);
    }

    /// <summary>
    /// Needs a page with a fight button to be open. The titan's battle ends in the same result
    /// scene as the boss's, so one wait serves both.
    /// </summary>
    void Fight()
    {
        game.Click("fight").Rest().Click("team_fight").WaitForScene(GameManager.SceneName);
        new BattleBot(game).Play();
        game.WaitForScene("beatBoss").Settle();
    }
}

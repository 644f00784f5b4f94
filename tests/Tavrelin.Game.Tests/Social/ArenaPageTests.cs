/*
 * Checks the arena pages outside a fight: streak and season prizes, sword counters, defence team,
 * formations and tier rewards. Each test seeds the player or scripts backend answers through
 * game.Wire, opens a page from the menu, and compares what it shows with what is stored. Seeding
 * and scripting come before the page opens, because opening it sends the requests. Restarting and
 * signing in again separates what was stored from what only the open game knew.
 */
using Tavrelin.Backend.Social;

namespace Tavrelin.Game.Tests;

public sealed class ArenaPageTests : IDisposable
{
    readonly Playtest game = new() { FrameSeconds = 1 / 30f };

    PlayerData Player => game.PlayerData;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheStreakAndTheSeasonEachPayOnce()
    {
        game.AsVeteran(player =>
        {
            // The record must belong to the running season, so it is obtained by entering that
            // season and then changed.
            var record = new ArenaSeason(player.Context).Enter();
            (record.HasFought, record.WinStreak) = (true, 7);
            player.Teams.ArenaDefense = [.. TeamData.NoMembers()];
        }).OpenMenu(menu => menu.ShowArenaMainPage());
        var gems = Player.gems;
        Assert.True(game.Shows("Win streak 2 / 2"));
        // While the claim is unanswered a second press could send another, so the reply is held
        // until both presses are made. The reward dialog is already up by then, and the gems must
        // rise by 3, not 6.
        game.Wire.Hold("claimArenaWinStreakReward");
        game.Click("streakReward").Click("streakReward");
        Assert.True(game.Shows("reward_for_consecutive_win"));
        game.Wire.Release("claimArenaWinStreakReward");
        Assert.True(game.Rest().Shows("Win streak 2 / 3"));
        Assert.Equal(gems + 3, Player.gems);

        // Seven days on, the season with a fight in it has ended and its prize is marked as
        // waiting.
        Assert.True(game.Back().Back().Advance(TimeSpan.FromDays(7)).Rest().Find<ArenaMainView>().Claim.Badge.Visible);
        game.Click("arena_season_prize").Rest();
        // A restart drops what the open game remembers, so the refusal comes from stored state,
        // and the tokens stay at 200.
        game.Restart().SignIn().OpenMenu(menu => menu.ShowArenaMainPage()).Click("arena_season_prize").Rest();
        Assert.True(game.Shows("you_can_get_reward_at_the_end_of_season"));
        Assert.Equal(200, Player.arenaToken);
    }

    // The page was opened while the server was away, and its error closed: once the server is back, it draws in full.
    [Fact]
    public void APageShownWhileTheServerWasAwayDrawsInFullOnceItIsBack()
    {
        game.AsVeteran().OpenMenu().Rest().Wire.Drop();
        game.Menu.ShowArenaMainPage();
        game.Wait(2).Click(game.Find<ErrorDialog>().Button).Wait(1);
        var view = game.Find<ArenaMainView>();
        // The blank time and missing streak prove that the page was not drawn, so the later check
        // cannot pass on old content.
        Assert.Equal(("", false), (view.timeLeftText.Text, game.Shows("Win streak 0 / 2")));

        game.Wire.Transport.Reconnect();
        // The page is not opened again: it has to notice the returned connection by itself.
        game.WaitUntil(() => game.Get<BackendClient>().IsAvailable).Rest();
        Assert.True(game.Shows("Win streak 0 / 2") && view.timeLeftText.Text != "");
        Assert.Empty(game.All<ErrorDialog>());
    }

    /// <summary>
    /// Added swords fill up to five, so 3 + 4 gives 5, while a count already above that, 6 + 1,
    /// stays 6. The countdown shows only below five.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 4, true)]
    [InlineData(3, 4, 5, false)]
    [InlineData(6, 1, 6, false)]
    public void TheSwordWidgetBooksSwordsAndCountsWhileSomeAreMissing(int held, int added, int after, bool counts)
    {
        game.AsVeteran().PlayerData.arenaSwords = held;
        game.Wire.Answer("getArenaSword", new ScriptData { ["data"] = new { swordAdded = added, timeLeft = 425 } });
        game.OpenMenu(menu => menu.ShowArenaMainPage());

        // The answer's 425 seconds are 0:07:05, and the first second has begun to run by the time
        // the page is read.
        Assert.Equal((after, counts), (game.Stored(p => p.Document.Int("arenaSwords")), game.Shows("0:07:04")));
    }

    [Fact]
    public void BothSwordCountersAskAgainWhenTheirTimeIsUp()
    {
        var soon = new ScriptData { ["data"] = new { swordAdded = 1, timeLeft = 2 } };
        game.AsVeteran().PlayerData.arenaSwords = 0;
        // One sword comes with the page and another when its two seconds are up, which makes the 2
        // expected below.
        game.Wire.Answer("getArenaSword", soon, times: 2);
        game.OpenMenu(menu => menu.ShowArenaMainPage()).Wait(2);
        Assert.Equal(2, Player.arenaSwords);

        game.Click("arena_find_opponent").Rest().Wire.Answer("getArenaSword", soon, times: 9);
        game.Find<SwordStrip>().Apply(soon.RequireObject("data"));
        // Nine seconds hold four rounds of two, more than the three swords missing from five, so
        // the count also has to stop there and hide the timer.
        game.Wait(9);
        Assert.Equal((5, false), (Player.arenaSwords, game.Find<SwordStrip>().swordText.Visible));
    }

    [Fact]
    public void TheEditorKeepsOneMonsterOfALineAndStoresOnlyASavedTeam()
    {
        game.AsVeteran(player => player.Monsters.Add("flametiger.2")).OpenMenu(menu => menu.ShowManageArenaDefenseTeam());
        // The saved team is copied, so edits to the player's list cannot change what the store is
        // compared with.
        var (view, saved) = (game.Find<DefenseEditorView>(), Player.arenaDefenseTeam.ToList());
        // Clicks the first card with this code, which adds the monster to the team or takes it
        // off. Throws if no card has it.
        Playtest Tap(string code) =>
            game.Click(game.All<MonsterCard>().First(card => card.Monster?.shortCode == code)).Wait(0.2f);

        Assert.True(Tap("vivian.2").Shows("no_spaces"));
        // Clicking a filled slot empties it. With room made, the next refusal can only come from
        // the evolution line.
        game.Back().Click(view.Team.Slots[3]);
        Assert.True(Tap("flametiger.2").Shows("cannot_add_monster_in_the_same_evolution_line"));
        game.Back();
        // Taking off the evolved form frees slot 0, and the younger one goes there as the first
        // free place, leaving slot 3 empty.
        Tap("flametiger.3");
        Tap("flametiger.2");
        Assert.Equal(("flametiger.2", null), (view.Team.Slots[0].Monster?.shortCode, view.Team.Slots[3].Monster));

        // The first save fails and must leave the stored team as it was, and the second goes
        // through.
        game.Wire.Fail("SaveArenaDefTeam");
        game.Click("arena_save_team").Rest().Click("ok");
        Assert.Equal(saved, game.Stored(p => p.Teams.ArenaDefense));
        game.Click("arena_save_team").Rest();
        Assert.Equal(Player.arenaDefenseTeam, game.Stored(p => p.Teams.ArenaDefense));

        game.Click("ok").Click("arena_play_test").Rest();
        var run = game.Get<PersistentData>();
        Assert.True(run.isPlayTest && game.Menu.IsCurrent(game.Menu.totalStatScene5Mons));
        // The empty slot 3 stays an empty fourth position in the trial battle.
        Assert.Equal([1, 1, 1, null, 1], run.currentDungeon!.enemies.Select(enemy => enemy?.turn));
    }

    [Fact]
    public void AFormationLevelIsPaidForInTheStoredGoldAndAChoiceSurvivesARestart()
    {
        game.AsVeteran().OpenMenu(menu => menu.ShowManageArenaTeamFormation());
        var (view, card) = (game.Find<FormationView>(), game.Find<FormationView>().Cards[1]);
        Assert.Equal("249k", view.goldHaveText.Text);
        game.Click(card.Choose).Rest().Click(card.LevelUp).Rest().Click("confirm").Rest();
        Assert.Equal(("LV.2", "200K", true), (card.Level.Text, card.LevelUp.Price.Label.Text, card.IsCurrent));
        // The level cost 100K, and labels round: the 148,500 checked at the end reads as 149k.
        Assert.Equal("149k", view.goldHaveText.Text);
        Assert.Equal("Front: Defense+8%\nRear: Attack+5%", card.Bonus.Text);

        // The next level costs 200K, more than is left, so the stored gold must be the same after
        // the restart.
        Assert.True(game.Click(card.LevelUp).Rest().Click("confirm").Rest().Shows("need_gold_title"));
        game.Restart().SignIn();
        Assert.Equal((148_500, "f2b3"), (Player.gold, Player.arenaDefenseFormation));
    }

    [Fact]
    public void TheOlderPageShowsATiersBracketsAndAsksForThemOnce()
    {
        ArenaShowcases.OlderPage(game, tierChange: -1);
        Assert.True(game.Shows("ระดับลดลง"));

        game.Click("ok").Click("arena_tier_rewards").Rest();
        Assert.Equal(["25K", "5K"], game.All<PrizeRow>().Select(row => row.Gold.Amount.Text));
        // Five clicks lead from the first tier to the sixth. One tick each is enough because the
        // brackets of all tiers came with a single request.
        for (var tier = 1; tier < 6; tier++)
            game.Click("nextTier").Tick();
        Assert.Equal(["30K", "999"], game.All<PrizeRow>().Select(row => row.Gold.Amount.Text));
        Assert.Single(game.Wire.SentAs("getArenaRewardsData"));
    }
}

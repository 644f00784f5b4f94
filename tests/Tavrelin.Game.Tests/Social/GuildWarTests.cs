/*
 * Takes a player through the guild war: scouting, setting a defence, fighting, and collecting
 * rewards in the truce. The game's clock decides which of these is open, so tests move it with
 * Advance or AdvanceToTruce before or after opening a page. Choosing an opponent fills the shared
 * run record, and its currentDungeon stays null until a fight is really prepared. The Thai texts
 * are the messages the game shows when it refuses something.
 */
namespace Tavrelin.Game.Tests;

public sealed class GuildWarTests : GameTest
{
    PersistentData RunRecord => game.Get<PersistentData>();
    WarOpponentRow FirstOpponent => game.All<WarOpponentRow>()[0];

    [Fact]
    public void APlayerAloneFightsAWarAndCollectsItsRewardsOnce()
    {
        game.AsGuildMember().OpenMenu(menu => menu.ShowGuild()).Click("guild_war").Rest().Click("guild_war_attack").Rest();
        (RunRecord.goldReward, RunRecord.opponentAvatar, RunRecord.opponentArenaTeamFormation) = (900, "stale", "f1b4");
        // The run record now holds leftovers of another battle. Choosing an opponent must replace
        // the avatar and formation, and the 900 gold must not be paid for the war fight.
        var gold = game.PlayerData.gold;

        game.Click(FirstOpponent.Fight).Rest();
        Assert.Equal(("f3b2", true), (RunRecord.opponentArenaTeamFormation, RunRecord.opponentAvatar.StartsWith("avatar")));
        game.Click("team_fight").WaitForScene(GameManager.SceneName);
        Assert.True(new BattleBot(game).Play());
        game.WaitForScene("arenaResult").Wait(5).Settle();
        Assert.Equal((gold, 1), (game.PlayerData.gold, game.PlayerData.guildWarParticipationLeft));
        game.OpenMenu().Click("guild_war_attack").Rest();
        Assert.Equal((false, true), (FirstOpponent.Fight.Visible, FirstOpponent.DefeatedMark.Visible));

        // The rewards and the new participations reach the open game.
        game.Click(game.Find<GuildWarOpponentsView>().Top.Back).Rest().AdvanceToTruce().Rest();
        Assert.True(game.Find<GuildWarMainView>().guildWarRewardNoti.Visible);
        Assert.Equal(2, game.PlayerData.guildWarParticipationLeft);
        // The rewards are read before the claim, to have the amounts that the totals are checked
        // against.
        var (gems, rewards) = (game.PlayerData.gems, game.PlayerData.guildWarRewards.ConvertAll(Reward.Parse));
        // The second claim comes after a restart, so the stored state has to refuse it.
        game.Click("guild_war_claim").Rest().Restart().SignIn().OpenMenu(menu => menu.ShowGuildWarMainPage());
        Assert.True(game.Click("guild_war_claim").Rest().Shows("สามารถรับรางวัลได้หลังจบสงครามกิลด์"));
        // The 5 tokens come from the won fight itself, and the claim adds the rest once.
        Assert.Equal(
            (gold + rewards[0].Number, gems + rewards[1].Number, 5 + rewards[2].Number, 2),
            (game.PlayerData.gold, game.PlayerData.gems, game.PlayerData.guildToken, game.PlayerData.guildWarParticipationLeft));
    }

    [Fact]
    public void AFightWaitsForItsEnemiesStatsAndNeedsAParticipation()
    {
        // The failed request leaves the opponents without stats, so pressing Fight later has to
        // ask for them again.
        game.AsGuildMember().OpenMenu().Wire.Fail("getMonster");
        game.Menu.ShowGuildWarOpponents();
        game.Rest().Get<BackendManager>().CloseErrorDialog();

        game.PlayerData.guildWarParticipationLeft = 0;
        Assert.True(game.Click(FirstOpponent.Fight).Rest().Shows("คุณใช้สิทธิการต่อสู้ครบแล้ว"));

        game.PlayerData.guildWarParticipationLeft = 1;
        game.Click("ok").Wire.Hold("getMonster");
        game.Click(FirstOpponent.Fight).Wait(2);
        // While the stats are on their way no dungeon may exist, or the battle could start with
        // enemies that have no hit points.
        Assert.Null(RunRecord.currentDungeon);
        game.Wire.Release("getMonster");
        game.Rest();
        Assert.All(RunRecord.currentDungeon!.enemies, enemy => Assert.True(enemy!.hitPoint > 0));
    }

    [Fact]
    public void APageLeftOpenStartsNoFightAfterTheWar()
    {
        // The page is opened during the war and stays open into the truce, so Fight has to check
        // the time when pressed and show the timer.
        game.AsGuildMember().OpenMenu(menu => menu.ShowGuildWarOpponents()).AdvanceToTruce().Rest();
        Assert.True(game.Click(FirstOpponent.Fight).Rest().Menu.timerBeforeGuildWarStartDialog.IsShown);
        Assert.Null(RunRecord.currentDungeon);
    }

    [Fact]
    public void TheDefenceIsEditedInTheTruceAndCanBeTriedOut()
    {
        game.AdvanceToTruce().AsGuildMember().OpenMenu(menu => menu.ShowGuildWarMainPage()).Click("guild_war_defense").Rest();
        Assert.True(game.Click("arena_play_test").Rest().Shows("ต้องตั้งทีมป้องกันก่อนจึงจะเข้าร่วมสงครามกิลด์ได้"));
        game.Click("ok");

        var view = game.Find<DefenseEditorView>();
        // Five monsters fill the team and the sixth click is refused.
        for (var i = 0; i < 6; i++)
            game.Click(view.Grid.CardAt(i)!).Rest();
        Assert.True(game.Shows("ไม่มีที่ว่างในทีม"));
        game.Click("ok").Click(view.Team.Slots[1]).Rest();
        // Edits are stored without a save button. An emptied place is stored as "0", so the
        // monsters after it keep their positions.
        Assert.Equal(
            view.Grid.Items.Take(5).Select((monster, position) => position == 1 ? "0" : monster.objectId),
            game.Stored(player => player.Teams.GuildWarDefense));

        game.Click("arena_play_test").Rest();
        Assert.Equal([true, false, true, true, true], RunRecord.currentDungeon!.enemies.Select(enemy => enemy is not null));
        game.Click("team_fight").WaitForScene(GameManager.SceneName);
        // Won or lost, a trial leads back to the editor, so the outcome is not checked.
        new BattleBot(game).Play();
        game.WaitForScene("main").Rest();
        Assert.True(game.Menu.IsCurrent(game.Menu.manageGuildWarDefenseTeam));
        // A trial uses up no participation and submits no result.
        Assert.Equal((2, 0), (game.PlayerData.guildWarParticipationLeft, game.Wire.SentAs("SubmitGuildWarResult").Count));
    }

    [Fact]
    public void ThePreviewClosesOntoTheWarPageAndTheAllyPageTellsTheTimeLeft()
    {
        game.Advance(TimeSpan.FromHours(34.5)).AsGuildMember().OpenMenu(menu => menu.ShowGuildWarMainPage());
        var rows = game.Click("guild_war_scout").Rest().All<WarPreviewRow>();
        // One request per monster shown: empty places ask for nothing.
        Assert.Equal(rows.Sum(row => row.Cards.Count(card => card.Monster is not null)), game.Wire.SentAs("getMonster").Count);
        // Looking at other guilds must not overwrite the player's own guild name.
        Assert.Equal("LanternKeepers", game.PlayerData.guildName);

        var status = game.Back().Click("guild_war_allies").Rest().Find<WarStatusView>();
        // An hour and a half was left when the player came in. Some of it has passed since and
        // minutes round down, hence 29.
        Assert.Equal("Time left: 1 h 29 min", status.timeLeftText.Text);
        // The gauge is the share of 48 hours, 1.5 / 48 = 0.031. The tolerance allows almost three
        // minutes of play.
        Assert.Equal(1.5f / 48, status.timeLeftGauge.Value, 0.001f);
    }
}

/*
 * Drives arena fights, raids and battle results through a simulated game, then compares the open
 * game's player with the one the backend stored. xUnit builds a new instance for each test, so no
 * two tests share a Playtest. A fight test usually enters through OpenArena, clicks its way into
 * the battle, and ends it either with Win, which has BattleBot play it out, or with a result sent
 * directly followed by CloseRewards. Run holds the current opponent and dungeon, which later steps
 * replace, so values needed afterwards are read before the fight.
 */
using Tavrelin.Backend.Social;

namespace Tavrelin.Game.Tests;

public sealed class ArenaFightTests : IDisposable
{
    /// <summary>
    /// At this frame length BattleBot drags with two frames per leg: 0.07 s times 30 is 2.1, cut to
    /// 2.
    /// </summary>
    readonly Playtest game = new() { FrameSeconds = 1 / 30f };

    PlayerData Player => game.PlayerData;
    PersistentData Run => game.Get<PersistentData>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFightCostsGoldAndASwordAndAWinPaysWhatTheCardPromised()
    {
        var gold = OpenArena().PlayerData.gold;
        game.Click(new System.Numerics.Vector2(0, -240)).Rest();
        // Kept now because playing again puts another opponent in Run, and the card's promises are
        // what the payout is checked against.
        var card = Run.currentArenaOpponent!;
        game.Click(new System.Numerics.Vector2(240, -680));
        Win();

        // The fee of 1000 is taken once and the card's reward added, so a reward of 1500 would
        // leave the store 500 richer.
        Assert.Equal(gold - 1000 + card.RequireInt("goldReward"), game.Stored(p => p.Document.Int("gold")));
        Assert.Equal((4, 0, 3), (Player.arenaSwords, Player.isPlayArena, Player.battleStars));
        Assert.Equal(1000 + card.RequireInt("scoreChangeWin"), Player.arenaScore);
        Assert.Equal(Player.arenaScore, game.Stored(p => p.Get<ArenaRecord>().Score));

        game.Click("play_again").WaitForScene("main").Rest();
        Assert.NotEqual(card.GetString("opponentID"), Run.currentArenaOpponent!.GetString("opponentID"));
    }

    [Fact]
    public void NothingCanBePressedBetweenTheAttackAndTheBattle()
    {
        // The button itself is kept because its position is pressed again below, when it can no
        // longer be reached.
        var attack = OpenArena().Click("arena_find_opponent").Rest().Find<ArenaOpponentView>().attackBtn;
        game.Click(attack).Menu.LoadingComplete();
        // On each pass until the scene changes, no button may be reachable, and neither a press
        // where the attack button lies nor Back may stop the fight or start another.
        while (game.Scene == "main")
        {
            Assert.DoesNotContain(game.All<Button>(), game.CanReach);
            game.Click(attack.WorldCenter).Back();
        }
        // Four swords left means the repeated presses spent just one.
        Assert.Equal((GameManager.SceneName, 4), (game.Scene, Player.arenaSwords));
    }

    [Fact]
    public void FollowingTheTutorialsPointerLeadsIntoAFight()
    {
        game.AsVeteran().OpenMenu();
        Player.login = 1;
        // The tutorial counts as done for this player until its name is removed, and the last
        // assertion needs the fight to put it back.
        Player.completedTutorials.Remove("arena");
        var tutorial = game.Get<TutorialManager>();
        tutorial.PlayTutorial("arena", 0);
        // The pointer moves with each step, so its position is read again after the game has come
        // to rest. A missing pointer throws here.
        for (var step = 0; step < 3; step++)
            game.Rest().Click(tutorial.PointerTip!.Value);

        game.WaitForScene(GameManager.SceneName, 10);
        Assert.Contains("arena", Player.completedTutorials);
    }

    [Fact]
    public void ALoserMeetsTheSameOpponentAgainForFreeAndClosingTheGameLosesToo()
    {
        OpenArena().Click("arena_find_opponent").Rest().Click("arena_attack").WaitForScene(GameManager.SceneName).Settle();
        // The change is signed, so it is added to the score: two losses of -15 would turn 1000
        // into 970.
        var loss = Run.currentArenaOpponent!.RequireInt("scoreChangeLose");
        BattleResults.SendDuelResult("lose");
        CloseRewards();
        Assert.True(game.Shows("arena_defeat"));

        game.Click("revenge").WaitForScene("main").Rest().Click("arena_attack").WaitForScene(GameManager.SceneName).Settle();
        // One request for two fights shows that the revenge reuses the first opponent instead of
        // searching for another.
        Assert.Single(game.Wire.SentAs("getArenaOpponent"));
        // The second fight is cut off without sending a result, and the backend must still count
        // it as a loss.
        game.Restart().SignIn().OpenMenu();
        Assert.Equal(1000 + 2 * loss, game.Stored(p => p.Get<ArenaRecord>().Score));
    }

    // The connection drops once the backend has counted the win, before its reply comes. Sent again, the win is told what was
    // counted; left, it loses nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWinCountedWhoseReplyWasLostIsCountedOnceWhenSentAgainOrLeft(bool isLeft)
    {
        OpenArena().Click("arena_find_opponent").Rest().Click("arena_attack").WaitForScene(GameManager.SceneName).Settle();
        var win = Run.currentArenaOpponent!.RequireInt("scoreChangeWin");
        game.Wire.IsStalled = true;
        BattleResults.SendDuelResult("win");
        // The stored score is the only sign that the backend has counted the win, since the reply
        // is held back.
        game.WaitUntil(() => game.Stored(p => p.Get<ArenaRecord>().Score) != 1000);
        // The drop comes before the stall is lifted, otherwise the held reply could still arrive
        // and there would be no failure to recover from.
        game.Wire.Drop();
        game.Wire.IsStalled = false;
        game.Wire.Transport.Reconnect();
        game.WaitUntil(() => game.All<ErrorDialog>().Count == 1).Wait(1);
        game.Click(game.Find<ErrorDialog>().Button);
        var cover = game.Get<GameManager>().View.Report;
        Assert.True(cover.Failed.IsShown);

        if (isLeft)
        {
            game.Click(cover.GiveUp).WaitForScene("main").Settle().Wait(1);
            Assert.Empty(game.All<ErrorDialog>());
        }
        else
        {
            game.Click(cover.Retry);
            CloseRewards();
            // The reply to the repeated request must carry the change already counted, not zero.
            Assert.Equal(win, Run.crownGet);
        }
        // Both ways out end with the result sent twice, yet the score moves once: 1000 + win, not
        // 1000 + 2 * win.
        Assert.Equal(2, game.Wire.SentAs("CalculateArenaScore2").Count);
        Assert.Equal((1000 + win, 0), (game.Stored(p => p.Get<ArenaRecord>().Score), Player.isPlayArena));
    }

    [Fact]
    public void AFightIsRefusedWithoutGoldADefenceOrASwordAndAGemStandsInForTheSword()
    {
        // The obstacles are lifted one at a time in the order the game checks them: gold, then
        // defence team, then swords and gems. Gold starts one short of the 1000 fee.
        OpenArena();
        (Player.gold, Player.arenaSwords, Player.gems) = (999, 0, 0);
        game.Click("arena_find_opponent").Rest();
        Assert.True(game.Shows("need_gold_title"));
        // Lack of gold is noticed before an opponent is asked for.
        Assert.Empty(game.Wire.SentAs("getArenaOpponent"));

        // The right side of the swap below is evaluated first, so defence receives the old team
        // before the empty one replaces it.
        Player.gold = 1000;
        (var defence, Player.arenaDefenseTeam) = (Player.arenaDefenseTeam, TeamData.NoMembers());
        game.Back().Click("arena_next_opponent").Rest().Click("arena_attack").Rest();
        Assert.True(game.Shows("please_add_your_defense_team"));

        Player.arenaDefenseTeam = defence;
        game.Back().Click("arena_attack").Rest().Click("arena_fight_anyway").Rest();
        Assert.True(game.Shows("need_gems_title"));

        Player.gems = 640;
        game.Back().Click("arena_attack").Rest().Click("arena_fight_anyway").WaitForScene(GameManager.SceneName).Settle();
        // One gem pays for the missing sword, 640 to 639, and the sword count stays at zero
        // instead of going negative.
        Assert.Equal((639, 0), (game.Stored(p => p.Document.Int("gems")), Player.arenaSwords));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARaidIsShownOnceAndAvengedOnATeamWithEmptyPositions(bool recordLacksTeam)
    {
        var raider = Rivals.All[0];
        game.AsVeteran(player =>
        {
            // Two raids are logged but one is unseen, so the popup must list a single row, the
            // first raid's.
            player.Document.Values["arenaHistoryNoti"] = 1;
            player.Get<RaidLog>().Raids.AddRange(new Raid(raider.Id, -15, 300, 0), new Raid(Rivals.All[1].Id, 9, 0, 4));
        });
        if (recordLacksTeam)
        {
            // This record carries no team, yet the revenge must still meet the same three enemies
            // as in the other case.
            var raid = new { opponentID = raider.Id, opponentName = raider.Name, scoreChange = -15, goldReward = 300 };
            game.Wire.Answer("getArenaHistory", new ScriptData { ["data"] = new { record = new[] { raid } } });
        }
        game.OpenMenu(withPopups: true);
        var row = Assert.Single(game.Rest().All<RaidRow>());
        Assert.Equal(["-15", "-300", "0"], new[] { row.Score, row.Gold, row.Stones }.Select(line => line.Label.Text));
        // Showing the popup is enough to clear the stored count of unseen raids.
        Assert.Equal(0, game.Stored(p => p.Document.Int("arenaHistoryNoti")));

        game.Click("revenge").Rest();
        Assert.True(game.Shows(raider.Name));
        game.Click("arena_attack");
        // Empty positions stay in the list as nulls, so the five places keep their order.
        Assert.Equal([true, true, true, false, false], Run.currentDungeon!.enemies.Select(enemy => enemy is not null));
        Win();
        Assert.Equal("win", game.Stored(p => p.Get<RaidLog>().Raids[0].RevengeResult));
        Assert.Empty(game.Wire.SentAs("getArenaOpponent"));
    }

    [Fact]
    public void TheTreasureDialogListsEveryRaidAndLeavesThemUnseen()
    {
        game.AsVeteran(ArenaShowcases.Raided).OpenMenu();
        Player.arenaHistoryNoti = 2;
        game.Menu.mainPage.Get<MainPage>().ShowItemsInChest();

        var buttons = game.Rest().All<RaidRow>().Select(row => (row.Revenge.Visible, row.Revenge.Interactable));
        // The three raids cover the three states of the button: ready, hidden, and shown but
        // disabled.
        Assert.Equal([(true, true), (false, true), (true, false)], buttons);
        Assert.Equal(2, Player.arenaHistoryNoti);
    }

    [Theory]
    [InlineData("win", 50, 5, 3)]
    [InlineData("lose", 10, 1, 1)]
    public void AGuildWarPaysFameAndTokensButNoArenaGold(string result, int fame, int tokens, int stars)
    {
        // Tuple items are evaluated left to right, so AsVeteran has prepared the player before the
        // fame is read. The gold reward of 4000 set below must not be paid, which the unchanged
        // gold proves.
        var (gold, fameBefore) = (game.AsVeteran().PlayerData.gold, Player.famePoints);
        (Run.gameType, Run.result, Run.goldReward) = (GameTypes.GuildWar, result, 4000);
        game.Load("arenaResult");
        CloseRewards();

        Assert.Equal((gold, fameBefore + fame), (Player.gold, Player.famePoints));
        Assert.Equal((tokens, stars), (Player.guildToken, Player.battleStars));
        Assert.Empty(game.All<ChestSlotView>());
    }

    [Fact]
    public void TheResultMarksBothScoresWithTheArenaPagesCup()
    {
        // Gives the sprite name of the one picture that shares the label's parent, and throws if
        // there are none or several.
        static string? PictureBeside(Label score) => score.Parent!.Children.OfType<Picture>().Single().Sprite?.Name;
        using var page = Showcase.Named("arenaMainPage").Start();
        var cup = PictureBeside(page.Find<ArenaMainView>().Card.Score);
        using var result = Showcase.Named("arenaResult").Start();
        Assert.Equal([cup, cup], result.All<Parchment>().Select(side => PictureBeside(side.ScoreText)));
    }

    Playtest OpenArena() => game.AsVeteran().OpenMenu(menu => menu.ShowArenaMainPage());

    /// <summary>
    /// Expects the attack to be pressed already. It waits for the battle, requires a victory and
    /// returns once the reward dialogs are closed.
    /// </summary>
    void Win()
    {
        Assert.True(new BattleBot(game.WaitForScene(GameManager.SceneName)).Play());
        CloseRewards();
    }

    void CloseRewards()
    {
        // The pause gives the first reward dialog time to open, since the loop below ends as soon
        // as none is shown.
        game.WaitForScene("arenaResult").Wait(1.5f);
        // The number of dialogs depends on the result, so they are confirmed until none is left,
        // with a short wait for the next to appear.
        while (game.Shows("you_received"))
            game.Click("ok").Wait(0.3f);
        game.Settle();
    }
}

/*
 * Checks how battles end: what is reported to the backend, what is recorded for the result scene
 * and which scene follows. The constructor scripts the replies that need an opponent or titan, End
 * plays a battle to a win, a loss or a departure, and Reported sums up the result messages sent.
 * Further tests cover failed replies and resending, leaving at awkward moments, the turn limit of
 * raids, arena marks and the release of a finished battle.
 */
using System.Runtime.CompilerServices;

namespace Tavrelin.Game.Tests;

public sealed class OutcomeTests : BattleTest
{
    /// <summary>
    /// The messages that count as a report. Reported drops the others, so an event missing here
    /// would go unnoticed in these tests.
    /// </summary>
    internal static readonly string[] ResultEvents =
    [
        "DungeonFail", "LoadStory", "beatSpecialDungeon", "finishTowerFloor", "finishBossFight", "finishTitanFight",
        "CalculateArenaScore2", "SubmitGuildWarResult",
    ];

    public OutcomeTests()
    {
        Game.PlayerData.guildId = "guild";
        RunRecord.specialDungeonDay = 1;
        AnswerResults(Game);
    }

    /// <summary>
    /// Keeps the order of sending and repeats, so a result sent twice would show. The result
    /// attribute follows a colon where the message has one, as in "finishTowerFloor:win".
    /// </summary>
    string Reported => string.Join(' ', Game.Wire.Sent.Where(message => ResultEvents.Contains(message.Key))
        .Select(message => message.Key + (message.Attributes.GetString("result") is { } result ? $":{result}" : "")));

    /// <summary>Scripts the results that the backend only takes against an opponent or a titan that it has offered.</summary>
    internal static void AnswerResults(Playtest game)
    {
        game.Wire.Answer("finishTitanFight", new() { ["data"] = new { scoreToAdd = 77, rewards = new[] { "coins.5" } } });
        game.Wire.Answer("CalculateArenaScore2", new() { ["scoreChange"] = 9 });
        game.Wire.Answer("SubmitGuildWarResult", new());
    }

    /// <summary>
    /// Leaving counts as a defeat in the campaign and the arena, but a tower floor that is left
    /// reports nothing, unlike one that is lost.
    /// </summary>
    [Theory]
    [InlineData("dungeon", "win", "LoadStory", "reward3")]
    [InlineData("dungeon", "lose", "DungeonFail", "main")]
    [InlineData("dungeon", "leave", "DungeonFail", "main")]
    [InlineData("specialDungeon", "win", "beatSpecialDungeon", "main")]
    [InlineData("specialDungeon", "lose", "", "main")]
    [InlineData("towerMode", "win", "finishTowerFloor:win", "beatTower")]
    [InlineData("towerMode", "lose", "finishTowerFloor:lose", "main")]
    [InlineData("towerMode", "leave", "", "main")]
    [InlineData("bossMode", "win", "finishBossFight", "beatBoss")]
    [InlineData("titanMode", "lose", "finishTitanFight", "beatBoss")]
    [InlineData("arena", "win", "CalculateArenaScore2:win", "arenaResult")]
    [InlineData("arena", "leave", "CalculateArenaScore2:lose", "arenaResult")]
    [InlineData("guildWar", "win", "SubmitGuildWarResult:win", "arenaResult")]
    [InlineData("guildWar", "lose", "SubmitGuildWarResult:lose", "arenaResult")]
    public void EachEndOfEachGameTypeIsReportedOnceAndLeadsToItsScene(
        string type, string end, string report, string scene)
    {
        End(type, end);
        Game.WaitForScene(scene);
        Assert.Equal(report, Reported);
    }

    [Theory]
    [InlineData("specialDungeon", "beatSpecialDungeon", false)]
    [InlineData("bossMode", "finishBossFight", false)]
    [InlineData("titanMode", "finishTitanFight", true)]
    [InlineData("towerMode", "finishTowerFloor", true)]
    public void AFailedOrIncompleteReplyWritesNothingAndItsDialogLeadsHome(string type, string key, bool isIncomplete)
    {
        // This reply has a reward but lacks other data, such as the titan's scoreToAdd. The reward
        // must not be recorded on its own.
        if (isIncomplete)
            Game.Wire.Answer(key, new() { ["data"] = new { rewards = new[] { "gems.1" } } });
        else
            Game.Wire.Fail(key);

        End(type, "win");
        // The extra second would let a second dialog or a scene change show itself before the
        // click.
        Game.WaitUntil(() => Game.All<ErrorDialog>().Count == 1).Wait(1);
        Game.Click(Game.Find<ErrorDialog>().Button).WaitForScene("main");

        Assert.Equal((0, ""), (RunRecord.rewardsGet.Count, RunRecord.towerResult));
    }

    // A result that could not be recorded says so once the error is closed, as the campaign's victory does, and is sent again
    // from the battle's cover, or given up for the menu.
    [Theory]
    [InlineData(GameTypes.Arena, "win", "victory_not_reported", false)]
    [InlineData(GameTypes.Arena, "leave", "result_not_reported", true)]
    [InlineData(GameTypes.GuildWar, "win", "victory_not_reported", false)]
    [InlineData(GameTypes.GuildWar, "lose", "result_not_reported", false)]
    public void AResultThatCouldNotBeRecordedSaysSoAndIsSentAgain(string type, string end, string told, bool isGivenUp)
    {
        var key = type == GameTypes.Arena ? "CalculateArenaScore2" : "SubmitGuildWarResult";
        Game.Wire.Fail(key);
        End(type, end);
        var cover = Stage.Get<GameManager>().View.Report;
        Game.WaitUntil(() => Game.All<ErrorDialog>().Count == 1).Wait(1);
        // The cover waits for the error dialog to be closed, so the player sees one message at a
        // time.
        Assert.False(cover.Failed.IsShown);

        Game.Click(Game.Find<ErrorDialog>().Button);
        Assert.True(cover.Failed.IsShown);
        Assert.Equal(told, cover.Message.Term);
        if (isGivenUp)
        {
            // Giving up goes to the menu without sending the result again.
            Game.Click(cover.GiveUp).WaitForScene("main");
            Assert.Single(Game.Wire.SentAs(key));
            return;
        }

        // Scripts good replies again, so that the retry gets through.
        AnswerResults(Game);
        Game.Click(cover.Retry).WaitForScene("arenaResult");
        // Both name one battle, so that the server counts the second as the first if the first was counted unanswered.
        var battles = Game.Wire.SentAs(key).Select(sent => sent.GetString("battle")).ToList();
        Assert.Equal(2, battles.Count);
        Assert.Equal(32, Assert.Single(battles.Distinct())?.Length);
        // The arena's reply carries a scoreChange of 9, while the guild war's is empty and leaves
        // the crowns at 0.
        Assert.Equal((end, type == GameTypes.Arena ? 9 : 0), (RunRecord.result, RunRecord.crownGet));
    }

    [Fact]
    public void AVictoryCannotBeLeftAndForgetsTheChestOfTheBattleBefore()
    {
        // Stands for the chest of an earlier battle, which the next start has to clear.
        RunRecord.chestGet = "gold";
        Game.Wire.Answer("AddChest", new() { ["chestType"] = "silver" });
        Game.StartBattle(SetUp(ThreeFires, "wpl", null, [Dummy(1)]));
        Assert.Equal("", RunRecord.chestGet);

        Move(9, 2);
        // The only enemy had 1 hit point and is beaten, so leaving now must not turn the victory
        // into a defeat.
        Leave();
        Game.WaitForScene("reward3");

        Assert.Equal(("LoadStory", "win", "silver"), (Reported, RunRecord.dungeonResult, RunRecord.chestGet));
        // The gold may come out as either amount, so both are accepted.
        Assert.Contains(RunRecord.goldReceived, new[] { 240, 360 });
    }

    [Fact]
    public void LeavingNeedsANameAndADeadlyStrikeUnderWayIsNoSecondDefeat()
    {
        Game.StartBattle(SetUp(Still, "", null, [Dummy(attack: 9000)]));
        Game.PlayerData.displayName = "";
        // Without a display name the wish to leave brings up a dialog, and the battle goes on
        // after it is closed.
        Leave();
        Game.Click("ok");
        Assert.False(Battle.gameOver);

        Game.PlayerData.displayName = "Rowan";
        // Starts a strike of 9000 against 5000 health and leaves before it has landed, so two
        // causes of defeat overlap.
        Battle.EnemyToAttack(Battle.enemies[0].m, 0);
        Leave();
        Game.WaitForScene("main");

        Assert.Equal("DungeonFail", Reported);
        // The stored count shows that the defeat was also booked once, not just sent once.
        Assert.Equal(1, Game.Stored(player => player.Get<Backend.Campaign.CampaignRecord>().Defeats[12]));
    }

    [Fact]
    public void ARaidEndsAfterTenTurnsWithTheDamageDealt()
    {
        Game.StartBattle(SetUp(ThreeFires, "wpl"), GameTypes.Boss);
        Move(9, 2);
        // One of the ten turns is used. The enemy has far more health than the 315 dealt, so the
        // limit has to end the battle.
        Assert.True(Game.Shows("Turns left: 9"));
        while (!Bot.IsOver)
            Pass();
        Game.WaitForScene("beatBoss");

        // The passes add no damage, so the message, the run record and the stored run agree on the
        // 315 of the first move.
        Assert.Equal(315, Game.Wire.SentAs("finishBossFight").Single().GetInt("totalDamage"));
        Assert.Equal((10, 315), (Moves, RunRecord.totalDamageDeal));
        Assert.Equal(315, Game.Stored(player => Backend.Modes.BossRun.Of(player).Damage));
    }

    [Fact]
    public void OnlyARealArenaFightSavesTheUnfinishedMarkAndATestFightReportsNothing()
    {
        Game.StartBattle(SetUp(ThreeFires, "wpl", null, [Dummy(1)]), GameTypes.Arena, record => record.isPlayTest = true);
        // A test fight must not set the mark of an unfinished arena battle, which is checked
        // before the first move.
        Assert.Equal(0, Game.PlayerData.isPlayArena);
        Move(9, 2);
        Game.WaitForScene("main");
        Assert.Equal("", Reported);
        Assert.DoesNotContain(Game.Wire.Sent, message => message.Key is "AddChest" or "AddSpecialEventProgress");

        // A real fight is cut off by a restart right after its start. The mark and the opponent
        // come back with the sign-in, so they were saved when the battle began.
        Game.StartBattle(SetUp(Still), GameTypes.Arena, record => record.opponentID = "rival");
        Game.Restart().SignIn();
        Assert.Equal((1, "rival"), (Game.PlayerData.isPlayArena, Game.PlayerData.opponentID));
    }

    [Fact]
    public void AFinishedBattleIsLetGo()
    {
        var battle = FinishOne();
        // Objects with finalizers outlive the first collection, so a second one follows once those
        // have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(battle.IsAlive);
    }

    // Apart, so that no local of the test's own frame holds the battle.
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference FinishOne()
    {
        End("dungeon", "lose");
        // Taken while the battle still stands, before the change of scene. A weak reference does
        // not keep it alive.
        var battle = new WeakReference(Battle);
        Game.WaitForScene("main");
        return battle;
    }

    /// <summary>
    /// Goes through the battle's own menu, as a player would, so the dialogs and checks on the way
    /// take part.
    /// </summary>
    void Leave() => Game.Click("icons/menu").Click("battle_leave");

    void End(string type, string end)
    {
        // For a win the enemy has 1 hit point and falls to the first shot. Otherwise it survives
        // the 315 of the move and, with a countdown of 1, strikes for 9000 against the ally's
        // 5000.
        Game.StartBattle(SetUp(ThreeFires, "wpl", null, [Dummy(end == "win" ? 1 : 100_000, attack: 9000, turn: 1)]), type);
        if (end == "leave")
            Leave();
        else
            Move(9, 2);
        // Passes on if the first action has not ended the battle, so callers get one that is over
        // but may still have to report and change the scene.
        while (!Bot.IsOver)
            Pass();
    }
}

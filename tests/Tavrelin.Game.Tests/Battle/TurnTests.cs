/*
 * Checks the order and arithmetic of a battle turn: team totals, countdowns, skill charges, wave
 * changes, damage caps and targeting. Most tests set up a fixed board and enemies, start the
 * battle, then use Move to match runes or Pass to let a turn go by, and read the battle state. The
 * board strings and refills are chosen so that one move gives a known match, so changing a letter
 * can change the expected figures.
 */
namespace Tavrelin.Game.Tests;

public sealed class TurnTests : BattleTest
{
    static ScriptData Blast => new() { ["type"] = "DealDamageToAll", ["vfx"] = "FireBurst", ["damageMultiplier"] = 10 };

    [Fact]
    public void TheTeamGetsItsElementBonusUnlessItIsLent()
    {
        var monsters = Game.Get<BackendManager>().monsterData.Take(4).ToList();
        monsters.ForEach(monster => (monster.element, monster.hitPoint, monster.attack) = ("fire", 301, 101));
        var team = Game.Get<MonsterList>().GetTeam(Game.PlayerData.currentTeam);
        team.Clear();
        team.AddRange(["0", .. monsters.Select(monster => monster.objectId)]);

        // The "0" slot stays empty. The other four sum to 4 × 301 = 1,204 hit points and 4 × 101 =
        // 404 attack, and a bonus of a quarter makes them 1,505 and 505.
        Game.StartBattle(SetUp(Still, team: []));
        Assert.Equal((1505, 505), (Battle.totalHp, Board.GetAttackOfElement("fire")));
        Assert.Null(Battle.monsterStatus[0]);

        Game.StartBattle(SetUp(Still, team: [Ally(), Ally(), Ally()]));
        Assert.Equal((15_000, 0), (Battle.totalHp, Battle.teamStatBonus));
    }

    [Fact]
    public void AnEnemyWithoutAnElementStrikesInFullWhenItsCountdownEnds()
    {
        var enemy = Dummy(attack: 500, turn: 2);
        enemy.element = "";
        Game.StartBattle(SetUp(Still, "", null, [enemy]), GameTypes.GuildWar);

        Pass();
        Assert.Equal(5000, Battle.currentHp);
        Pass();

        // The first pass only counts down from 2. The second brings the strike, and 500 of 5,000
        // is recorded as the fraction 0.1.
        Assert.Equal((4500, 0.1f), (Battle.currentHp, RunRecord.totalDamageTook));
        Assert.True(Game.Shows("4500 / 5000"));
    }

    [Fact]
    public void EachLentMonsterSpendsItsOwnCharge()
    {
        Game.StartBattle(SetUp(ThreeFires, "wpl", [Ally("water", cooldown: 1, skill: Blast), Ally(cooldown: 1, skill: Blast)]));

        Move(9, 2);
        Pass();

        // The match deals 315 and the skills add 1,000 in all. Both counters read 3, which is
        // three times a cooldown of 1.
        Assert.Equal(315 + 1000, DamageDealt);
        Assert.Equal([3, 3, null, null, null], Battle.monsterCooldown);
    }

    [Fact]
    public void AWaveThatTheLastSkillFellsIsReplacedBeforeTheEnemiesActAndTheTurnOpensOnce()
    {
        // The match takes 315 of the first wave's 500, leaving the skill to finish it. The second
        // wave is a tenth stronger, rounded down: 1,999 becomes 2,198 and 155 becomes 170. Its
        // countdown of 1 lets it strike in the same turn, while the bomb going only from 4 to 3
        // shows that the turn opened once.
        EnemyData[] trio = [Dummy(1999, 155, turn: 1), Dummy(), Dummy()];
        Game.StartBattle(SetUp(ThreeFires, "wpl", [Ally(cooldown: 1, skill: Blast)], [Dummy(500)], trio));
        (RuneAt(30).isBomb, RuneAt(30).bombCooldown) = (true, 4);

        Move(9, 2);
        Game.Wait(2);

        Assert.True(Game.Shows("WAVE 2/2"));
        Assert.Equal((2198, 5000 - 170, 3), (Battle.enemies[0].m.hitPoint, Battle.currentHp, RuneAt(30).bombCooldown));
    }

    [Theory]
    [InlineData(1, "FIGHT!")]
    [InlineData(2, "WAVE 1/2, BOSS!")]
    [InlineData(3, "WAVE 1/3, WAVE 2/3, BOSS!")]
    public void EachWaveIsAnnouncedAndTheLastOfSeveralAsTheBoss(int waves, string announced)
    {
        var dungeon = SetUp(Still, "", null, [.. Enumerable.Range(0, waves).Select(_ => new EnemyData?[] { Dummy() })]);
        RunRecord.PrepareBattle(GameTypes.Dungeon, dungeon);
        RunRecord.enemiesData = BattleLaunch.BuildWaves(dungeon, null);
        Game.Load(GameManager.SceneName);
        List<string> banners = [];
        for (var wave = 1; wave <= waves; wave++)
        {
            Game.WaitUntil(() => Game.All<WaveBanner>().Count > 0, 10);
            banners.Add(Game.Find<WaveBanner>().Descendants<Label>().First().Text);
            Game.WaitUntil(() => Battle.enemies.Count > 0 && Game.All<WaveBanner>().Count == 0, 10).Wait(1.2f);
            // Works on a copy, since enemies that die may leave the list during the loop. No turn
            // is played here, so the stage check has to be called by hand.
            Battle.enemies.ToList().ForEach(enemy => enemy.CalculateDamage(10_000_000, "fire", 0, -1));
            Battle.CheckIfStageClear();
        }

        Assert.Equal(announced, string.Join(", ", banners));
        Assert.True(Battle.gameOver);
    }

    [Theory]
    [InlineData(750, 750, 0.75f)]
    [InlineData(0, 1000, 1)]
    [InlineData(-1, 1000, 1)]
    public void AnEnemyStartsWithTheHitPointsThatAnEarlierFightLeft(int hpLeft, int hp, float gauge)
    {
        var boss = Dummy(1000);
        boss.hpLeft = hpLeft;
        // Only a positive hpLeft counts as a remainder: 750 of 1,000 fills the gauge to 0.75,
        // while 0 and -1 both mean full health.
        Game.StartBattle(SetUp(Still, "", null, [boss]), GameTypes.Boss);

        Assert.Equal((hp, gauge), ((int)Battle.enemies[0].currentHp, Battle.enemies[0].hpLeft!.FillAmount));
    }

    [Fact]
    public void ADamageCapHoldsThroughAnExtraTurnAndIsLiftedByTheNextEnemiesPhase()
    {
        var enemy = Dummy(hitPoint: 1000);
        enemy.enemySkill = new() { ["type"] = "DamageCapAtXPerTurn", ["damageCapPercent"] = 10 };
        // Rune 9 moved to place 2 makes a row of four fires, which earns the extra turn. The cap
        // is 10% of 1,000, so the tally stays at 100 until Pass brings on the enemies.
        Game.StartBattle(SetUp("ffwfdpw plfdwpl dfwpldf wpldfwp ldfwpld", "wplw", null, [enemy]));

        Move(9, 2);
        Assert.Equal((100, 100), (DamageDealt, Battle.enemies[0].damageTookOnThisTurn));
        Pass();

        Assert.Equal(0, Battle.enemies[0].damageTookOnThisTurn);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    public void ShotsGoToTheTappedEnemyOrElseTheFirstOfTheWeakest(int? tapped, int hit)
    {
        Game.StartBattle(SetUp(ThreeFires, "wpl", null, [Dummy(5000), Dummy(2000), Dummy(2000), Dummy(5000), Dummy(5000)]));
        if (tapped is { } index)
            Game.Click(Battle.enemies[index].Chest);

        Move(9, 2);

        // Untapped, the shots go to index 1, the first of the two with 2,000 hit points. A tap
        // wins even over weaker enemies, and Single proves that no other was hurt.
        Assert.Equal(hit, Assert.Single(Battle.enemies, enemy => enemy.currentHp < enemy.m.hitPoint).enemyOrder);
    }

    [Fact]
    public void DetailsOpenFromABarAndAPortraitAndKeepTheBoardShut()
    {
        Game.StartBattle(SetUp(ThreeFires, "", [Ally(attack: 777)], [Dummy(attack: 1000)]));
        Battle.enemies[0].AddNewBuff("attack", 30, 2);

        Game.Click(Game.Find<EnemyHpBar>());
        // The details show attack after debuffs: 1,000 less 30% is 700.
        Assert.True(Game.Shows("700"));
        Assert.False(Board.IsEligibleToSwapRune());

        Game.Back().Click(Battle.View.Team.Slots[0].Portrait);
        Assert.True(Game.Shows("777"));
    }
}

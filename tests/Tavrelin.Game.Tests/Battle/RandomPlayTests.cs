/*
 * Plays whole battles from a seed to check the rules that hold whatever happens. The seed picks
 * the battle type and mechanic and drives one Random, which makes up the waves and team and then
 * chooses the moves, so adding or reordering a draw changes the battle behind a seed. Each turn
 * must open on a full, settled board, and the end must match the result messages sent.
 */
using Tavrelin.Backend.Collection;

namespace Tavrelin.Game.Tests;

public sealed class RandomPlayTests
{
    static readonly string[] Types = ["dungeon", "towerMode", "bossMode", "titanMode", "arena", "guildWar", "dungeon"];
    static readonly string[] Mechanics = ["", "frozen", "prisoned", "boxed", "bomb"];

    /// <summary>
    /// Seven types and five mechanics share no factor, so 35 consecutive seeds meet each pairing of
    /// their indexes once.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 35)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void AnyBattleEndsInOneResultOrGoesOnTakingMovesOnAFullBoard(int seed)
    {
        var random = new Random(seed);
        using var game = new Playtest(seed) { FrameSeconds = random.Pick([1 / 15f, 1 / 30f]) };
        game.AsVeteran().PlayerData.guildId = "guild";
        OutcomeTests.AnswerResults(game);
        foreach (var scene in new[] { "main", "reward3", "arenaResult", "beatBoss", "beatTower" })
            Stage.Scenes.Define(scene, () => new Node());
        var bot = game.StartBattle(MakeUpBattle(random, Mechanics[seed % Mechanics.Length]), Types[seed % Types.Length]);

        for (var turn = 0; turn < 30 && bot.WaitForTurn(); turn++)
        {
            Assert.Equal((35, 0), (bot.Board.Runes.Count(), bot.Board.activeProjectile));
            game.Click(random.Pick(bot.Battle.enemies).Chest);
            if (random.Next(3) == 0)
                game.Drag(Some(random, 2, 6, () => bot.PointOf(random.Next(35))), random.Next(1, 4));
            else
                new BattleBot(game) { Skill = random.Next(1, 5) }.TakeTurn();
        }

        var isOver = !bot.WaitForTurn();
        // A finished battle must leave its scene before messages are counted. One still running
        // after 30 turns passes at once and must have sent no result.
        game.WaitUntil(() => !isOver || game.Scene != GameManager.SceneName);
        Assert.Equal(isOver ? 1 : 0, game.Wire.Sent.Count(message => OutcomeTests.ResultEvents.Contains(message.Key)));
    }

    /// <summary>
    /// Next excludes its upper bound, hence the + 1 that lets the length reach most.
    /// </summary>
    static T[] Some<T>(Random random, int fewest, int most, Func<T> make) =>
        [.. Enumerable.Range(0, random.Next(fewest, most + 1)).Select(_ => make())];

    static DungeonData MakeUpBattle(Random random, string mechanics)
    {
        MonsterData Monster()
        {
            var monster = MonsterData.FromRecord(ScriptData.From(random.Pick(SpeciesTable.All)));
            monster.cooldown = random.Next(1, 4);
            return monster;
        }

        EnemyData Foe(MonsterData kind) =>
            Skirmish.Foe(kind.shortCode, random.Next(200, 3000), random.Next(10, 120), random.Next(1, 4), kind.enemySkill);

        // About one place in eight is null, so a wave may have gaps.
        EnemyData?[] Wave() => Some(random, 1, 5, () => random.Next(8) == 0 ? null : Foe(Monster()));

        var dungeon = Skirmish.Waves(Some(random, 1, 3, Wave));
        dungeon.mechanics = mechanics;
        dungeon.testedMonsterData = [.. Some(random, 2, 5, Monster)];
        return dungeon;
    }
}

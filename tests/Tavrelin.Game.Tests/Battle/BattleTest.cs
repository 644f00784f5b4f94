namespace Tavrelin.Game.Tests;

/// <summary>A signed-in veteran about to fight. The scenes after the battle are empty.</summary>
public abstract class BattleTest : IDisposable
{
    /// <summary>No line, and no swap that makes one.</summary>
    protected const string Still = "fwpldfw pldfwpl dfwpldf wpldfwp ldfwpld";

    /// <summary>Cell 9 swiped up to cell 2 makes three fire runes.</summary>
    protected const string ThreeFires = "ffwldpw plfdwpl dfwpldf wpldfwp ldfwpld";

    protected BattleTest()
    {
        Game.AsVeteran();
        foreach (var scene in new[] { "main", "storyScene", "reward3", "arenaResult", "beatBoss", "beatTower" })
            Stage.Scenes.Define(scene, () => new Node());
        Bot = new BattleBot(Game);
    }

    protected Playtest Game { get; } = new() { FrameSeconds = 1 / 30f };
    protected BattleBot Bot { get; }
    protected GameManager Battle => Bot.Battle;
    protected BoardManager Board => Bot.Board;
    protected PersistentData RunRecord => Game.Get<PersistentData>();
    protected int Moves => RunRecord.turnUsedToComplete;
    protected int DamageDealt => Battle.enemies.Sum(enemy => enemy.m.hitPoint - (int)enemy.currentHp);

    /// <summary>The board as it stands, written like <see cref="Still"/>.</summary>
    protected string Written =>
        string.Join(' ', Board.Runes.Select(rune => rune.element[0]).Chunk(7).Select(row => new string(row)));

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static MonsterData Ally(
        string element = "fire", int attack = 100, int cooldown = 50, ScriptData? skill = null) => new()
        {
            shortCode = "flametiger.1",
            element = element,
            attack = attack,
            hitPoint = 5000,
            recovery = 100,
            cooldown = cooldown,
            activeSkill = skill,
        };

    /// <summary>A dark enemy, which takes fire, water and plant as they come.</summary>
    protected static EnemyData Dummy(int hitPoint = 100_000, int attack = 100, int turn = 50) =>
        Skirmish.Foe("darkboar.1", hitPoint, attack, turn);

    protected static DungeonData SetUp(string board, string refills = "", MonsterData[]? team = null, params EnemyData?[][] waves)
    {
        var dungeon = Skirmish.Waves(waves.Length > 0 ? waves : [[Dummy()]]);
        (dungeon.predefinedBoard, dungeon.testedMonsterData) = (Skirmish.Codes(board, refills), [.. team ?? [Ally()]]);
        return dungeon;
    }

    protected void Move(params int[] cells)
    {
        Bot.Drag(cells);
        Game.Wait(0.3f);
        Bot.WaitForTurn();
    }

    protected void Pass() => Move(34, 33, 34);

    protected Rune RuneAt(int cell) => Board.board[cell].Rune!;
}

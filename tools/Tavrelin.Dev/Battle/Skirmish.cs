namespace Tavrelin.Dev;

/// <summary>Short cuts into a battle that is made up on the spot.</summary>
public static class Skirmish
{
    /// <summary>The letters of a written board: fire, water, plant, light, dark and heart.</summary>
    public const string Letters = "fwpldh";

    public static EnemyData Foe(
        string shortCode, int hitPoint = 9000, int attack = 150, int turn = 3, ScriptData? skill = null) => new()
        {
            enemyShortCode = shortCode,
            element = MonsterCatalogue.Find(shortCode)?.Element ?? "",
            level = 20,
            hitPoint = hitPoint,
            attack = attack,
            turn = turn,
            enemySkill = skill,
        };

    public static DungeonData Waves(params EnemyData?[][] waves) => new()
    {
        order = 12,
        gold = 120,
        background = "FantasyForest",
        wave = [.. waves.Select(wave => wave.Length)],
        enemies = [.. waves.SelectMany(wave => wave)],
    };

    /// <summary>A predefined board from rows of <see cref="Letters"/>, and after it the runes that fall first.</summary>
    public static List<int> Codes(string board, string refills = "")
    {
        static IEnumerable<int> Read(string text) => text.Where(char.IsLetter).Select(letter => Letters.IndexOf(letter));

        return refills == "" ? [.. Read(board)] : [.. Read(board), .. new int[35], .. Read(refills)];
    }

    /// <summary>Loads the battle scene for a signed-in player, with no cost and no story, and waits for the first turn.</summary>
    public static BattleBot StartBattle(
        this Playtest game, DungeonData dungeon, string gameType = GameTypes.Dungeon, Action<PersistentData>? more = null)
    {
        var record = game.Get<PersistentData>();
        record.PrepareBattle(gameType, dungeon);
        record.enemiesData = BattleLaunch.BuildWaves(dungeon, null);
        more?.Invoke(record);
        var bot = new BattleBot(game.Load(GameManager.SceneName));
        bot.WaitForTurn();
        return bot;
    }
}

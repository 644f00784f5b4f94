namespace Tavrelin.Game.Data;

/// <summary>The set-up of one battle, built by a mode screen and read by the launch and the battle.</summary>
public sealed class DungeonData
{
    public ScriptData? storyData;

    /// <summary>The stage's name; the tower keeps its floor number here and the special dungeon its day.</summary>
    public string dungeonName = "";
    public string thaiName = "";

    /// <summary>Empty, "prisoned", "frozen", "boxed" or "bomb".</summary>
    public string mechanics = "";
    public string background = "";
    public string bossShortCode = "";
    public string reward = "";

    public int order;
    public int stamina;
    public int gold;
    public int exp;
    public int stars;
    public int music;

    /// <summary>The number of enemies in each wave, first wave first.</summary>
    public List<int> wave = [];

    /// <summary>In wave order. An empty place of an opposing team is null and still counts in <see cref="wave"/>.</summary>
    public List<EnemyData?> enemies = [];

    /// <summary>The trial team that the stage lends to the player.</summary>
    public List<MonsterData> testedMonsterData = [];
    public List<string> banRunes = [];

    /// <summary>Element numbers for the cells, row by row; empty for a random board.</summary>
    public List<int> predefinedBoard = [];
}

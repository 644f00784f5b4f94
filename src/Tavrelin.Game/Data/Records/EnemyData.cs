namespace Tavrelin.Game.Data;

/// <summary>One enemy of a battle set-up.</summary>
public sealed class EnemyData
{
    public string enemyShortCode = "";
    public string monsterName = "", thaiName = "", element = "", tag = "";
    public int stars, level = 1;
    public int hitPoint, attack, defense, speed;

    /// <summary>Turns between its attacks.</summary>
    public int turn;

    /// <summary>Hit points left from earlier fights; -1 means full.</summary>
    public int hpLeft = -1;

    public ScriptData? enemySkill;
    public List<WeaponData> weaponsEquipped = [];

    /// <summary>Reads an entry of a stage's "enemies".</summary>
    public static EnemyData FromStage(ScriptData enemy) => new()
    {
        enemyShortCode = enemy.GetString("name") ?? "",
        turn = enemy.RequireInt("turn"),
        hitPoint = enemy.RequireInt("hitPoint"),
        attack = enemy.RequireInt("attack"),
        defense = enemy.RequireInt("defense"),
        speed = enemy.GetInt("speed") ?? 0,
        enemySkill = enemy.GetObject("enemySkill"),
        tag = enemy.GetString("tag") ?? "",
        monsterName = enemy.GetString("monsterName") ?? "",
        thaiName = enemy.GetString("thaiName") ?? "",
        element = enemy.GetString("element") ?? "",
        stars = enemy.GetInt("stars") ?? 0,
    };

    /// <summary>A monster, with its stats at its level, that attacks every <paramref name="turn"/> turns.</summary>
    public static EnemyData FromMonster(MonsterData monster, int turn) => new()
    {
        turn = turn,
        enemyShortCode = monster.shortCode,
        hitPoint = monster.hitPoint,
        attack = monster.attack,
        defense = monster.defense,
        speed = monster.speed,
        weaponsEquipped = monster.weaponsEquipped,
        level = monster.level,
        enemySkill = monster.enemySkill,
        monsterName = monster.monsterName,
        thaiName = monster.thaiName,
        element = monster.element,
        stars = monster.stars,
    };

    /// <summary>The enemy as the battle takes it, before equipment and formation bonuses.</summary>
    public MonsterData ToMonster() => new()
    {
        shortCode = enemyShortCode,
        cooldown = turn,
        level = level,
        hitPoint = hitPoint,
        hpLeft = hpLeft,
        attack = attack,
        defense = defense,
        speed = speed,
        weaponsEquipped = weaponsEquipped,
        enemySkill = enemySkill,
        tag = tag,
        monsterName = monsterName,
        thaiName = thaiName,
        element = element,
        stars = stars,
    };
}

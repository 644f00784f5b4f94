namespace Tavrelin.Game.Data;

public sealed partial class MonsterData
{
    /// <summary>Reads an inventory entry: the id under "_id", the record under "monster".</summary>
    public static MonsterData FromEntry(ScriptData entry) =>
        FromRecord(entry.RequireObject("monster"), entry.GetObject("_id")?.GetString("$oid") ?? "");

    /// <summary>
    /// Reads a monster record and gives the monster its level cap, skills and stats. The pieces that the record of
    /// another player's monster lists go to <see cref="weaponsEquipped"/>, but not into the stats.
    /// </summary>
    public static MonsterData FromRecord(ScriptData record, string objectId = "")
    {
        var monster = new MonsterData
        {
            objectId = objectId,
            shortCode = record.GetString("shortCode") ?? "",
            isLocked = record.GetInt("isLocked") ?? 0,
            team = record.GetIntList("team") ?? [],
            order = record.GetIntList("order") ?? [],
            exp = record.GetInt("exp") ?? 0,
            weaponsEquipped = WeaponData.WornBy(record),
        };
        monster.ReadSpecies(record);
        monster.SetStatToLevel(record.GetInt("level") ?? 1);
        return monster;
    }

    /// <summary>Reads what every monster of a species shares, and sets the level cap and the skills from it.</summary>
    public void ReadSpecies(ScriptData record)
    {
        monsterName = record.GetString("monsterName") ?? record.GetString("name") ?? "";
        thaiName = record.GetString("thaiName") ?? "";
        element = record.GetString("element") ?? "";
        stars = record.RequireInt("stars");
        tribe = record.GetString("tribe") ?? "";
        minAttack = record.RequireInt("minAttack");
        minHitPoint = record.RequireInt("minHitPoint");
        minRecovery = record.GetInt("minRecovery") ?? 10;
        minDefense = record.GetInt("minDefense") ?? 1;
        minSpeed = record.GetInt("minSpeed") ?? 1;
        maxAttack = record.RequireInt("maxAttack");
        maxHitPoint = record.RequireInt("maxHitPoint");
        maxRecovery = record.GetInt("maxRecovery") ?? 10;
        maxDefense = record.GetInt("maxDefense") ?? 1;
        maxSpeed = record.GetInt("maxSpeed") ?? 1;
        activeSkill = record.GetObject("activeSkill");
        enemySkill = record.GetObject("defenseSkill");
        cooldown = record.RequireInt("cooldown");
        SetMaxLevel();
        AssignAllSkills();
    }
}

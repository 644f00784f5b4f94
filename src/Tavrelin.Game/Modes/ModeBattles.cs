namespace Tavrelin.Game.Modes;

/// <summary>What the campaign and the event modes do alike on the way into a battle.</summary>
public static class ModeBattles
{
    public static bool IsSignedIn => Stage.Get<BackendClient>() is { IsAvailable: true, PlayerId: not null };

    /// <summary>The monsters of a tower floor or a special dungeon's day.</summary>
    public static List<MonsterData> ReadEnemies(ScriptData record) =>
        (record.GetObjectList("enemies") ?? []).ConvertAll(MonsterData.FromEntry);

    public static List<EnemyData?> ToEnemies(IEnumerable<MonsterData> monsters, int turn) =>
        [.. monsters.Select(monster => EnemyData.FromMonster(monster, turn))];

    /// <summary>The one enemy of a boss raid or a titan battle, with the wounds of earlier fights.</summary>
    public static EnemyData RaidEnemy(string shortCode, ScriptData record, string nameKey, int turn) => new()
    {
        turn = turn,
        enemyShortCode = shortCode,
        hitPoint = record.RequireInt("hitPoint"),
        hpLeft = record.GetInt("hitPointLeft") ?? -1,
        attack = record.RequireInt("attack"),
        defense = record.RequireInt("defense"),
        speed = record.GetInt("speed") ?? 0,
        enemySkill = record.GetObject("skill"),
        monsterName = record.GetString(nameKey) ?? "",
        thaiName = record.GetString(nameKey + "_th") ?? "",
        element = record.GetString("element") ?? "",
        stars = record.GetInt("stars") ?? 0,
    };

    /// <summary>Puts the set-up into the run record and opens the battle team with its attack button.</summary>
    public static void ChooseTeam(string gameType, DungeonData setUp)
    {
        RunRecord.PrepareBattle(gameType, setUp);
        Menu.ShowTotalStatScene5Mons(0);
    }
}

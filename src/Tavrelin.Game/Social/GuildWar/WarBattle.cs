namespace Tavrelin.Game.Social;

/// <summary>Turns a defence team into a guild-war battle, for a fight and for a play test alike.</summary>
static class WarBattle
{
    /// <summary>Another player's monster as far as a list tells it: it has no stats until its species has been fetched.</summary>
    public static MonsterData ReadDefender(ScriptData entry)
    {
        var shortCode = entry.RequireString("shortCode");
        return new MonsterData
        {
            shortCode = shortCode,
            objectId = entry.GetString("monsterID") ?? "",
            level = entry.GetInt("level") ?? 1,
            exp = entry.GetInt("exp") ?? 0,
            stars = MonsterCatalogue.StarsOf(shortCode),
        };
    }

    /// <summary>Sets the battle up and opens the team screen. A null stays an empty place.</summary>
    public static void HandOver(IReadOnlyList<MonsterData?> defenders, bool isPlayTest)
    {
        var (menu, record) = (Menu, RunRecord);
        menu.unclickableTransparentPanel.Show();
        var dungeon = new DungeonData { music = 1, wave = [defenders.Count], enemies = [.. defenders.Select(ToEnemy)] };
        record.PrepareBattle(GameTypes.GuildWar, dungeon);
        record.isPlayTest = isPlayTest;

        // Nothing of the last arena fight may carry over.
        record.isUseGem = false;
        record.goldReward = record.stonesReward = 0;
        record.opponentArenaTeamFormation = PlayerData.DefaultFormation;
        record.opponentArenaStatBonus = new ScriptData { ["attack"] = 0, ["defense"] = 0 };
        menu.ShowTotalStatScene5Mons(0);
    }

    static EnemyData? ToEnemy(MonsterData? monster) => monster is null ? null : new()
    {
        turn = 1,
        enemyShortCode = monster.shortCode,
        hitPoint = monster.hitPoint,
        attack = monster.attack,
        defense = monster.recovery,
        speed = monster.speed,
        weaponsEquipped = monster.weaponsEquipped,
        enemySkill = monster.enemySkill,
    };
}

namespace Tavrelin.Game.Battle;

/// <summary>The step between a mode's screen and the battle: builds the enemy waves and pays the entry cost.</summary>
public static class BattleLaunch
{
    /// <summary>The first countdowns of a stage's first five enemies, so that a team does not strike all at once.</summary>
    static readonly int[] FirstCountdowns = [3, 2, 1, 2, 3];

    /// <param name="formationBonus">The percentages "attack" and "defense"; a missing one counts as 0.</param>
    public static List<List<MonsterData?>> BuildWaves(DungeonData dungeon, ScriptData? formationBonus) =>
        Muster(dungeon, (monster, index) =>
        {
            if (index < FirstCountdowns.Length)
                monster.currentCooldown = FirstCountdowns[index];
            AddEnemyStatFromEquipments(monster);
            AddEnemyStatBonusFromFormation(monster, formationBonus);
        });

    /// <summary>The enemies of a tutorial stage are all of level 1 and get no bonuses.</summary>
    public static List<List<MonsterData?>> BuildTutorialWaves(DungeonData dungeon) =>
        Muster(dungeon, (monster, _) => monster.level = 1);

    /// <summary>Starts the battle that the run record describes; false when a campaign stage lacks its stamina.</summary>
    public static bool Start()
    {
        var dungeon = RunRecord.currentDungeon ?? throw new InvalidOperationException("A battle needs a current dungeon.");
        var formationBonus = RunRecord.gameType == GameTypes.Arena ? RunRecord.opponentArenaStatBonus : null;
        RunRecord.enemiesData = BuildWaves(dungeon, formationBonus);
        RunRecord.enemiesLoadCount = 0;
        if (RunRecord.gameType != GameTypes.Dungeon)
        {
            PayEntry(Player);
            Initiate.FadeWhenClear(GameManager.SceneName, Initiate.Dark, 3, true);
            return true;
        }
        if (!Spend(ref Player.stamina, dungeon.stamina))
            return false;
        Backend.LoadStory("start");
        return true;
    }

    /// <param name="finish">Completes an enemy, given its index in the whole stage.</param>
    static List<List<MonsterData?>> Muster(DungeonData dungeon, Action<MonsterData, int> finish)
    {
        List<List<MonsterData?>> waves = [];
        var first = 0;
        foreach (var size in dungeon.wave)
        {
            waves.Add([.. Enumerable.Range(first, size).Select(Create)]);
            first += size;
        }
        return waves;

        MonsterData? Create(int index)
        {
            var monster = dungeon.enemies.ElementAtOrDefault(index)?.ToMonster();
            if (monster is not null)
                finish(monster, index);
            return monster;
        }
    }

    static void AddEnemyStatFromEquipments(MonsterData m) => m.AddStatBonuses(m.weaponsEquipped);

    static void AddEnemyStatBonusFromFormation(MonsterData monster, ScriptData? bonus)
    {
        monster.attack = BattleMath.WithFormationBonus(monster.attack, bonus?.GetFloat("attack") ?? 0);
        monster.defense = BattleMath.WithFormationBonus(monster.defense, bonus?.GetFloat("defense") ?? 0);
    }

    // The screens before the launch refuse a battle that cannot be paid, so an empty counter stops nothing here.
    static void PayEntry(PlayerData player)
    {
        switch (RunRecord.gameType)
        {
            case GameTypes.Arena or GameTypes.GuildWar when !RunRecord.isPlayTest:
                if (RunRecord.isUseGem)
                {
                    player.gems--;
                    Backend.AddGems(-1, "arenaEnter");
                    RunRecord.isUseGem = false;
                }
                var isArena = RunRecord.gameType == GameTypes.Arena;
                Spend(ref isArena ? ref player.arenaSwords : ref player.guildWarParticipationLeft, 1);
                break;
            case GameTypes.Boss:
                Spend(ref player.bossModeSwords, 1);
                break;
            case GameTypes.Titan:
                Spend(ref player.titanModeSwords, 1);
                break;
            case GameTypes.Tower:
                BackendManager.Request(new ServerEvent("PlayTowerMode").Durable());
                break;
        }
    }

    static bool Spend(ref int counter, int cost)
    {
        if (counter < cost)
            return false;
        counter -= cost;
        Backend.SavePlayerData();
        return true;
    }
}

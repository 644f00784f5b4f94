namespace Tavrelin.Game.Battle;

/// <summary>The step between a mode's screen and the battle: builds the enemy waves and pays the entry cost.</summary>
public static class BattleLaunch
{
    /// <summary>The first countdowns of a stage's first five enemies, so that a team does not strike all at once.</summary>
    static readonly int[] FirstCountdowns = [3, 2, 1, 2, 3];

    static BackendManager Backend => BackendManager.instance;
    static PersistentData RunRecord => PersistentData.instance;

    /// <param name="formationBonus">The percentages "attack" and "defense"; a missing one counts as 0.</param>
    public static List<List<MonsterData?>> BuildWaves(DungeonData dungeon, ScriptData? formationBonus)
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
            if (dungeon.enemies.ElementAtOrDefault(index)?.ToMonster() is not { } monster)
                return null;
            if (index < FirstCountdowns.Length)
                monster.currentCooldown = FirstCountdowns[index];
            monster.AddStatBonuses(monster.weaponsEquipped);
            monster.attack = BattleMath.WithFormationBonus(monster.attack, formationBonus?.GetFloat("attack") ?? 0);
            monster.defense = BattleMath.WithFormationBonus(monster.defense, formationBonus?.GetFloat("defense") ?? 0);
            return monster;
        }
    }

    /// <summary>Starts the battle that the run record describes; false when a campaign stage lacks its stamina.</summary>
    public static bool Start()
    {
        var dungeon = RunRecord.currentDungeon ?? throw new InvalidOperationException("A battle needs a current dungeon.");
        var formationBonus = RunRecord.gameType == GameTypes.Arena ? RunRecord.opponentArenaStatBonus : null;
        RunRecord.enemiesData = BuildWaves(dungeon, formationBonus);
        RunRecord.enemiesLoadCount = 0;
        if (RunRecord.gameType != GameTypes.Dungeon)
        {
            PayEntry(Backend.playerData);
            Initiate.Fade(GameManager.SceneName, new Color(0.1f, 0.1f, 0.1f), 3, true);
            return true;
        }
        if (!Spend(ref Backend.playerData.stamina, dungeon.stamina))
            return false;
        Backend.LoadStory("start");
        return true;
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

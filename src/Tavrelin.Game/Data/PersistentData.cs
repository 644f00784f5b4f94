namespace Tavrelin.Game.Data;

/// <summary>The run record: what one scene hands to the next. It outlives scene changes and is never saved.</summary>
public sealed partial class PersistentData : Component
{
    // Battle set-up, written by the mode screens before the launch
    public string gameType = "";
    public DungeonData? currentDungeon;
    public List<List<MonsterData?>> enemiesData = [];
    public int enemiesLoadCount;
    public MonsterData? allyMon;
    public bool isPlayTest, isUseGem;
    public string titanID = "";
    public int titanLevel, bossLevel, towerFloor, specialDungeonDay;

    // The opponent of an arena or guild-war battle, and what beating them pays
    public string opponentID = "", opponentName = "", opponentAvatar = "";
    public int opponentScore, opponentScoreChange, opponentPowerRating;
    public string opponentArenaTeamFormation = PlayerData.DefaultFormation;
    public ScriptData? opponentArenaStatBonus, currentArenaOpponent;
    public int goldReward, stonesReward;

    /// <summary>
    /// Names the arena or guild-war battle under way in its report, so that the report sent again after a reply that never
    /// came, or the loss of leaving it then, is counted once with the first.
    /// </summary>
    public string duelBattle = "";

    // Battle outcome, read by the result scenes. Results are "win" or "lose".
    public string dungeonResult = "", towerResult = "", result = "";
    public int goldReceived, turnUsedToComplete, totalDamageDeal, crownGet, playCount;
    public string chestGet = "";
    public List<string> rewardsGet = [], defaultRewards = [];
    public List<MonsterData> monsterDropped = [];

    /// <summary>Damage that the team took, as a share of its total hit points.</summary>
    public float totalDamageTook;

    // Which screen the menu scene reopens
    public bool isPlayAgain, isGoToLevelUpScene, isGoToBattlePassScene, isGoToProgressPackScene;

    // Summons and chests, for their presentation scenes
    public string gachaType = "";
    public int numberToOpenGacha, selectedStepGacha, currentGachaStep, chestType = 1;
    public List<string> itemsGet = [], justFoundMonsters = [], justFoundMonsterNames = [];
    public List<ScriptData> stepGachaProgress = [], stepGachaRewards = [];

    // Between the menu's screens
    public bool loadedMonsterData, loadedStamina;
    public int timeLeftForStamina, detailStack = 1, expGet;
    public AmuletData? amuletGet;
    public MonsterData? transcendMaterial;

    public static PersistentData instance => Stage.Get<PersistentData>();

    /// <summary>Clears the battle context. The game type, the results, the opponent and the return flags stay.</summary>
    public void ResetData()
    {
        currentDungeon = null;
        allyMon = null;
        enemiesData.Clear();
        monsterDropped.Clear();
        enemiesLoadCount = 0;
        turnUsedToComplete = 0;
        totalDamageTook = 0;
        totalDamageDeal = 0;
        goldReceived = 0;
        crownGet = 0;
        isPlayTest = false;
    }

    /// <summary>Clears the battle context and sets up the next battle.</summary>
    public void PrepareBattle(string gameType, DungeonData dungeon)
    {
        this.gameType = gameType;
        ResetData();
        currentDungeon = dungeon;
    }

    protected override void OnCreated() => Stage.Register(this);
}

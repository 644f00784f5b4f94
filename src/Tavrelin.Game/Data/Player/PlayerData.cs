namespace Tavrelin.Game.Data;

/// <summary>
/// The player document, changed in place by the screens. The fields of <see cref="ToJsonRequestData"/> are kept by the
/// client and reach the backend with the next save; the others are the backend's or live in memory only. Flags are 0 or 1.
/// </summary>
public sealed partial class PlayerData
{
    public const int MaxArenaSwords = 5;
    public const int MaxRaidSwords = 3;
    public const string DefaultFormation = "f3b2";

    // Identity and settings
    public string playerID = "", displayName = "", avatar = "avatar1";
    public string currentLanguage = "", sortMethod = "stars", currentMap = "";
    public string guildId = "", guildName = "";
    public string selectedStarterMonster = "", day2monChoosed = "";

    // Teams
    public int currentTeam;
    public List<TeamData> monsterTeams = [];
    public List<string> arenaDefenseTeam = [], guildwarDefenseTeam = [];
    public string arenaDefenseFormation = DefaultFormation;
    public ScriptData? arenaDefenseStatBonus;

    // Currencies. Gems are the backend's: they change through BackendManager.AddGems.
    public int gold, gems = 10, stones, famePoints = 30, spinChips = 3;
    public int piggyBankOrbs, legendaryOrbs, premiumScrolls, payPoints, autoplayTickets, scratchPoints;
    public int bossToken, arenaToken, guildToken, towerToken;

    // Energy, entries and capacity
    public int stamina = 50, maxStamina = 50, maxInventory = 50;
    public int arenaSwords = MaxArenaSwords, bossModeSwords = MaxRaidSwords, titanModeSwords = MaxRaidSwords;
    public int guildWarParticipationLeft = 2;

    // Progress
    public int exp, dungeon, battleStars, battleLevel = 1;
    public List<int> dungeonStars = [];
    public int metaGameTutorialStep, gamePlayTutorialStep;
    public List<string> completedTutorials = [], completedGamePlayTutorials = [];
    public List<string> monsterFoundedList = [], claimedRewardMonsterFounded = [];
    public Dictionary<string, int> todayTasksProgress = [], weeklyTasksProgress = [];

    // Achievement counters: the backend counts them, the client only follows along for the badges.
    public int login, clear, gacha, evolve, fuse, beat, dailydun, bossraid, chest;

    // Badges
    public int inventoryNoti, dailyQuestNoti, weeklyQuestNoti, questNoti, guildNoti, arenaHistoryNoti;

    // Saved while an arena battle runs, so that closing the game counts as losing it.
    public int isPlayArena;
    public string opponentID = "";

    // Leaderboards and the season rewards that wait to be claimed
    public int arenaScore = 1000, arenaRank, arenaRankChange;
    public int bossModeRank, bossModeRankChange, towerModeRank, towerModeRankChange;
    public List<string> arenaRewards = [], bossModeRewards = [], towerModeRewards = [], titanModeRewards = [];
    public List<string> guildWarRewards = [];
    public string guildWarResult = "";

    // Marks of the day, reset by the backend
    public int gamePlayedToday, freeChest, dailyGacha, specialGacha, checkInGuild;
    public int dailyLogin, checkConsecutiveLogin, dailyLoginAnalytic;
    public int dailyGems, dailyFreeDeal, dailyItems, isReceived, isCompleteDailyDungeon;
    public int timeLimitedPromo = 7, refreshQuestBtn;
    public int rewardedAdsWatchedToday, reviewAdWatchToday, specialRewardWatchToday;
    public int specialEventAdWatchToday, newMonsterEventAdWatchToday;
    public List<string> dailyDungeonCompleted = [], dailyQuestsToClaim = [], dailyQuestsComplete = [];

    // Marks that outlast the day
    public int consecutiveLogin, referReward, isReview;

    // Subscription
    public int vipExp, vipDaysLeft, isClaimVIPToday;
    public string vipType = "";

    /// <summary>The last free spin of the wheel, in milliseconds since 1970.</summary>
    public long? lastFreeSpin;

    public int GetRank() => Rank.FromExp(exp);

    public static int GetRankFromExp(int exp) => Rank.FromExp(exp);

    public int TotalExpRequireForNextRank() => Rank.Span(exp);

    public int ExpRequireForNextRank() => Rank.Missing(exp);

    /// <summary>The counter behind an achievement quest; 0 for a type that has none.</summary>
    public int QuestCounter(string questType) => questType switch
    {
        "login" => login,
        "clear" => clear,
        "gacha" => gacha,
        "evolve" => evolve,
        "fuse" => fuse,
        "beat" => beat,
        "dailydun" => dailydun,
        "bossraid" => bossraid,
        "chest" => chest,
        "dungeon" => dungeon,
        _ => 0,
    };

    /// <summary>Adds to a quest's counter and returns its new value; 0 for a type that the client does not count.</summary>
    public int AddToQuestCounter(string questType, int value) => questType switch
    {
        "login" => login += value,
        "clear" => clear += value,
        "gacha" => gacha += value,
        "evolve" => evolve += value,
        "fuse" => fuse += value,
        "beat" => beat += value,
        "bossraid" => bossraid += value,
        "chest" => chest += value,
        "dungeon" => dungeon += value,
        _ => 0,
    };
}

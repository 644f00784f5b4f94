namespace Tavrelin.Backend.Accounts;

/// <summary>The keys of the player document that the game keeps and sends with "Save_Data", by kind.</summary>
public static class SavedKeys
{
    public static IReadOnlySet<string> Numbers { get; } = new HashSet<string>
    {
        "inventoryNoti", "currentTeam", "isPlayArena", "dailyQuestNoti", "weeklyQuestNoti", "questNoti", "gamePlayedToday",
        "freeChest", "guildWarParticipationLeft", "stamina", "maxStamina", "exp", "gold", "famePoints", "spinChips",
        "piggyBankOrbs", "legendaryOrbs", "stones", "premiumScrolls", "payPoints", "bossToken", "arenaToken", "guildToken",
        "towerToken", "autoplayTickets", "arenaSwords", "bossModeSwords", "titanModeSwords", "maxInventory", "dungeon",
        "dailyGacha", "dailyLoginAnalytic", "specialGacha", "dailyGems", "isReceived", "dailyFreeDeal", "dailyItems",
        "referReward", "vipExp", "isCompleteDailyDungeon", "timeLimitedPromo", "refreshQuestBtn", "scratchPoints",
        "rewardedAdsWatchedToday", "reviewAdWatchToday", "specialRewardWatchToday", "specialEventAdWatchToday",
        "newMonsterEventAdWatchToday", "isReview", "metaGameTutorialStep", "gamePlayTutorialStep", "arenaHistoryNoti",
        "arenaRankChange", "bossModeRankChange", "towerModeRankChange",
    };

    public static IReadOnlySet<string> Texts { get; } = new HashSet<string>
    {
        "currentLanguage", "sortMethod", "opponentID", "currentMap", "avatar", "displayName", "guildWarResult",
    };

    public static IReadOnlySet<string> Lists { get; } = new HashSet<string>
    {
        "claimedGuildQuests", "dailyDungeonCompleted", "dailyQuestsToClaim", "dailyQuestsComplete", "arenaRewards",
        "bossModeRewards", "towerModeRewards", "titanModeRewards", "guildWarRewards", "completedTutorials",
        "completedGamePlayTutorials",
    };

    public static bool Contains(string key) => Numbers.Contains(key) || Texts.Contains(key) || Lists.Contains(key);
}

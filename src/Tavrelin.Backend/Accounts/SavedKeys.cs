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

    /// <summary>
    /// The game looks things up by some numbers, and could not open its screens with one out of range. Such a number is
    /// corrected, since refusing the save would lose all the rest of it.
    /// </summary>
    public static int WithinRange(string key, int number) => key switch
    {
        "dungeon" => Math.Clamp(number, 0, Dungeons.Last),
        "currentTeam" => Math.Clamp(number, 0, Teams.Count - 1),
        "exp" => Math.Max(number, 0),
        _ => number,
    };
}

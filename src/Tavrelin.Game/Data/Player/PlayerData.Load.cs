namespace Tavrelin.Game.Data;

public sealed partial class PlayerData
{
    /// <summary>Fills the document from the player part of the login document. Every key has a default.</summary>
    /// <param name="language">The interface language, for a player who has not chosen one.</param>
    public void Read(ScriptData document, string language)
    {
        int Number(string key, int fallback = 0) => document.GetInt(key) ?? fallback;
        int AtMost(string key, int limit) => Math.Min(Number(key, limit), limit);

        currentLanguage = document.GetString("currentLanguage") ?? language;
        sortMethod = document.GetString("sortMethod") ?? "stars";
        opponentID = document.GetString("opponentID") ?? "";
        currentMap = document.GetString("currentMap") ?? "";
        avatar = document.GetString("avatar") ?? "avatar1";
        displayName = document.GetString("displayName") ?? "";
        guildWarResult = document.GetString("guildWarResult") ?? "";

        dailyDungeonCompleted = document.GetStringList("dailyDungeonCompleted") ?? [];
        dailyQuestsToClaim = document.GetStringList("dailyQuestsToClaim") ?? [];
        dailyQuestsComplete = document.GetStringList("dailyQuestsComplete") ?? [];
        arenaRewards = document.GetStringList("arenaRewards") ?? [];
        bossModeRewards = document.GetStringList("bossModeRewards") ?? [];
        towerModeRewards = document.GetStringList("towerModeRewards") ?? [];
        titanModeRewards = document.GetStringList("titanModeRewards") ?? [];
        guildWarRewards = document.GetStringList("guildWarRewards") ?? [];
        completedTutorials = document.GetStringList("completedTutorials") ?? [];
        completedGamePlayTutorials = document.GetStringList("completedGamePlayTutorials") ?? [];

        inventoryNoti = Number("inventoryNoti");
        currentTeam = Number("currentTeam");
        isPlayArena = Number("isPlayArena");
        dailyQuestNoti = Number("dailyQuestNoti");
        weeklyQuestNoti = Number("weeklyQuestNoti");
        questNoti = Number("questNoti");
        gamePlayedToday = Number("gamePlayedToday");
        freeChest = Number("freeChest");
        guildWarParticipationLeft = Number("guildWarParticipationLeft", 2);
        exp = Number("exp");
        gold = Number("gold");
        famePoints = Number("famePoints", 30);
        spinChips = Number("spinChips", 3);
        piggyBankOrbs = Number("piggyBankOrbs");
        legendaryOrbs = Number("legendaryOrbs");
        stones = Number("stones", 10);
        premiumScrolls = Number("premiumScrolls");
        payPoints = Number("payPoints");
        bossToken = Number("bossToken");
        arenaToken = Number("arenaToken");
        guildToken = Number("guildToken");
        towerToken = Number("towerToken");
        autoplayTickets = Number("autoplayTickets");
        maxInventory = Number("maxInventory", 50);
        dungeon = Number("dungeon");
        dailyGacha = Number("dailyGacha");
        dailyLoginAnalytic = Number("dailyLoginAnalytic");
        specialGacha = Number("specialGacha");
        dailyGems = Number("dailyGems");
        isReceived = Number("isReceived");
        dailyFreeDeal = Number("dailyFreeDeal");
        dailyItems = Number("dailyItems");
        referReward = Number("referReward");
        vipExp = Number("vipExp");
        isCompleteDailyDungeon = Number("isCompleteDailyDungeon");
        timeLimitedPromo = Number("timeLimitedPromo", 7);
        refreshQuestBtn = Number("refreshQuestBtn");
        scratchPoints = Number("scratchPoints");
        rewardedAdsWatchedToday = Number("rewardedAdsWatchedToday");
        reviewAdWatchToday = Number("reviewAdWatchToday");
        specialRewardWatchToday = Number("specialRewardWatchToday");
        specialEventAdWatchToday = Number("specialEventAdWatchToday");
        newMonsterEventAdWatchToday = Number("newMonsterEventAdWatchToday");
        isReview = Number("isReview");
        metaGameTutorialStep = Number("metaGameTutorialStep");
        gamePlayTutorialStep = Number("gamePlayTutorialStep");
        arenaHistoryNoti = Number("arenaHistoryNoti");
        arenaRankChange = Number("arenaRankChange");
        bossModeRankChange = Number("bossModeRankChange");
        towerModeRankChange = Number("towerModeRankChange");

        arenaSwords = AtMost("arenaSwords", MaxArenaSwords);
        bossModeSwords = AtMost("bossModeSwords", MaxRaidSwords);
        titanModeSwords = AtMost("titanModeSwords", MaxRaidSwords);
        maxStamina = Rank.MaxStamina(GetRank());
        stamina = AtMost("stamina", maxStamina);

        // The rest is the backend's own and is never sent back.
        gems = Number("gems", 10);
        checkInGuild = Number("checkInGuild");
        dailyLogin = Number("dailyLogin");
        checkConsecutiveLogin = Number("checkConsecutiveLogin");
        consecutiveLogin = Number("consecutiveLogin");
        login = Number("login");
        clear = Number("clear");
        gacha = Number("gacha");
        evolve = Number("evolve");
        fuse = Number("fuse");
        beat = Number("beat");
        dailydun = Number("dailydun");
        bossraid = Number("bossraid");
        chest = Number("chest");
        isClaimVIPToday = Number("isClaimVIPToday");
        guildNoti = Number("guildNoti");
        bossModeRank = Number("bossModeRank", 1);
        towerModeRank = Number("towerModeRank", 1);
        vipType = document.GetString("vipType") ?? "";
        vipDaysLeft = Math.Max(Number("vipDaysLeft"), 0);
        guildId = document.GetString("guildID") ?? "";
        lastFreeSpin = document.GetLong("lastFreeSpin");
    }
}

/*
 * Fills the player document from the backend's data in two groups: the saved part, which the
 * client also sends back, and the backend's own values. Read takes both at sign-in, by way of
 * ReadSaved and ReadDay, and then limits the entries and stamina. ReadDay alone refreshes the
 * values of the day, and Apply changes the saved part alone. A missing key sets the field to its
 * fallback and does not keep the old value, so each method needs a document that is complete for
 * its group.
 */
namespace Tavrelin.Game.Data;

public sealed partial class PlayerData
{
    /// <summary>Fills the document from the player part of the login document. Every key has a default.</summary>
    /// <param name="language">The interface language, for a player who has not chosen one.</param>
    public void Read(ScriptData document, string language)
    {
        int Number(string key, int fallback = 0) => document.GetInt(key) ?? fallback;

        // Has to come first: the lines below limit the swords it reads and need its exp for the
        // rank.
        ReadSaved(document, language);
        // Only the upper end is limited: 7 stored arena swords become 5, while a smaller number
        // stays as it is. Apply does not repeat these limits.
        arenaSwords = Math.Min(arenaSwords, MaxArenaSwords);
        bossModeSwords = Math.Min(bossModeSwords, MaxRaidSwords);
        titanModeSwords = Math.Min(titanModeSwords, MaxRaidSwords);
        // Derived from the rank and not read from the document. With 0 exp the rank is 1 and the
        // maximum 51; from rank 50 on it stays at 100.
        maxStamina = Rank.MaxStamina(GetRank());
        // Overwrites the unlimited value that ReadSaved took. A missing key means full stamina,
        // and a stored 80 with a maximum of 51 becomes 51.
        stamina = Math.Min(Number("stamina", maxStamina), maxStamina);

        // The rest is the backend's own and is never sent back.
        ReadDay(document);
        gems = Number("gems", 10);
        login = Number("login");
        clear = Number("clear");
        gacha = Number("gacha");
        evolve = Number("evolve");
        fuse = Number("fuse");
        beat = Number("beat");
        dailydun = Number("dailydun");
        bossraid = Number("bossraid");
        chest = Number("chest");
        guildNoti = Number("guildNoti");
        vipType = document.GetString("vipType") ?? "";
        guildId = document.GetString("guildID") ?? "";
        // Stays null when the key is missing, unlike the numbers above.
        lastFreeSpin = document.GetLong("lastFreeSpin");
    }

    /// <summary>Takes the values of the backend's own that change when a day begins.</summary>
    public void ReadDay(ScriptData document)
    {
        int Number(string key, int fallback = 0) => document.GetInt(key) ?? fallback;

        checkInGuild = Number("checkInGuild");
        dailyLogin = Number("dailyLogin");
        checkConsecutiveLogin = Number("checkConsecutiveLogin");
        consecutiveLogin = Number("consecutiveLogin");
        isClaimVIPToday = Number("isClaimVIPToday");
        bossModeRank = Number("bossModeRank", 1);
        towerModeRank = Number("towerModeRank", 1);
        // A negative count of days is kept as 0.
        vipDaysLeft = Math.Max(Number("vipDaysLeft"), 0);
    }

    /// <summary>Makes the backend's changes to the saved part, and keeps the game's own unsaved changes.</summary>
    public void Apply(OwedBatch owed)
    {
        // The current fields are written out, changed and read back, so unsaved changes in them
        // survive. This works only while ToJsonRequestData writes each key that ReadSaved reads: a
        // key left out there would return as its fallback, and gold, for one, would drop to 0. The
        // maximum stamina is not worked out again here, even if exp has changed.
        var document = ToJsonRequestData();
        owed.ApplyTo(document, _ => true);
        ReadSaved(document, currentLanguage);
    }

    void ReadSaved(ScriptData document, string language)
    {
        int Number(string key, int fallback = 0) => document.GetInt(key) ?? fallback;

        // Read passes the interface language as the fallback, Apply the language already in use.
        currentLanguage = document.GetString("currentLanguage") ?? language;
        sortMethod = document.GetString("sortMethod") ?? "stars";
        opponentID = document.GetString("opponentID") ?? "";
        currentMap = document.GetString("currentMap") ?? "";
        avatar = document.GetString("avatar") ?? "avatar1";
        displayName = document.GetString("displayName") ?? "";
        guildWarResult = document.GetString("guildWarResult") ?? "";

        // The lists are assigned anew, also by Apply, so fetch them from the player each time and
        // do not hold on to an earlier reference.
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
        // The fallbacks other than 0 repeat the field initialisers in PlayerData; change both
        // together, or a new document and a fresh object will differ.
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
        // A document without these keys grants the full number of entries, not none.
        arenaSwords = Number("arenaSwords", MaxArenaSwords);
        bossModeSwords = Number("bossModeSwords", MaxRaidSwords);
        titanModeSwords = Number("titanModeSwords", MaxRaidSwords);
        // The fallback of 0 does not last in Read, which sets stamina again once the maximum is
        // known. In Apply this value is final.
        stamina = Number("stamina");
    }
}

/*
 * Moves a player on to the current day. CatchUp compares today's index with the day stored in the
 * player document and, if that is behind, runs the new-day hooks, advances the stored day and
 * clears the daily keys. The backend's own flags are zeroed in the document at once, while keys
 * that the game saves are owed and wait for the next merge.
 */
namespace Tavrelin.Backend.Accounts;

/// <summary>Starts a player's new day, at the first event of that day.</summary>
static class DailyReset
{
    static readonly string[] OwnFlags = ["dailyLogin", "checkConsecutiveLogin", "checkInGuild", "isClaimVIPToday"];

    static readonly string[] SavedNumbers =
    [
        "gamePlayedToday", "freeChest", "dailyGacha", "specialGacha", "dailyLoginAnalytic", "isCompleteDailyDungeon",
        "dailyGems", "isReceived", "dailyFreeDeal", "dailyItems", "refreshQuestBtn", "rewardedAdsWatchedToday",
        "reviewAdWatchToday", "specialRewardWatchToday", "specialEventAdWatchToday", "newMonsterEventAdWatchToday",
        "dailyQuestNoti",
    ];

    static readonly string[] SavedLists = ["dailyDungeonCompleted", "dailyQuestsToClaim", "dailyQuestsComplete"];

    public static void CatchUp(Player player)
    {
        var now = player.Context.Now;
        var document = player.Document;
        player.LastActiveMinute = now.ToUnixTimeSeconds() / 60;

        // Stored day 100 and today 103 give 3, and each hook runs once with that 3; a clock set
        // back gives a negative number and resets nothing.
        var daysPassed = Period.Day(now).Index - document.Day;
        if (daysPassed <= 0)
            return;

        // Features go first, so that they can still see yesterday's flags.
        foreach (var onNewDay in Hooks<OnNewDayAttribute, Action<Player, int>>.All)
            onNewDay(player, daysPassed);

        document.Day += daysPassed;
        foreach (var key in OwnFlags)
            document.Set(key, 0);
        // Set replaces what is waiting, so an amount that a hook has just owed to one of these
        // keys is dropped.
        foreach (var key in SavedNumbers)
            player.Owed.Set(key, 0);
        foreach (var key in SavedLists)
            player.Owed.Set(key, []);
    }
}

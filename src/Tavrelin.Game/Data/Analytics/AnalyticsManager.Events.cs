/*
 * Turns moments of play into reports, through three senders that the class defines elsewhere:
 * SendAnalyticEvent for the backend, Track for the analytics service and Share for the social
 * network. Not every moment uses all three: currency, login, rank, game start and tutorial reports
 * skip the backend. The same moment may carry a different name and different parameters for each
 * receiver, so a rename for one leaves the others alone. Private helpers hold the shape that
 * related moments have in common.
 */
using System.Globalization;

namespace Tavrelin.Game.Data;

// What the player does. Each moment goes to the backend first, then to the analytics service, then to the social network.
public sealed partial class AnalyticsManager
{
    /// <summary>
    /// Sent for a win and a loss alike; the "success" parameter tells them apart.
    /// </summary>
    const string LevelEnd = "LevelEnd";
    /// <summary>
    /// Shared by the normal level, arena, titan, boss and tower reports, which differ in their
    /// "gameMode" parameter.
    /// </summary>
    const string LevelAchieved = "LevelAchieved";
    const string TutorialCompletion = "TutorialCompletion";

    public void OnCurrencyAcquired(string transactionContext, float amount, string itemID) =>
        Currency("EarnCurrency", "AcquireCurrency", transactionContext, amount, itemID);

    /// <summary>
    /// The amount keeps its minus sign: AddGold(-50, ...) arrives here as -50, and both services
    /// receive -50.
    /// </summary>
    public void OnCurrencySpent(string transactionContext, float amount, string itemID) =>
        Currency("SpendCurrency", "SpentCredits", transactionContext, amount, itemID);

    public void OnLevelComplete(int level, int turnsUsed)
    {
        SendAnalyticEvent("LevelCompleted", 1);
        Track(LevelEnd, LevelName(level), ("success", "completed"), ("turnUsed", turnsUsed));
        Share(LevelAchieved, 1, [("gameMode", "normal"), ("level", level), ("turnUsed", turnsUsed)]);
    }

    /// <summary>
    /// Unlike a completed level, this reports no turns, and the social network gets an event name
    /// of its own instead of LevelAchieved.
    /// </summary>
    public void OnLevelFailed(int level)
    {
        SendAnalyticEvent("LevelFailed", 1);
        Track(LevelEnd, LevelName(level), ("success", "failed"));
        Share("OnLevelFailed", 1, [("gameMode", "normal"), ("level", level)]);
    }

    /// <summary>
    /// LevelAchieved goes out whatever the result says, so only the "result" parameter separates
    /// one outcome from another.
    /// </summary>
    public void OnArenaComplete(string result)
    {
        SendAnalyticEvent("PlayArena", 1);
        Track("ArenaComplete", ("result", result));
        Share(LevelAchieved, 1, [("gameMode", GameTypes.Arena), ("result", result)]);
    }

    public void OnTitanModeComplete(int titanLevel, int score)
    {
        SendAnalyticEvent("PlayTitan", 1);
        Track("TitanModeComplete", ("titanLevel", titanLevel), ("score", score));
        Share(LevelAchieved, 1, [("gameMode", GameTypes.Titan), ("level", titanLevel), ("score", score)]);
    }

    public void OnBossModeComplete(int bossLevel, int score)
    {
        SendAnalyticEvent("PlayBoss", 1);
        Track("BossModeComplete", ("bossLevel", bossLevel), ("score", score));
        Share(LevelAchieved, 1, [("gameMode", GameTypes.Boss), ("level", bossLevel), ("score", score)]);
    }

    public void OnTowerModeComplete(int level, string result)
    {
        SendAnalyticEvent("PlayTower", 1);
        Track("TowerModeComplete", ("towerLevel", level), ("result", result));
        Share(LevelAchieved, 1, [("gameMode", GameTypes.Tower), ("level", level), ("result", result)]);
    }

    public void OnClaimDailyTaskReward(string shortCode) => ClaimTask("ClaimDailyTask", shortCode);

    public void OnClaimWeeklyTaskReward(string shortCode) => ClaimTask("ClaimWeeklyTask", shortCode);

    public void OnOpenChest() => Chest("OpenChest");

    public void OnUnlockChest() => Chest("UnlockChest");

    /// <summary>
    /// The backend counts one opening, while the social network sums the number: opening 10 at once
    /// adds 1 to the first and 10 to the second.
    /// </summary>
    public void OnOpenGacha(string type, int number)
    {
        SendAnalyticEvent("OpenGacha", 1);
        Track("OpenGacha", ("type", type), ("number", number));
        Share("OpenGacha", number, [("type", type)]);
    }

    public void OnDailyLogin()
    {
        Track("DailyLogin");
        Share("DailyLogin", 1, []);
    }

    public void OnRankUp(int currentRank)
    {
        Track("LevelUp", ("level", currentRank));
        Share("OnRankUp", 1, [("currentRank", currentRank)]);
    }

    public void GameStart(string gameType)
    {
        Track("GameStart", ("gameType", gameType));
        Share("GameStart", 1, [("gameType", gameType)]);
    }

    public void OnTutorialStart() => Tutorial("tutorialStart", "TutorialBegin");

    /// <summary>
    /// Step 3 reaches the analytics service as "TutorialStep" with step = 3, but the social network
    /// as the content "tutorialStep_3".
    /// </summary>
    public void OnTutorialStep(int step) => Tutorial($"tutorialStep_{step}", "TutorialStep", ("step", step));

    public void OnTutorialComplete() => Tutorial("tutorialComplete", "TutorialComplete");

    /// <summary>
    /// Uses the same social event as the tutorial steps, but with neither a value nor a contentId.
    /// </summary>
    public void OnCompleteFirstGame()
    {
        Track("CompleteFirstGame");
        Share(TutorialCompletion, null, null);
    }

    public void OnCompleteSetName()
    {
        Track("CompleteSetName");
        Share("CompleteRegistration", null, null);
    }

    /// <summary>
    /// The level travels as text, 12 as "12", formatted without regard to the device's culture.
    /// </summary>
    static (string, object) LevelName(int level) => ("levelName", level.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The player's rank goes only to the social network. The itemID is named "currency" for the
    /// analytics service and "itemID" for the social network.
    /// </summary>
    void Currency(string tracked, string shared, string context, float amount, string itemID)
    {
        var rank = Player.GetRank();
        Track(tracked, ("currency", itemID), ("value", amount), ("context", context));
        Share(shared, amount, [("playerRank", rank), ("itemID", itemID), ("transactionContext", context)]);
    }

    void ClaimTask(string name, string shortCode)
    {
        SendAnalyticEvent(name, 1);
        Track(name, ("task", shortCode));
        Share(name, 1, [("shortCode", shortCode)]);
    }

    void Chest(string name)
    {
        SendAnalyticEvent(name, 1);
        Track(name);
        Share(name, 1, []);
    }

    /// <summary>
    /// The names in one call must differ, because Track and Share turn the pairs into a dictionary,
    /// which throws on a duplicate key.
    /// </summary>
    void Tutorial(string content, string tracked, params (string, object)[] parameters)
    {
        Track(tracked, parameters);
        Share(TutorialCompletion, null, [("contentId", content), ("description", content), ("success", "1")]);
    }
}

/*
 * Reports the milestones of a new player's progress as events whose names carry the step itself.
 * Most go through Funnel, which tells the analytics service and then the social network; tower
 * floors, online minutes, swipe steps, waves and the privacy policy go to the analytics service
 * alone. Nothing here remembers what was sent, so a caller that repeats a call reports the step
 * again.
 */
namespace Tavrelin.Game.Data;

// The steps of a new player's way into the game.
public sealed partial class AnalyticsManager
{
    /// <summary>
    /// The position is the dungeon's order, so inserting or moving an entry changes what later
    /// dungeons report. The texts are sent exactly as written.
    /// </summary>
    static readonly string[] dungeonStarts =
    [
        "StartFirstGame", "StartSecondGame", "StartThridDungeon", "StartFourthDungeon", "StartFifthDungeon",
        "StartSixthDungeon", "StartSeventhDungeon", "StartEighthDungeon", "StartNinthDungeon", "StartTenthDungeon",
    ];

    static readonly string[] towerFloors =
    [
        "First", "Second", "Third", "Fourth", "Fifth", "Sixth", "Seventh", "Eight", "Ninth", "Tenth",
        "Eleventh", "Twelveth", "Thirteenth", "Fourteenth", "Fifteenth",
    ];

    /// <summary>Reports the start of the campaign dungeons 0 to 9; any other order reports nothing.</summary>
    public void OnStartDungeon(int order)
    {
        // ElementAtOrDefault gives null outside the array, for negative numbers too: 0 sends
        // "StartFirstGame", while -1 and 10 send nothing.
        if (dungeonStarts.ElementAtOrDefault(order) is { } name)
            Funnel(name);
    }

    /// <summary>Reports a win on the tower's floors 1 to 15; any other floor reports nothing.</summary>
    public void OnBeatTowerFloor(int floor)
    {
        // Floors count from 1 and the array from 0: floor 1 reads index 0 and sends
        // "BeatFirstFloorTower", while floor 0 reads index -1 and sends nothing.
        if (towerFloors.ElementAtOrDefault(floor - 1) is { } name)
            Track($"Beat{name}FloorTower");
    }

    /// <summary>
    /// Each count makes an event name of its own, such as "Online5Minutes"; only 1 takes the
    /// singular.
    /// </summary>
    public void OnlineMinutes(int minutes) => Track(minutes == 1 ? "Online1Minute" : $"Online{minutes}Minutes");

    /// <param name="step">1 to 4.</param>
    public void OnCompleteSwipeTutorial(int step) => Track($"SwipeTutorial{step}");

    public void OnCompleteFirstWave() => Track("CompleteFirstWave");

    public void OnCompleteSecondWave() => Track("CompleteSecondWave");

    public void OnAcceptPrivacyPolicy() => Track("OnAcceptPrivacyPolicy");

    public void OnEnterGame() => Funnel("OnEnterGame");

    public void OnChooseLanguage() => Funnel("OnChooseLanguage");

    public void OnStartStory() => Funnel("OnStartStory");

    public void OnShowChooseMonsters() => Funnel("OnShowChooseMonsters");

    public void OnChooseMonster() => Funnel("OnChooseMonster");

    public void OnCompleteSecondGame() => Funnel("CompleteSecondGame");

    public void OnCompleteDungeonTutorial() => Funnel("CompleteDungeonTutorial");

    /// <summary>
    /// The name sent need not match the method's, here "CompleteLevelUpTutorial", so look up the
    /// text when tracing an event.
    /// </summary>
    public void OnLevelUpTutorial() => Funnel("CompleteLevelUpTutorial");

    public void OnCompletePremiumGachaTutorial() => Funnel("CompletePremiumGachaTutorial");

    public void OnChangeTeamMemberTutorial() => Funnel("ChangeTeamMemberTutorial");

    public void OnCompleteStepUpGachaTutorial() => Funnel("CompleteStepUpGachaTutorial");

    public void OnCompleteNormalGachaTutorial() => Funnel("CompleteNormalGachaTutorial");

    public void OnFirstTimeEvolve() => Funnel("FirstTimeEvolve");

    public void OnOpenIdleChestFirstTime() => Funnel("FirstTimeIdleChest");

    public void OnJoinGuild() => Funnel("JoinGuild");

    public void OnIntroduceTowerMode() => Funnel("IntroduceTowerMode");

    public void OnIntroduceArenaMode() => Funnel("IntroduceArenaMode");

    public void OnFirstLegendaryGacha() => Funnel("FirstTimeLegendaryGacha");

    /// <summary>
    /// The value of 1 lets the social network's sum count the reports; null means no parameters.
    /// </summary>
    void Funnel(string name)
    {
        Track(name);
        Share(name, 1, null);
    }
}

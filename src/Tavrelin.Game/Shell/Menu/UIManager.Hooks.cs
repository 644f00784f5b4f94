namespace Tavrelin.Game.Shell;

// What the menu asks of its features. Each feature answers in its own UIManager.<Feature>.cs.
public sealed partial class UIManager
{
    /// <summary>Adds what must be there from the start, such as the tutorial, before the first screen is chosen.</summary>
    partial void AddTutorial();

    /// <summary>Gives the tutorial's target screen while its box is shown.</summary>
    partial void GetScreenAwaitedByTutorial(ref ScreenPanel? screen);

    /// <summary>Lets the home screen run its tutorial step, after an avatar was saved.</summary>
    partial void RunHomeTutorial();

    /// <summary>Lists the dungeons of one stage on the campaign map, which is shown.</summary>
    partial void ListCampaignStage(int stage);

    /// <summary>Shows the battle team's attack button or its save button, before that screen is shown.</summary>
    partial void SetBattleTeamButton(bool attack);

    /// <summary>Writes "owned / places" on the monster list, if that has been built.</summary>
    partial void SetMonsterInventoryText(string text);

    /// <summary>Hands these very lists to the card screen, before it is shown.</summary>
    partial void DealCards(List<string> items, List<string> newMonsters);
}

/*
 * Turns a request for a lesson's group and step into a box over the menu. PlayTutorial drops or
 * redirects what does not suit the player's progress, FindStep supplies the step, and Play runs it
 * and sets what the box waits for. Once that wait ends, ShowTutorialBox raises currentTutorialStep
 * and calls CheckToShowTutorial, which can lead back here.
 */
namespace Tavrelin.Game.Home;

// Playing a step in the menu.
public sealed partial class TutorialManager
{
    const int GraduationLogin = 4, NormalSummonPrice = 30;

    static readonly string[] GroupsOfGraduation =
    [
        "addNewMonToTeam", "addNewMonToTeam2", "addNewMonToTeam3", "addNewMonToTeam4", "normalDungeon", "levelUp", "gacha",
        "stepGacha", "addTeamMember", "normalGacha", "evolve", "guild", "tower", "arena", "idleChest",
    ];

    /// <summary>Plays that step of a group. One that does not fit the current screen does nothing.</summary>
    public void PlayTutorial(string shortCode, int step)
    {
        currentTutorialStep = step;
        PlayTutorial(shortCode);
    }

    public void PlayTutorial(string shortCode)
    {
        if (Menu.FindDialog<EditNameDialog>() is { Visible: true })
            return;
        if (Player.login >= GraduationLogin)
        {
            Complete(GroupsOfGraduation);
            return;
        }

        currentTutorialGroup = shortCode;
        switch (shortCode)
        {
            case "gacha" or "weaponUpgrade" when isPauseTutorial:
            case "evolve" when !CheckIfEvolveMaterialsReady(FirstEvolver):
                return;
            // With 29 fame points, say, the group counts as done and evolve starts from step 0
            // instead.
            case "normalGacha" when Player.famePoints < NormalSummonPrice || Player.dailyGacha == 1:
                Complete(shortCode);
                PlayTutorial("evolve", 0);
                return;
        }

        if ((shortCode, currentTutorialStep) is ("evolve", 1) && Menu.IsCurrent(Menu.inventory))
            tutorialBox.Pointer.Hide();
        if (FindStep(shortCode, currentTutorialStep) is { } step)
            Play(step);
    }

    public bool CheckIfEvolveMaterialsReady(string monsterShortCode)
    {
        var held = Backend.itemData;
        // A material with no stack counts as 0 held. Count is tested first, as All is true for an
        // empty list of needs.
        return held.Count > 0 && Menu.GetEvolveMaterialsList(monsterShortCode).All(need =>
            (held.Find(stack => stack.shortCode == need.GetString("item"))?.amount ?? 0) >= need.RequireInt("amount"));
    }

    static void Complete(params string[] groups)
    {
        var missing = groups.Except(Player.completedTutorials).ToList();
        Player.completedTutorials.AddRange(missing);
        if (missing.Count > 0)
            Backend.SavePlayerData();
    }

    void Play(TutorialStep step)
    {
        // Left running, the old sequence would wait on the same targets and raise the step as
        // well.
        tutorialSequence?.Stop();
        View.Layer = step.OverDialogs ? TutorialView.DialogStepLayer : TutorialView.MenuLayer;
        tutorialSequence = Run(
            ShowTutorialBox([step.Message], step.BoxY, step.Anchor, step.Pointer, step.Direction, step.Taps, step.MessageAtFoot));
        // A step without a screen clears the awaited one unless KeepsScreen is set; one without an
        // action leaves the earlier action awaited.
        targetScene = step.KeepsScreen ? targetScene : step.Screen;
        targetAction = step.Action ?? targetAction;
        Player.metaGameTutorialStep = step.Marker ?? Player.metaGameTutorialStep;
        if (step.Completed is null)
            return;
        // The group is done once this step starts, before the player acts; even the empty
        // Completed of weaponUpgrade's step 3 does this.
        Complete(currentTutorialGroup);
        step.Completed();
        isPauseTutorial |= step.Pauses;
    }
}

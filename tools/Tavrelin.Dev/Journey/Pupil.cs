namespace Tavrelin.Dev;

/// <summary>Follows the menu's tutorial, pressing nothing but what its pointer shows.</summary>
sealed class Pupil(Playtest game)
{
    /// <summary>The top edge of the screen, where a tap dismisses a message and does nothing else.</summary>
    static readonly Vector2 Margin = new(0, Stage.Height / 2 - 2);

    TutorialManager Tutorial => game.Get<TutorialManager>();

    string Step => $"tutorial-{Tutorial.currentTutorialGroup}-{Tutorial.currentTutorialStep}";

    public Demand? Look() => Tutorial.tutorialBox.Visible ? new(Step, Follow) : null;

    void Follow()
    {
        // Long enough for the bars to slide in under the pointer.
        game.Wait(0.6f);
        if (game.All<Dialog>() is [_, ..] || !Tutorial.tutorialBox.Visible)
            return;
        if (Tutorial.PointerTip is { } tip && Stage.Input.HitTest(tip)?.GetInParents<Button>() is null)
            throw new PlaytestException($"The pointer of {Step} points at nothing.");

        // The guild finder has no pointer: its message asks the player to choose.
        game.Click(Tutorial.PointerTip ?? game.All<FoundRow>().FirstOrDefault()?.WorldCenter ?? Margin).Tick(2);
    }
}

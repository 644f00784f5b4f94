namespace Tavrelin.Game.Home;

// The screens keep clear of a lesson's message by what they let step aside, which the tutorial applies and gives back.
public sealed partial class TutorialManager
{
    readonly Dictionary<IStepsAside, Clearance> clearances = [];

    /// <summary>The clearance of the screen that was current in the last frame.</summary>
    Clearance? clearing;

    void KeepTheScreenClear(float seconds)
    {
        var screen = Menu.currentScene is { IsShown: true } current ? current.Find<IStepsAside>() : null;
        var clearance = screen is null ? null : ClearanceOf(screen);
        if (clearance != clearing)
            clearing?.GiveBack(seconds, isScreenGone: true);
        clearing = clearance;
        if (IsShownToPlayer)
            clearing?.Apply(this, seconds);
        else
            clearing?.GiveBack(seconds, isScreenGone: false);
    }

    Clearance ClearanceOf(IStepsAside screen)
    {
        if (clearances.TryGetValue(screen, out var known))
            return known;
        var clearance = clearances[screen] = new Clearance();
        screen.StepAside(clearance);
        return clearance;
    }
}

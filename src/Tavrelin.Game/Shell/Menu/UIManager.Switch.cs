namespace Tavrelin.Game.Shell;

// The change from one screen to the next.
public sealed partial class UIManager
{
    public ScreenPanel? currentScene;

    /// <summary>The screen that the last switch left, if that was a hub.</summary>
    public ScreenPanel? previousScene;

    public bool IsCurrent(params ReadOnlySpan<ScreenPanel> screens) => currentScene?.IsAnyOf(screens) == true;

    /// <summary>Shows the target at once and hides the source a frame later, with input blocked in between.</summary>
    public void FadeOutAndFadeIn(ScreenPanel? source, ScreenPanel target)
    {
        if (TutorialRefuses(target))
            return;

        var tab = TabOf(target);
        HighlightTab(tab);
        if (tab is not null)
            MoveLowerNavIn();
        if (HidesHeader(target))
            MoveUpperNavOut();
        else if (tab is not null)
            MoveUpperNavIn();

        previousScene = IsCurrent(Hubs) ? currentScene : null;
        if (target.IsAnyOf(fuse, evolve, arenaMainPage, allySelect, totalStatScene5Mons))
            MoveNavOut();
        else if (HidesHeader(currentScene) && !HidesHeader(target) && !target.IsAnyOf(evolutionTreeScene, dungeonDetail))
            MoveNavIn();

        currentScene = target;
        if (source == target)
            return;
        if (source is not null)
            Run(SmoothFadeOut(source));
        Run(SmoothFadeIn(target));
    }

    void SwitchTo(ScreenPanel target) => FadeOutAndFadeIn(currentScene, target);

    void SwitchWithBars(ScreenPanel target) => SlideAndSwitch(MoveNavIn, target);

    void SwitchWithoutBars(ScreenPanel target) => SlideAndSwitch(MoveNavOut, target);

    // A refused switch must leave the bars where they are: the tutorial may be pointing at one, or at what one would cover.
    void SlideAndSwitch(Action? slide, ScreenPanel target)
    {
        if (TutorialRefuses(target))
            return;
        slide?.Invoke();
        SwitchTo(target);
    }

    /// <summary>Makes a screen current without a switch.</summary>
    void Open(ScreenPanel screen)
    {
        currentScene = screen;
        screen.Show();
    }

    IEnumerable<Wait> SmoothFadeOut(ScreenPanel source)
    {
        unclickableTransparentPanel.Show();
        yield return Wait.Frame;

        // The new screen may have sent the player straight back.
        if (source != currentScene)
            source.Hide();
    }

    IEnumerable<Wait> SmoothFadeIn(ScreenPanel target)
    {
        target.Show();
        yield return Wait.Frame;
        blackPanel.Hide();

        // A screen that began by asking the backend keeps the blocker until its loading panel closes.
        if (!loadingPanel.Visible)
            unclickableTransparentPanel.Hide();
    }
}

namespace Tavrelin.Game.Shell;

// The change from one screen to the next, and the bars that slide with it.
public sealed partial class UIManager
{
    const float BarTravel = 550, BarSeconds = 0.5f;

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

    public void MoveNavIn()
    {
        MoveUpperNavIn();
        MoveLowerNavIn();
    }

    public void MoveNavOut()
    {
        MoveUpperNavOut();
        MoveLowerNavOut();
    }

    public void MoveUpperNavIn() => Run(MoveNav(header, new(header.X, 0), BarSeconds));

    public void MoveUpperNavOut() => Run(MoveNav(header, new(header.X, BarTravel), BarSeconds));

    public void MoveLowerNavIn() => Run(MoveNav(bottomNav, Vector2.Zero, BarSeconds));

    public void MoveLowerNavOut() => Run(MoveNav(bottomNav, new(0, -BarTravel), BarSeconds));

    /// <summary>A straight slide. Slides of one node do not cancel each other: the one begun last has the last word.</summary>
    public IEnumerable<Wait> MoveNav(Node node, Vector2 end, float time)
    {
        var start = node.Position;
        yield return Wait.Tween(time, progress => node.Position = Vector2.Lerp(start, end, progress));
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

    bool HidesHeader(ScreenPanel? screen) => screen?.IsAnyOf(inventory, guild, searchGuild, towerMode) == true;

    NavTab? TabOf(ScreenPanel screen) => screen.Name switch
    {
        nameof(inventory) => navMenu[0],
        nameof(quest) => navMenu[1],
        nameof(guild) or nameof(searchGuild) => navMenu[2],
        nameof(shop) => navMenu[3],
        nameof(mainPage) => navMenu[4],
        nameof(towerMode) => navMenu[5],
        _ => null,
    };

    void HighlightTab(NavTab? current)
    {
        foreach (var tab in navMenu)
            tab.IsCurrent = tab == current;
    }

    bool TutorialRefuses(ScreenPanel target)
    {
        ScreenPanel? awaited = null;
        GetScreenAwaitedByTutorial(ref awaited);
        return awaited is not null && awaited != target;
    }
}

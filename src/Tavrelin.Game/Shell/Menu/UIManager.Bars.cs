namespace Tavrelin.Game.Shell;

// The header and the bottom bar: their slides, and the tab that each screen belongs to.
public sealed partial class UIManager
{
    const float BarTravel = 550, BarSeconds = 0.5f;

    /// <summary>Where the menu's own slides last sent the bottom bar, which a lesson may hold away from there for a while.</summary>
    Vector2 lowerNavHome = new(0, -BarTravel);
    bool isLowerNavAway;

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

    public void MoveLowerNavIn() => MoveLowerNav(Vector2.Zero);

    public void MoveLowerNavOut() => MoveLowerNav(new(0, -BarTravel));

    /// <summary>
    /// Slides the bottom bar out of a lesson's way, or back to where the menu's own slides last sent it, which they go on doing
    /// meanwhile without moving it.
    /// </summary>
    public void HoldLowerNavAway(bool isAway)
    {
        if (isAway == isLowerNavAway)
            return;
        isLowerNavAway = isAway;
        Run(MoveNav(bottomNav, isAway ? new(0, -BarTravel) : lowerNavHome, BarSeconds));
    }

    /// <summary>A straight slide. Slides of one node do not cancel each other: the one begun last has the last word.</summary>
    public IEnumerable<Wait> MoveNav(Node node, Vector2 end, float time)
    {
        var start = node.Position;
        yield return Wait.Tween(time, progress => node.Position = Vector2.Lerp(start, end, progress));
    }

    void MoveLowerNav(Vector2 home)
    {
        lowerNavHome = home;
        if (!isLowerNavAway)
            Run(MoveNav(bottomNav, home, BarSeconds));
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
}

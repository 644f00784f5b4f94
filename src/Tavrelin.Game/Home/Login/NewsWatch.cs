namespace Tavrelin.Game.Home;

/// <summary>Asks for news when the menu opens, the player comes home, a push announces some, or the day is over.</summary>
public sealed class NewsWatch(UIManager menu) : Component
{
    const float RetrySeconds = 20;

    bool isDue = true, wasHome;
    float pause;

    protected override void Update(float seconds)
    {
        var (backend, isHome) = (Backend, menu.IsCurrent(menu.mainPage));
        isDue |= isHome && !wasHome;
        wasHome = isHome;
        pause -= seconds;
        if (pause > 0 || !(isDue || backend.HasNews || backend.IsDayOver) || !backend.CanAskForNews)
            return;

        // Their buttons still hold yesterday's rewards.
        if (backend.IsDayOver)
            menu.HideLoginBoards();
        isDue = false;
        backend.GetNews(onFailure: () => (isDue, pause) = (true, RetrySeconds));
    }
}

namespace Tavrelin.Game.Shell;

// What fills a screen, and the way out when it does not come.
public sealed partial class UIManager
{
    /// <summary>
    /// Asks behind the loading panel for what fills the current screen. The error of a failed load leads away from it when
    /// closed: asking again at once would only fail again while the server is away, and bring the same error back.
    /// </summary>
    /// <param name="book">As for <see cref="Request"/>.</param>
    public void Load(ServerEvent serverEvent, Action<ScriptData> onSuccess, Action<ScriptData>? book = null)
    {
        var screen = currentScene;
        Send(serverEvent, book, onSuccess, onError: () => OnLoadFailed(screen));
    }

    /// <summary>
    /// The error dialog of a screen that failed to load. Closing it, or the one that an earlier failure opened, leaves the screen
    /// as its way back does, or for home, if the player is still there.
    /// </summary>
    public void OnLoadFailed(ScreenPanel? screen) => Backend.OnError(() => Leave(screen));

    void Leave(ScreenPanel? screen)
    {
        if (IsDestroyed || screen is null || !IsCurrent(screen))
            return;
        if (WayBack().Parent is null)
            ShowMainPage();
        else
            BackBtn();
    }
}

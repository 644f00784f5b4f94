namespace Tavrelin.Game.Shell;

// A screen on show while the server was away asked it in vain and drew only what it knew. Once the server is back, and the
// error has been closed, the screen still on show is shown again: it asks again, and draws in full.
public sealed partial class UIManager
{
    ScreenPanel? askedInVain;

    /// <summary>A request of the current screen failed for want of a connection.</summary>
    public void OnFailedWhileAway() => askedInVain = currentScene;

    void RedrawOnceTheServerIsBack()
    {
        if (askedInVain is null || Backend.isErrorDialogShown || Backend.isStopped
            || Stage.Get<BackendClient>() is not { IsAvailable: true, PlayerId: not null })
            return;
        var screen = askedInVain;
        askedInVain = null;
        if (screen != currentScene || !screen.IsShown || loadingPanel.Visible)
            return;
        screen.Hide();
        screen.Show();
    }
}

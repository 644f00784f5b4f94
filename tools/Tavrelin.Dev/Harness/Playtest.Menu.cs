namespace Tavrelin.Dev;

// Short cuts into the menu scene.
public sealed partial class Playtest
{
    public UIManager Menu => Get<UIManager>();

    /// <summary>Loads the menu for the signed-in player, opens something in it, and waits until it has come to rest.</summary>
    /// <param name="withPopups">Lets the home screen show its popups, on this and every later visit.</param>
    public Playtest OpenMenu(Action<UIManager>? open = null, bool withPopups = false)
    {
        Stage.Activate();
        Stage.Scenes.Define("main", () => new UIManager { dialogShownCount = withPopups ? 0 : 2 }.View);
        Load("main").Rest();
        if (!withPopups)
            Menu.HideGameObject([.. Menu.dialogCanvas.Children]);
        open?.Invoke(Menu);
        return Rest();
    }

    /// <summary>Runs until the replies are in, the loading panel has closed and the bars have stopped sliding.</summary>
    public Playtest Rest() => Settle().Wait(0.55f).WaitUntil(() => Stage.Find<UIManager>()?.loadingPanel.Visible != true, 10);
}

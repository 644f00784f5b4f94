namespace Tavrelin.Game.Shell;

// The dialog layer, the loading panel and the message dialog.
public sealed partial class UIManager
{
    /// <summary>The popups that the home screen shows one after another.</summary>
    static readonly string[] HomeChain =
        ["ConsecutiveLoginDialog", "DailyGift2", "ReviewDialog", "ComingSoonMonsterDialog", "SpecialEventDialog"];

    Routine? loadingClosure;
    int requestsUnderWay;

    public LoadingPanel loadingPanel => View.Loading;
    public MessageDialog messageDialog => GetDialog<MessageDialog>();
    public NotEnoughGemsDialog notEnoughGemsDialog => GetDialog<NotEnoughGemsDialog>();
    public NotEnoughGoldDialog notEnoughGoldDialog => GetDialog<NotEnoughGoldDialog>();

    public bool IsAnyDialogShown => dialogCanvas.Children.Any(dialog => dialog.Visible);

    /// <summary>The menu's one dialog of this type, built hidden on the dialog layer when first asked for.</summary>
    public T GetDialog<T>() where T : Node, new() => FindDialog<T>() ?? AddDialog(new T());

    /// <summary>The dialog if it has been built.</summary>
    public T? FindDialog<T>() where T : Node => (T?)dialogCanvas.Children.FirstOrDefault(dialog => dialog.GetType() == typeof(T));

    /// <summary>Puts a dialog, hidden, above the screens and the bars.</summary>
    public T AddDialog<T>(T dialog) where T : Node => dialogCanvas.Add(dialog.Hidden());

    public void HideDialog<T>() where T : Node => FindDialog<T>()?.Hide();

    public void CloseDialog() => HideGameObject([
        FindDialog<FullInventoryDialog>(),
        FindDialog<StaminaRefillDialog>(),
        FindDialog<NotEnoughGemsDialog>(),
        FindDialog<ReviewDialog>(),
    ]);

    public void HideGameObject(IEnumerable<Node?> nodes)
    {
        foreach (var node in nodes)
            node?.Hide();
    }

    /// <summary>A popup of the home chain hands over to the next one; any other takes the confetti with it.</summary>
    public void OnPopupClosing(Dialog dialog)
    {
        if (HomeChain.Contains(dialog.Name))
            CheckActiveDialog();
        else
            confetti?.Destroy();
    }

    public void ShowMessageDialog(string term)
    {
        messageDialog.Message.Term = term;
        messageDialog.Show();
    }

    /// <summary>Shows a text as it is. The flag only tells this form from the one that takes a term.</summary>
    public void ShowMessageDialog(string text, bool isText)
    {
        messageDialog.Message.Text = text;
        messageDialog.Show();
    }

    // The end of an earlier wait must not uncover a later one: prices are checked before a request and booked after it.
    public void ShowLoadingPanel()
    {
        loadingClosure?.Stop();
        loadingPanel.Show();
    }

    public void LoadingComplete()
    {
        if (requestsUnderWay == 0 && loadingClosure is not { IsRunning: true })
            loadingClosure = Run(loadingPanel.LoadingAnotherHalfAnimate());
    }

    /// <summary>Sends an event behind the loading panel. Errors show the error dialog; a closed menu draws nothing.</summary>
    /// <param name="onSuccess">Takes the script data of a reply without errors, while the menu is on the stage.</param>
    /// <param name="reopen">What the error dialog's button does besides closing it.</param>
    /// <param name="book">
    /// Takes what a reply without errors gives before anything is drawn, and even once the menu has gone, as a battle begun
    /// meanwhile takes it: the backend has given it already. It reaches no screen.
    /// </param>
    /// <param name="failed">Shows a reply with errors in place of the error dialog, while the menu is on the stage.</param>
    public void Request(
        ServerEvent serverEvent, Action<ScriptData> onSuccess, Action? reopen = null, Action<ScriptData>? book = null,
        Action? failed = null) =>
        Send(serverEvent, book, onSuccess, onError: failed ?? (() =>
        {
            if (reopen is null)
                Backend.OnError();
            else
                Backend.OnErrorReopen(reopen);
        }));

    void Send(ServerEvent serverEvent, Action<ScriptData>? book, Action<ScriptData> onSuccess, Action onError)
    {
        ShowLoadingPanel();
        requestsUnderWay++;
        BackendManager.Send(serverEvent, reply =>
        {
            // The panel closes first, so that a reply that breaks off at a missing key leaves no panel behind.
            requestsUnderWay--;
            if (!IsDestroyed)
                LoadingComplete();
            BackendManager.Deliver(serverEvent, reply, this, book, onSuccess, onError);
        });
    }
}

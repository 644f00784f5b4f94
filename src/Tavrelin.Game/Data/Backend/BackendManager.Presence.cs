namespace Tavrelin.Game.Data;

// The game coming back to the player's attention, and the first minutes of play.
public sealed partial class BackendManager
{
    const string RegisteredDate = "registeredDate";
    const int MinutesCounted = 10;
    const string ElsewhereTerm = "sign_in_elsewhere", LapsedTerm = "sign_in_lapsed";

    static readonly string[] MinuteKeys = [.. Enumerable.Range(0, MinutesCounted + 1).Select(minute => $"{minute}minutes")];

    /// <summary>Seconds played on the day of the first start.</summary>
    public float onlineTime;

    // A window that comes back to the front while the server is away keeps its screen, and what the player typed there: the
    // connection comes back by itself, and a request that fails meanwhile says so in the error dialog.
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && Client.IsAvailable)
            Menu?.dialogShownCount = 0;
    }

    protected override void OnPauseChanged(bool isPaused)
    {
        if (!isPaused)
            ReportActivation();
    }

    // Only the launch screen signs in. It is loaded at once, as a dialog would go with the next change of scene.
    void SignInAgain()
    {
        Stage.Find<Fader>()?.Destroy();
        Stage.Scenes.Load(GameApp.FirstScene);
    }

    /// <summary>
    /// Whether another game, on another device or in another window, has opened the account since this one signed in. The
    /// game then stops and signs in again only when the player asks, so that the two never take the account from each other.
    /// </summary>
    public bool isOpenedElsewhere { get; private set; }

    /// <summary>
    /// Whether the server no longer knew this game's sign-in when its connection came back, as after a long time away. The
    /// game stops as when the account is opened elsewhere, but keeps what it has not sent, and signs in again only when the
    /// player asks.
    /// </summary>
    public bool isSignInLapsed { get; private set; }

    /// <summary>Whether the game has stopped until the player presses Play, for either reason above.</summary>
    public bool isStopped => isOpenedElsewhere || isSignInLapsed;

    /// <summary>
    /// Says why the game has stopped, in place of any error, with a button that goes back to the launch screen to play here
    /// again. The dialog's close button is hidden, as closing would leave a game whose every request fails.
    /// </summary>
    public void ShowStopped()
    {
        var term = isOpenedElsewhere ? ElsewhereTerm : LapsedTerm;
        if (isErrorDialogShown && errorDialog!.Message.Term == term)
        {
            errorDialog.BringToFront();
            return;
        }
        if (isErrorDialogShown)
            errorDialog!.Destroy();
        whenDialogCloses.Clear();
        errorDialog = ErrorDialog.Show(PlayHereAgain);
        errorDialog.Message.Term = term;
        errorDialog.Button.Label.Term = "launch_play";
        errorDialog.CloseButton.Visible = false;
    }

    void OpenedElsewhere()
    {
        isOpenedElsewhere = true;
        ShowStopped();
    }

    void SignInLapsed()
    {
        isSignInLapsed = true;
        ShowStopped();
    }

    void PlayHereAgain()
    {
        isOpenedElsewhere = isSignInLapsed = false;
        if (isErrorDialogShown)
            errorDialog!.Destroy();
        SignInAgain();
    }

    static void ReportActivation()
    {
        var network = Stage.Find<ISocialNetwork>();
        if (network is { IsInitialized: true })
            network.ReportActivation();
        else
            network?.Initialize(network.ReportActivation);
    }

    /// <summary>Reports each of the first ten minutes once, as long as the day of the first start lasts.</summary>
    IEnumerable<Wait> CountOnlineTime()
    {
        var settings = Stage.Settings;
        if (!settings.Has(RegisteredDate))
            settings.Set(RegisteredDate, DeviceDate.Today);

        if (settings.GetString(RegisteredDate) != DeviceDate.Today)
            yield break;
        for (var registered = DeviceDate.Now.Date; DeviceDate.Now.Date == registered;)
        {
            onlineTime += Stage.DeltaTime;
            if (ReportNextMinute(settings) == MinutesCounted)
            {
                settings.Set(RegisteredDate, "");
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>Reports the highest minute passed and not yet reported, and returns it; 0 when there is none.</summary>
    int ReportNextMinute(Settings settings)
    {
        for (var minute = MinutesCounted; minute >= 1; minute--)
        {
            if (onlineTime <= minute * 60 || settings.GetInt(MinuteKeys[minute]) == 1)
                continue;
            AnalyticsManager.instance.OnlineMinutes(minute);
            settings.Set(MinuteKeys[minute], 1);
            return minute;
        }
        return 0;
    }
}

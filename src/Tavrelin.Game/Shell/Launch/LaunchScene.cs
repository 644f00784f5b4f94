using System.Globalization;

namespace Tavrelin.Game.Shell;

/// <summary>The first scene. This file: the start-up, from the language to the play button, and entering the game.</summary>
[Scene(GameApp.FirstScene)]
public sealed partial class LaunchScene() : Controller<LaunchView>(new())
{
    const float ConnectionPatience = 8, BarSeconds = 0.5f;
    const int NewPlayerWait = 60;

    Routine? deviceRetry;

    public static string Version { get; } = typeof(LaunchScene).Assembly.GetName().Version!.ToString(3);

    static BackendClient Client => Stage.Get<BackendClient>();

    static string DeviceLanguage => Stage.Find<SystemLanguage>()?.Tag ?? "en";

    /// <summary>The play button. It does nothing behind a dialog.</summary>
    public void StartGame()
    {
        if (!View.IsAnyDialogShown)
            EnterGame();
    }

    public void EnterGame() => LoadNewScene();

    public void ShowSetLanguageDialog() => View.setLanguageDialog.Show();

    public void ShowPrivacyPolicyDialog()
    {
        View.privacyPolicyDialog.Show();
        Stage.Settings.Set("AcceptPrivacyPolicy", 1);
    }

    public void OpenPrivacyPolicy() => OpenPage(WebPage.PrivacyPolicy);

    public void DownloadNewVersion() => OpenPage(WebPage.Store);

    public void SetAuthenticatedData(ScriptData document, bool shouldEnterGame)
    {
        LoginDocument.Read(document);
        Authenticated(shouldEnterGame);
    }

    protected override void OnCreated()
    {
        View.playGameButton.Clicked = StartGame;
        View.Language.Clicked = ShowSetLanguageDialog;
        View.Privacy.Clicked = ShowPrivacyPolicyDialog;
        View.PrivacyPage.Clicked = OpenPrivacyPolicy;
        View.checkVersionDialog.Button.Clicked = DownloadNewVersion;
        BindSignIn();
    }

    protected override void OnStarted()
    {
        InitArabicCalendarCrashFix();
        InitThaiCalendarCrashFix();
        if (Stage.Settings.GetString(Languages.SettingKey) == "")
            SetDefaultLanguage();
        SoundManager.instance.PlayMusic("Musics/story");
        Run(Connect());
    }

    static void SetDefaultLanguage()
    {
        Stage.Localization.Language = Languages.ForSystem(DeviceLanguage);
        Stage.Settings.Set(Languages.SettingKey, Stage.Localization.Language);
    }

    static void InitArabicCalendarCrashFix() => PrepareCalendar<UmAlQuraCalendar>("ar");

    static void InitThaiCalendarCrashFix() => PrepareCalendar<ThaiBuddhistCalendar>("th");

    // Made once, so that date handling under that culture finds its calendar ready.
    static void PrepareCalendar<T>(string language) where T : Calendar, new()
    {
        var code = DeviceLanguage.Split('-')[0];
        Stage.Log.Message($"[CurrentCulture.strTwoLetterISOLanguage] {code}");
        if (code == language)
            _ = new T();
    }

    /// <summary>
    /// Waits for the connection. A server out of reach gets the error dialog after each 8 seconds; one that turned the game
    /// away at the door, beyond a cap on players, is told as such, with the time until the game tries again by itself.
    /// </summary>
    IEnumerable<Wait> Connect()
    {
        ConnectionRefusal? told = null;
        for (var waited = 0f; !Client.IsAvailable;)
        {
            if (Client.Refusal is { } refusal)
            {
                if (refusal != told)
                    View.ShowWait(BackendManager.DoorTerm(told = refusal), CountdownLine.In(refusal.Seconds));
                waited = 0;
            }
            else if ((waited += Stage.DeltaTime) > ConnectionPatience)
            {
                Stage.Log.Message("error occur here");
                Backend.OnError();
                waited = 0;
            }
            yield return Wait.Frame;
        }
        if (told is not null)
            View.HideWait();
        Backend.CloseErrorDialog();

        // Another game has the account, or the server no longer knew this one's sign-in: this one signs in again only when
        // the player asks, or two games would take turns.
        if (Backend.isStopped)
        {
            Backend.ShowStopped();
            yield break;
        }
        yield return Wait.For(FillLoadingBar(0.5f, BarSeconds));
        AuthenticateDevice();
    }

    void AuthenticateDevice()
    {
        // The connection's resume may have learnt it since the wait began, and a sign-in now would end the other game.
        if (Backend.isStopped)
        {
            Backend.ShowStopped();
            return;
        }
        Client.SignInWithDevice(reply =>
        {
            if (reply.HasErrors)
                DeviceRefused(reply);
            else if (reply.Data.GetObject("data") is { } document)
                SetAuthenticatedData(document, shouldEnterGame: false);
            else
                AuthenticateDevice();
        });
    }

    /// <summary>
    /// A server that takes no more new players from this network, or on the whole server, for now is asked again once it says
    /// it may. A server from before it told the two apart says nothing of which it is, and means this network.
    /// </summary>
    void DeviceRefused(Reply failure)
    {
        switch (failure.Errors.GetString(SignInRefusals.Secret))
        {
            case SignInRefusals.TooManyAccounts:
                var seconds = Math.Max(1, failure.Errors.GetInt(SignInRefusals.Wait) ?? NewPlayerWait);
                var term = failure.Errors.GetString(SignInRefusals.Limit) == SignInRefusals.ByServer
                    ? "sign_in_too_many_players_on_server"
                    : "sign_in_too_many_players";
                StopWaitingForDevice();
                deviceRetry = Run(AuthenticateDeviceAt(term, CountdownLine.In(seconds)));
                break;
            case SignInRefusals.TooShort or SignInRefusals.NotRandom:
                // Asking again would only be refused again; the other ways to sign in still work.
                Stage.Log.Message(failure.Errors.ToJson());
                View.ShowNotice("sign_in_device_refused");
                break;
            default:
                OfferRetry(failure, AuthenticateDevice);
                break;
        }
    }

    IEnumerable<Wait> AuthenticateDeviceAt(string term, DateTimeOffset due)
    {
        View.ShowWait(term, due);
        yield return Wait.Until(() => CountdownLine.SecondsUntil(due) <= 0);
        View.HideWait();
        AuthenticateDevice();
    }

    void StopWaitingForDevice()
    {
        deviceRetry?.Stop();
        View.HideWait();
    }

    void Authenticated(bool shouldEnterGame)
    {
        if (shouldEnterGame)
            EnterGame();
        else
            CheckVersion();
    }

    void CheckVersion() => BackendManager.Send(new ServerEvent("CheckVersion").With("version", Version), reply =>
    {
        if (reply.HasErrors)
            OfferRetry(reply, CheckVersion);
        else if (reply.Data.GetBool("isLatest") == false)
            View.checkVersionDialog.Show();
        else
            Run(OfferPlay());
    });

    static void OfferRetry(Reply failure, Action sendAgain)
    {
        Stage.Log.Message(failure.Errors.ToJson());
        Backend.OnError(sendAgain);
    }

    IEnumerable<Wait> OfferPlay()
    {
        yield return Wait.For(FillLoadingBar(1, BarSeconds));
        View.loadingGroup.Hide();
        View.playGameButton.Show();
    }

    IEnumerable<Wait> FillLoadingBar(float target, float duration)
    {
        var start = View.loadingBar.Value;
        yield return Wait.Tween(duration, progress => View.ShowProgress(float.Lerp(start, target, progress)));
    }

    void LoadNewScene()
    {
        View.Cheer();
        if (Player is { dungeon: <= 0, clear: <= 0 })
        {
            Backend.LoadTutorialStage(0);
            return;
        }
        SoundManager.instance.MuteEffectLoop();
        Initiate.Fade("main", Initiate.Dark, 3, isDelay: true);
    }

    void OpenPage(string page)
    {
        if (!WebPage.Open(page))
            View.ShowNotice("page_unavailable");
    }
}

namespace Tavrelin.Engine;

// What the game asks of the device it runs on. A host registers each with Stage.Register before the game starts.

/// <summary>Named events with text, whole-number and real-number parameters.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks that the service can run, and reports null or the reason why not, perhaps on another thread.</summary>
    void CheckReadiness(Action<string?> done);

    void Initialize();

    void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);
}

/// <summary>A social network: its app-event logging and its sign-in.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>False where this device has no way to sign in.</summary>
    bool CanSignIn { get; }

    /// <summary>The token of the current sign-in, or null.</summary>
    string? AccessToken { get; }

    void Initialize(Action done);

    void ReportActivation();

    void LogEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null);

    void SignIn(IReadOnlyList<string> readPermissions, Action done);
}

/// <summary>The platform's own player accounts.</summary>
public interface IGameServices
{
    /// <summary>The token of the current sign-in, or null where there is none.</summary>
    string? AccessToken { get; }
}

public sealed record LocalNotification(string Title, string Message, Color Color, string Icon = "");

/// <summary>Reminders that are kept across restarts until they are due or cancelled.</summary>
public interface INotifications
{
    int Schedule(TimeSpan delay, LocalNotification notification);

    void Cancel(int id);

    void CancelAll();
}

public enum VideoResult
{
    Finished,
    Skipped,
    Failed,
}

/// <summary>A short film that earns a reward when it is watched to the end.</summary>
public interface IRewardedVideo
{
    void Initialize(string gameId, bool testMode);

    bool IsReady(string placement);

    void Show(string placement, Action<VideoResult> done);
}

/// <summary>Opens pages by their name in a table of addresses.</summary>
public interface IWebPages
{
    /// <summary>False when the page has no address, and nothing was opened.</summary>
    bool Open(string page);
}

/// <summary>The language that the device is set to.</summary>
/// <param name="Tag">Such as "de-AT" or "zh-Hant".</param>
public sealed record SystemLanguage(string Tag);

/// <summary>The device's clipboard, for text.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

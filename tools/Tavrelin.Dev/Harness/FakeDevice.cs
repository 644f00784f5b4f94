/*
 * Stands in for the device services of a game under test: it answers at once, calling back before
 * the method returns, and records requests for a test to read. Playtest keeps one instance and
 * registers it at each boot, so the records and tokens outlive a restart.
 */
namespace Tavrelin.Dev;

/// <summary>Every device service at once, keeping what it is asked for.</summary>
public sealed class FakeDevice : IAnalyticsService, ISocialNetwork, IGameServices, INotifications, IWebPages, IClipboard
{
    int lastNotification;

    public List<(string Name, IReadOnlyDictionary<string, object>? Parameters)> Analytics { get; } = [];
    public List<(string Name, float? Value, IReadOnlyDictionary<string, object>? Parameters)> AppEvents { get; } = [];
    /// <summary>
    /// Holds what is still scheduled, by id; cancelling removes the entry.
    /// </summary>
    public Dictionary<int, (TimeSpan Delay, LocalNotification Notification)> Notifications { get; } = [];
    public List<string> OpenedPages { get; } = [];

    /// <summary>The token that a social sign-in gets; without one, signing in is not available.</summary>
    public string? SocialToken { get; set; }
    public string? GameServicesToken { get; set; }
    public bool IsInitialized { get; private set; }
    public bool CanSignIn => SocialToken is not null;
    public string? AccessToken { get; private set; }
    public string Text { get; set; } = "";

    /// <summary>
    /// Two interfaces ask for an AccessToken. This one answers game services with their own token,
    /// while the public property serves the social network.
    /// </summary>
    string? IGameServices.AccessToken => GameServicesToken;

    /// <summary>
    /// Playtest.Boot calls this for every new stage, before GameApp.StartServices.
    /// </summary>
    public void Register()
    {
        Stage.Register<IAnalyticsService>(this);
        Stage.Register<ISocialNetwork>(this);
        Stage.Register<IGameServices>(this);
        Stage.Register<INotifications>(this);
        Stage.Register<IWebPages>(this);
        Stage.Register<IClipboard>(this);
        Stage.Register(new SystemLanguage("en"));
    }

    public void CheckReadiness(Action<string?> done) => done(null);

    public void Initialize() { }

    public void Initialize(Action done)
    {
        IsInitialized = true;
        done();
    }

    public void ReportActivation() => AppEvents.Add(("activation", null, null));

    void IAnalyticsService.LogEvent(string name, IReadOnlyDictionary<string, object>? parameters) =>
        Analytics.Add((name, parameters));

    void ISocialNetwork.LogEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters) =>
        AppEvents.Add((name, valueToSum, parameters));

    public void SignIn(IReadOnlyList<string> readPermissions, Action done)
    {
        // The token is copied at this moment, so a later change of SocialToken shows only after
        // another sign-in. With no token set, the callback still runs and AccessToken is null.
        AccessToken = SocialToken;
        done();
    }

    public int Schedule(TimeSpan delay, LocalNotification notification)
    {
        // Counting up first makes 1 the first id, and cancelling never frees an id for reuse.
        Notifications[++lastNotification] = (delay, notification);
        return lastNotification;
    }

    public void Cancel(int id) => Notifications.Remove(id);

    public void CancelAll() => Notifications.Clear();

    public bool Open(string page)
    {
        OpenedPages.Add(page);
        return true;
    }
}

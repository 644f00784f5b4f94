namespace Tavrelin.Game.Data;

/// <summary>
/// Reports what the player does to the backend, the device's analytics service and the social network's event log, and
/// measures each session. Nothing waits for a report. A host without one of the two services simply goes without.
/// </summary>
public sealed partial class AnalyticsManager : Component
{
    const string SessionDate = "sessionTime";

    DateTimeOffset? startSessionTime;

    public static AnalyticsManager instance => Stage.Get<AnalyticsManager>();

    public void SendAnalyticEvent(string eventShortCode, int value) => BackendManager.Send(
        new ServerEvent("SendAnalyticEvent")
            .With("eventShortCode", eventShortCode)
            .With("value", value)
            .With("date", Stage.Settings.GetString(SessionDate))
            .Durable());

    protected override void OnCreated() => Stage.Register(this);

    protected override void OnStarted()
    {
        OnFocusChanged(true);

        // The answer may come on another thread, which has no stage.
        var (service, log) = (Stage.Find<IAnalyticsService>(), Stage.Log);
        service?.CheckReadiness(problem =>
        {
            if (problem is null)
                service.Initialize();
            else
                log.Error($"The analytics service cannot run: {problem}");
        });
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            Stage.Settings.Set(SessionDate, DeviceDate.Today);
            startSessionTime = DeviceDate.Now;
        }
        else if (startSessionTime is { } start)
        {
            startSessionTime = null;
            SendAnalyticEvent("sessionEnded", (int)(DeviceDate.Now - start).TotalSeconds);
        }
    }

    // A window that is closed never loses focus.
    protected override void OnQuit() => OnFocusChanged(false);

    static void Track(string name, params (string, object)[] parameters) =>
        Stage.Find<IAnalyticsService>()?.LogEvent(name, parameters.Length == 0 ? null : parameters.ToDictionary());

    static void Share(string name, float? valueToSum, (string, object)[]? parameters) =>
        Stage.Find<ISocialNetwork>()?.LogEvent(name, valueToSum, parameters?.ToDictionary());
}

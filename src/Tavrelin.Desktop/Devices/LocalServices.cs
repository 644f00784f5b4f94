namespace Tavrelin.Desktop;

/// <summary>Analytics that never leave the machine.</summary>
sealed class LocalAnalytics(EventFile file) : IAnalyticsService
{
    public void CheckReadiness(Action<string?> done) => done(null);

    public void Initialize() => file.Append("session_start");

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) => file.Append(name, parameters);
}

/// <summary>The desktop has no social network to sign in to; the app events go to a local file.</summary>
sealed class LocalSocialNetwork(EventFile file) : ISocialNetwork
{
    public bool IsInitialized { get; private set; }

    public bool CanSignIn => false;

    public string? AccessToken => null;

    public void Initialize(Action done)
    {
        IsInitialized = true;
        done();
    }

    public void ReportActivation() => file.Append("app_activated");

    public void LogEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null) =>
        file.Append(name, parameters, valueToSum);

    public void SignIn(IReadOnlyList<string> readPermissions, Action done) => done();
}

/// <summary>The desktop has no player accounts of its own.</summary>
sealed class NoGameServices : IGameServices
{
    public string? AccessToken => null;
}

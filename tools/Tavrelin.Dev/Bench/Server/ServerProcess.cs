using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Tavrelin.Dev;

/// <summary>The real server as a process of its own, on a free port of the loopback interface.</summary>
sealed class ServerProcess : IDisposable
{
    const string Announcement = "Listening on ";
    static readonly TimeSpan Stopping = TimeSpan.FromSeconds(15);

    readonly string folder;
    readonly (string Name, string Value)[] settings;
    Process process;
    bool stopped;

    /// <param name="settings">Settings such as ("Limits:Connections", "3000"), given as the environment gives them.</param>
    public ServerProcess(string folder, params (string Name, string Value)[] settings)
    {
        (this.folder, this.settings) = (folder, settings);
        (process, Address) = Start("http://127.0.0.1:0");
    }

    /// <summary>
    /// Lifts the limits that a crowd of players on loopback would otherwise meet: those by address and by network, as they
    /// all come from one household, those of the whole server on sign-ins and new accounts, as a bench makes a thousand
    /// accounts in a few seconds, and those by account, as a crowd shares a few accounts.
    /// </summary>
    /// <exception cref="PlaytestException">A setting of the server is in neither <see cref="Lifted"/> nor <see cref="Kept"/>.</exception>
    public static (string Name, string Value)[] OneAddressForAll
    {
        get
        {
            if (Settings.Except(Lifted).Except(Kept).ToArray() is { Length: > 0 } unsorted)
                throw new PlaytestException($"The bench does not say whether it lifts {string.Join(", ", unsorted)}.");
            return [.. Lifted.Select(name => ($"Limits:{name}", Beyond.ToString(CultureInfo.InvariantCulture)))];
        }
    }

    /// <summary>Far more than any bench does in a minute, and small enough for the server to add or double without harm.</summary>
    public const int Beyond = 100_000_000;

    /// <summary>The settings that <see cref="OneAddressForAll"/> lifts to <see cref="Beyond"/>.</summary>
    public static readonly string[] Lifted =
    [
        nameof(BackendLimits.NewAccountsPerMinute),
        nameof(BackendLimits.NewAccountsPerNetwork),
        nameof(BackendLimits.NewAccountsInAll),
        nameof(BackendLimits.DeviceSignInsPerMinute),
        nameof(BackendLimits.PasswordChecksPerAddress),
        nameof(BackendLimits.PasswordChecksPerAccount),
        nameof(BackendLimits.WrongPasswordsPerMinute),
        nameof(BackendLimits.WrongPasswordsPerAccount),
        "ConnectionsPerAddress",
    ];

    /// <summary>
    /// The settings that stay as a host has them under <see cref="OneAddressForAll"/>, each for its reason. A setting in
    /// neither list stops the benches that lift the others, until it is put in one.
    /// </summary>
    public static readonly string[] Kept =
    [
        // The server's own capacity, which the benches measure: the hashes at once and waiting, whose refusals as busy are a
        // figure, the connections in all, which the idle sockets fill, and the large messages that the frame flood sends.
        nameof(BackendLimits.PasswordChecksAtOnce),
        nameof(BackendLimits.PasswordChecksWaiting),
        "Connections",
        "LargeMessagesAtOnce",

        // Each bench player is one connection, which asks no faster nor longer than a game's.
        "SecondsToSignIn",
        "SecondsToRequest",
        "RequestBurst",
        "RequestsPerSecond",
        "SignInBurst",
        "SignInsPerSecond",
        "RepliesWaiting",

        // How much and how long the server remembers: nothing that turns a player away.
        nameof(BackendLimits.RightPasswordRemembered),
        nameof(BackendLimits.RememberedAddresses),
        nameof(BackendLimits.ResumeTokenLifetime),
        nameof(BackendLimits.AppliedIdsKept),
        nameof(BackendLimits.AppliedIdDays),
        nameof(BackendLimits.AppliedRepliesKept),
        nameof(BackendLimits.AppliedReplyTime),

        // What one guild holds, which the guild requests fill.
        nameof(BackendLimits.PendingJoinRequests),

        // Who may name the player's address: no one, on loopback.
        "TrustedProxies",
    ];

    /// <summary>Every setting of the section "Limits": the server's own and the backend's.</summary>
    public static IEnumerable<string> Settings =>
        new[] { typeof(BackendLimits), Assembly.Load("Tavrelin.Server").GetType("Tavrelin.Server.ServerLimits", true)! }
            .SelectMany(record => record.GetProperties()).Select(property => property.Name);

    /// <summary>
    /// Every limit at its default, with 127.0.0.1 trusted as a proxy, so that a <see cref="Household"/> may name any address,
    /// as a host behind one would see it.
    /// </summary>
    public static (string Name, string Value)[] BehindLoopbackProxy => [("Limits:TrustedProxies:0", "127.0.0.1")];

    public Uri Address { get; private set; }

    public int Id => process.Id;

    /// <summary>The server's resident memory now.</summary>
    public long ResidentBytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    /// <summary>The bytes of the save folder now.</summary>
    public long SavedBytes =>
        new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);

    /// <summary>Stops the server as a host does, with SIGTERM, and starts it again on the same port and folder.</summary>
    public void Restart()
    {
        Terminate();
        (process, Address) = Start($"http://127.0.0.1:{Address.Port}");
    }

    /// <summary>Stops the server as a host does, with SIGTERM, so that its save is whole in its folder.</summary>
    public void Stop()
    {
        if (stopped)
            return;
        stopped = true;
        Terminate();
    }

    void Terminate()
    {
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        if (!process.WaitForExit(Stopping))
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    (Process, Uri) Start(string urls)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Tavrelin.Server.dll");
        var start = new ProcessStartInfo("dotnet", [program, "--urls", urls, "--data-dir", folder])
        {
            RedirectStandardOutput = true,
        };
        foreach (var (name, value) in settings)
            start.Environment[name.Replace(":", "__", StringComparison.Ordinal)] = value;
        var started = Process.Start(start)!;

        string line;
        do
            line = started.StandardOutput.ReadLine() ?? throw new PlaytestException("The server did not start.");
        while (!line.StartsWith(Announcement, StringComparison.Ordinal));

        // What the server says later is not read, and must not fill the pipe and stop it.
        _ = started.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        return (started, WebSocketTransport.ParseAddress(line[Announcement.Length..]));
    }

    public void Dispose()
    {
        if (stopped)
            return;
        stopped = true;
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}

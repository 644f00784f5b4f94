using System.Diagnostics;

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
    /// Lifts the limits that go by address, which a crowd of players on loopback would otherwise meet, as they would all come
    /// from one household, and the sign-ins that one account may have hashed at once, as a crowd shares a few accounts.
    /// The places in the queue of hashes that are kept for addresses where a player signed in rightly lately stay.
    /// </summary>
    public static (string Name, string Value)[] OneAddressForAll =>
    [
        ("Limits:ConnectionsPerAddress", "100000"),
        ("Limits:NewAccountsPerMinute", "100000000"),
        ("Limits:WrongPasswordsPerMinute", "100000000"),
        ("Limits:PasswordChecksPerAccount", "100000"),
        ("Limits:PasswordChecksPerAddress", "100000"),
    ];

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
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        if (!process.WaitForExit(Stopping))
            process.Kill();
        process.WaitForExit();
        process.Dispose();
        (process, Address) = Start($"http://127.0.0.1:{Address.Port}");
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

using System.Diagnostics;

namespace Tavrelin.Dev;

/// <summary>The real server as a process of its own, on a free port of the loopback interface.</summary>
sealed class ServerProcess : IDisposable
{
    const string Announcement = "Listening on ";

    readonly Process process;

    /// <param name="settings">Settings such as ("Limits:Connections", "3000"), given as the environment gives them.</param>
    public ServerProcess(string folder, params (string Name, string Value)[] settings)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Tavrelin.Server.dll");
        var start = new ProcessStartInfo("dotnet", [program, "--urls", "http://127.0.0.1:0", "--data-dir", folder])
        {
            RedirectStandardOutput = true,
        };
        foreach (var (name, value) in settings)
            start.Environment[name.Replace(":", "__", StringComparison.Ordinal)] = value;
        process = Process.Start(start)!;

        string line;
        do
            line = process.StandardOutput.ReadLine() ?? throw new PlaytestException("The server did not start.");
        while (!line.StartsWith(Announcement, StringComparison.Ordinal));
        Address = WebSocketTransport.ParseAddress(line[Announcement.Length..]);

        // What the server says later is not read, and must not fill the pipe and stop it.
        _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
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

    public Uri Address { get; }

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

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}

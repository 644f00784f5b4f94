using System.Diagnostics;

namespace Tavrelin.Dev;

/// <summary>The real server as a process of its own, on a free port of the loopback interface.</summary>
sealed class ServerProcess : IDisposable
{
    const string Announcement = "Listening on ";

    readonly Process process;

    public ServerProcess(string folder)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Tavrelin.Server.dll");
        process = Process.Start(new ProcessStartInfo("dotnet", [program, "--urls", "http://127.0.0.1:0", "--data-dir", folder])
        {
            RedirectStandardOutput = true,
        })!;

        string line;
        do
            line = process.StandardOutput.ReadLine() ?? throw new PlaytestException("The server did not start.");
        while (!line.StartsWith(Announcement, StringComparison.Ordinal));
        Address = WebSocketTransport.ParseAddress(line[Announcement.Length..]);
    }

    public Uri Address { get; }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}

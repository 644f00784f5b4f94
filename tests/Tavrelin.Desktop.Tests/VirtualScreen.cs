namespace Tavrelin.Desktop.Tests;

/// <summary>An X server of the test's own, with a mouse and a keyboard to drive.</summary>
sealed class VirtualScreen : IDisposable
{
    readonly ChildProcess server;

    public VirtualScreen(bool hasOpenGl)
    {
        string[] screen = ["-displayfd", "1", "-screen", "0", "600x800x24", "-nolisten", "tcp", "-noreset"];
        server = new ChildProcess("Xvfb", [.. screen, hasOpenGl ? "+extension" : "-extension", "GLX"]);
        server.Await("a display number", () => Number is not null);
    }

    public (string, string?)[] Environment => [("DISPLAY", $":{Number}"), ("WAYLAND_DISPLAY", null), ("SDL_VIDEO_DRIVER", "x11")];

    string? Number => server.Lines.FirstOrDefault(line => int.TryParse(line, out _));

    /// <summary>Runs an xdotool command line and returns what it printed.</summary>
    public string Do(string command)
    {
        using var tool = new ChildProcess("xdotool", command.Split(' '), Environment);
        tool.AwaitExit();
        return string.Join('\n', tool.Lines);
    }

    public void Dispose()
    {
        server.Terminate();
        server.Dispose();
    }
}

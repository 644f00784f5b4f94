namespace Tavrelin.Desktop.Tests;

/// <summary>An X server of the test's own, with a mouse and a keyboard to drive.</summary>
sealed class VirtualScreen : IDisposable
{
    const int Width = 600, Height = 800;

    readonly TemporaryFolder folder = new();
    readonly ChildProcess server;

    public VirtualScreen(bool hasOpenGl)
    {
        string[] screen = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp", "-noreset"];
        server = new ChildProcess("Xvfb", [.. screen, "-fbdir", folder.Root, hasOpenGl ? "+extension" : "-extension", "GLX"]);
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

    /// <summary>The id of the game's window, or an empty text while there is none.</summary>
    public string FindWindow() => Do("search --onlyvisible --name ^Tavrelin$");

    /// <summary>Reads the server's frame buffer file, which ends with the pixels as blue, green, red and a spare byte.</summary>
    public Color ColorAt(int x, int y)
    {
        using var file = new FileStream(folder["Xvfb_screen0"], FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Seek(((y - Height) * Width + x) * 4, SeekOrigin.End);
        var pixel = new byte[3];
        file.ReadExactly(pixel);
        return Color.Bytes(pixel[2], pixel[1], pixel[0]);
    }

    public void Dispose()
    {
        server.Terminate();
        server.Dispose();
        folder.Dispose();
    }
}

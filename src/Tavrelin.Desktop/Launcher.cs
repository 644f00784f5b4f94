/*
 * Builds the game from its parts, runs it, and turns expected failures into a message and exit
 * code 1. Play parses the server address and calls Run, which claims the data folder, then sets up
 * either a backend of its own or a WebSocket transport to the server. The stage is made before the
 * devices and the game that use it, and window.Run holds control until the window closes.
 */
using System.Globalization;
using Tavrelin.Backend.Hosting;
using Tavrelin.Backend.Storage;
using Tavrelin.Game;
using Tavrelin.Protocol;

namespace Tavrelin.Desktop;

/// <summary>Puts the game, a backend and the window together.</summary>
static class Launcher
{
    /// <summary>Plays until the window is closed, and returns the exit code.</summary>
    /// <param name="watch">Given the window before its first frame.</param>
    public static int Play(string dataPath, string? serverAddress, Action<GameWindow>? watch = null)
    {
        try
        {
            Run(dataPath, serverAddress is null ? null : ParseServer(serverAddress), watch);
            return 0;
        }
        catch (Exception exception) when (exception is StartupException or StorageException or IOException
            or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    static void Run(string dataPath, Uri? server, Action<GameWindow>? watch)
    {
        // Numbers read alike on every machine; the system's language is a separate setting.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

        var content = ContentFolder.Find();
        // These are disposed of in reverse order: the stage before the disk queue that its
        // settings use, the client before the backend it is connected to, and the folder's lock
        // last.
        using var folder = new DataFolder(dataPath);
        using var backend = server is null ? new GameBackend(new() { Folder = folder.Root }) : null;
        using var window = new GameWindow();
        using var client = server is null
            ? new BackendClient(backend!.Connect(), folder.Root)
            : new BackendClient(new WebSocketTransport(server.AbsoluteUri), folder.ForServer(server));
        using var disk = new DiskQueue(failure => Console.Error.WriteLine(failure.Message));
        using var stage = new Stage(new(content) { Settings = new(Path.Combine(folder.Root, "settings.json"), disk) });
        Stage.Log.Written += Print;

        var mixer = new Mixer(content);
        mixer.Failed += (clip, exception) => Console.Error.WriteLine($"The sound \"{clip}\" is faulty: {exception.Message}");
        DesktopDevices.Register(folder.Root, disk, window);
        GameApp.Start(stage, client, mixer);
        watch?.Invoke(window);
        window.Run(stage);
    }

    static Uri ParseServer(string address)
    {
        try
        {
            return WebSocketTransport.ParseAddress(address);
        }
        catch (ArgumentException exception)
        {
            // Play catches StartupException but not ArgumentException, so a mistyped address ends
            // in a message instead of a crash.
            throw new StartupException(exception.Message, exception);
        }
    }

    static void Print(LogEntry entry)
    {
        // TrimEnd drops the line break that is left over when there is no stack trace.
        if (entry.Kind != LogKind.Message)
            Console.Error.WriteLine($"{entry.Kind}: {entry.Text}\n{entry.StackTrace}".TrimEnd());
    }
}

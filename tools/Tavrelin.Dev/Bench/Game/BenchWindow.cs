using System.Diagnostics;
using SkiaSharp;
using Tavrelin.Desktop;

namespace Tavrelin.Dev;

/// <summary>The game's own window, a timed frame at a time. A frame ends when the graphics driver has finished it.</summary>
sealed class BenchWindow : IDisposable
{
    public static readonly SKSizeI Size = new(540, 960);

    readonly GameWindow window = new();

    public BenchWindow()
    {
        window.Native.Show();
        if (window.Native.Pixels != Size)
            throw new PlaytestException($"The window measures {window.Native.Pixels}, not {Size}.");
    }

    public bool ShowsEveryPicture => window.Renderer.IsComplete;

    /// <summary>Runs and draws one frame of a game, and gives its milliseconds.</summary>
    public double Frame(Playtest game)
    {
        var start = Stopwatch.GetTimestamp();
        game.Stage.Tick(game.FrameSeconds);
        window.Draw(game.Stage);
        return Finish(start);
    }

    /// <summary>The same for a frame that is drawn without the engine.</summary>
    public double Frame(Action<SKCanvas> draw)
    {
        var start = Stopwatch.GetTimestamp();
        draw(window.Native.Surface.Begin(Size));
        window.Native.Surface.Present();
        return Finish(start);
    }

    public void Dispose() => window.Dispose();

    double Finish(long start)
    {
        window.Native.Surface.Finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}

using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tavrelin.Desktop;

/// <summary>Shows a stage in a desktop window and runs it at the display's rate.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    /// <summary>After a stall the game goes on where it was, instead of leaping ahead.</summary>
    const float LongestFrame = 0.1f;
    const int MinimisedNapMilliseconds = 250;
    const int FramesBetweenTrims = 180;

    readonly NativeWindow window;
    volatile bool isClosing;
    bool isPaused;
    long framesDrawn;

    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow(string title = "Tavrelin") => window = new NativeWindow(title);

    /// <summary>Raised before every frame, and a few times a second while the window is minimised and runs none.</summary>
    public event Action? Polling;

    internal NativeWindow Native => window;
    internal Renderer Renderer { get; } = new(isLive: true);

    /// <summary>Asks for the player's attention, if the window does not have it.</summary>
    public void Flash() => window.Flash();

    /// <summary>Runs the stage until the window is closed, then tells it to quit. Its mixer, if it has one, is heard.</summary>
    public void Run(Stage stage)
    {
        stage.Activate();
        Stage.Register<IClipboard>(new Clipboard());
        if (Stage.Resources.Load("appicon") is { } icon)
            window.SetIcon(icon);
        using var audio = Stage.Find<Mixer>() is { } mixer ? AudioDevice.TryOpen(mixer) : null;
        using var input = new WindowInput(window, Stage.Input);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        window.Show();

        var sinceLastFrame = Stopwatch.StartNew();
        while (!isClosing)
        {
            for (SDL_Event next; SDL_PollEvent(&next);)
                Handle(next, stage, input);
            Polling?.Invoke();
            FollowMinimising(stage, audio);
            if (isPaused)
            {
                SDL_WaitEventTimeout(null, MinimisedNapMilliseconds);
                continue;
            }

            var seconds = Math.Min((float)sinceLastFrame.Elapsed.TotalSeconds, LongestFrame);
            sinceLastFrame.Restart();
            stage.Tick(seconds);
            input.FollowStage();
            Draw(stage);

            // With vertical sync this time has passed already; without it, the nap sets the pace.
            var spare = window.RefreshPeriod * 0.95 - sinceLastFrame.Elapsed;
            if (spare > TimeSpan.Zero)
                SDL_DelayNS((ulong)spare.TotalNanoseconds);
        }

        stage.Quit();
    }

    /// <summary>Makes <see cref="Run"/> return after this frame.</summary>
    public void Close() => isClosing = true;

    public void Dispose()
    {
        Renderer.Dispose();
        window.Dispose();
    }

    internal void Draw(Stage stage)
    {
        var size = window.Pixels;
        Renderer.Draw(stage, window.Surface.Begin(size), new Viewport(size.Width, size.Height));
        window.Surface.Present();
        if (++framesDrawn % FramesBetweenTrims == 0)
            NativeHeap.GiveBack();
    }

    /// <summary>The first signal closes the window, so that the game saves; a second one ends the process.</summary>
    void Close(PosixSignalContext signal)
    {
        signal.Cancel = !isClosing;
        isClosing = true;
    }

    void Handle(in SDL_Event next, Stage stage, WindowInput input)
    {
        if (next.Type == SDL_EventType.SDL_EVENT_QUIT)
            isClosing = true;
        else if (next.Type is SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST)
            stage.SetFocus(next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
        else
            input.Feed(next);
    }

    void FollowMinimising(Stage stage, AudioDevice? audio)
    {
        if (isPaused == window.IsMinimised)
            return;
        isPaused = !isPaused;
        audio?.SetPaused(isPaused);
        stage.SetPaused(isPaused);
    }

    sealed class Clipboard : IClipboard
    {
        public string Text
        {
            get => SDL_GetClipboardText() ?? "";
            set => SDL_SetClipboardText(value);
        }
    }
}

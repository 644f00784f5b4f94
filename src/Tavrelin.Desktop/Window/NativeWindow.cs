/*
 * Starts SDL, opens a portrait window and picks how it is drawn: through OpenGL where that works,
 * otherwise through CpuSurface. The constructor does all of this or throws, so a finished object
 * has both a Handle and a Surface. The window stays hidden until Show. Dispose shuts down SDL as a
 * whole, so whatever else was made with SDL has to be released before it.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavrelin.Desktop;

/// <summary>The operating system's window and the surface that fills it.</summary>
sealed unsafe class NativeWindow : IDisposable
{
    const float Aspect = 9f / 16;
    const float ShareOfScreen = 0.9f;
    const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    /// <exception cref="StartupException">There is no display.</exception>
    public NativeWindow(string title)
    {
        // Comes first, so that the limit on heaps is in force before SDL and the workers allocate.
        NativeHeap.KeepSmall();
        SDL_SetAppMetadata(title, typeof(NativeWindow).Assembly.GetName().Version?.ToString(3), title.ToLowerInvariant());
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Unfinished text of an input method is left to the game to draw; it arrives as the
        // editing events that WindowInput feeds on.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Without a display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            // Dispose cannot run for an object whose constructor throws, so SDL is shut down here.
            SDL_Quit();
            throw new StartupException($"{title} needs a display, and none was found.");
        }

        SDL_Rect screen;
        // The usable bounds leave out taskbars and docks. If they cannot be read, a height of 960
        // gives a width of 540.
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &screen) ? (int)(screen.h * ShareOfScreen) : 960;
        var width = (int)MathF.Round(height * Aspect);

        // SDL applies OpenGL attributes when it creates a window, so this has to precede the call
        // below.
        GlSurface.Prepare();
        Handle = SDL_CreateWindow(title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is not null && GlSurface.TryCreate(Handle) is { } accelerated)
        {
            Surface = accelerated;
        }
        else
        {
            // The fallback needs a new window without the OpenGL flag. Handle is null here if the
            // first window could not be created.
            SDL_DestroyWindow(Handle);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, IsX11 ? "0" : "1");
            Handle = SDL_CreateWindow(title, width, height, Flags);
            if (Handle is null)
                throw new StartupException($"{title} could not open its window: {SDL_GetError()}");
            Surface = new CpuSurface(Handle);
        }

        SDL_SetWindowMinimumSize(Handle, 270, 480);
    }

    public SDL_Window* Handle { get; }

    public ISurface Surface { get; }

    /// <summary>Pixels for each unit of the pointer's coordinates: 2 on a typical high-density screen.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    public bool IsMinimised => SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>
    /// At least 1 by 1, so that sizes derived from it never divide by zero.
    /// </summary>
    public SKSizeI Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>
    /// SDL reports a rate of 0 when it does not know it; 60 Hz then gives about 16.7 ms.
    /// </summary>
    public TimeSpan RefreshPeriod
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return TimeSpan.FromSeconds(1 / (mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : 60.0));
        }
    }

    static bool IsX11 => SDL_GetCurrentVideoDriver() == "x11";

    public void Show() => SDL_ShowWindow(Handle);

    public void Flash() => SDL_FlashWindow(Handle, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);

    public void SetIcon(Sprite sprite)
    {
        const int Size = 128;
        using var drawn = sprite.Rasterize(Size, Size);
        using var pixels = drawn.PeekPixels();
        using var icon = new SKBitmap(Size, Size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        pixels.ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes);
        // The surface only borrows the bitmap's pixels, so the bitmap must outlive it. ARGB8888
        // names a packed 32-bit value, which lies in memory as B, G, R, A on little-endian
        // machines.
        var surface = SDL_CreateSurfaceFrom(
            Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }
}

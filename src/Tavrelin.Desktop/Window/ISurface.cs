using SkiaSharp;

namespace Tavrelin.Desktop;

/// <summary>The pixels of a window.</summary>
interface ISurface : IDisposable
{
    /// <summary>The canvas for the next frame, at the window's present size in pixels.</summary>
    SKCanvas Begin(SKSizeI size);

    void Present();

    /// <summary>Returns when all that was presented has really been drawn.</summary>
    void Finish() { }
}

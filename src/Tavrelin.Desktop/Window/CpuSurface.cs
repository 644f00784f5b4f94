/*
 * Keeps one bitmap and its canvas, remade when the size changes; Begin hands out the canvas and
 * Present copies the bitmap to the window.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavrelin.Desktop;

/// <summary>Draws in memory and copies each frame to the window: for machines without OpenGL.</summary>
sealed unsafe class CpuSurface(SDL_Window* window) : ISurface
{
    SKBitmap? pixels;
    SKCanvas? canvas;

    public SKCanvas Begin(SKSizeI size)
    {
        if (canvas is null || pixels?.Info.Size != size)
        {
            Dispose();
            pixels = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            canvas = new SKCanvas(pixels);
        }

        return canvas;
    }

    public void Present()
    {
        var screen = SDL_GetWindowSurface(window);
        if (screen is null || pixels is null)
            return;

        // The frame borrows the bitmap's memory, so destroying it leaves the pixels alone. On a
        // little-endian machine XRGB8888 has the byte order of Bgra8888 but ignores alpha, so the
        // blit copies without blending.
        var frame = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_BlitSurface(frame, null, screen, null);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        canvas?.Dispose();
        pixels?.Dispose();
    }
}

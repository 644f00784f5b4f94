using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavrelin.Engine;

/// <summary>A sprite's pixels without its empty margins. <see cref="Part"/> places them, in fractions of the sprite.</summary>
sealed class Raster(SKImage? image, SKRect part)
{
    public SKImage? Image { get; } = image;
    public SKRect Part { get; } = part;
    public long Bytes { get; } = image is null ? 0 : 4L * image.Width * image.Height;
    public long LastFrame { get; set; }
}

/// <summary>Sprites rasterised once per size. When it outgrows its bound, those unused the longest go.</summary>
sealed class RasterCache : IDisposable
{
    const long MaxBytes = 64 << 20;
    const int MaxSide = 4096;

    readonly Dictionary<(Sprite, int, int), Raster> rasters = [];
    long bytes;
    long frame;
    TimeSpan spent;

    /// <summary>How long a frame may spend on new pictures before the rest wait for the next one.</summary>
    public TimeSpan Budget { get; set; } = TimeSpan.MaxValue;

    public void BeginFrame()
    {
        frame++;
        spent = TimeSpan.Zero;
        if (bytes > MaxBytes)
            Trim();
    }

    public Raster? Get(Sprite sprite, Vector2 pixels)
    {
        var key = (sprite, Width: Round(pixels.X), Height: Round(pixels.Y));
        if (!rasters.TryGetValue(key, out var raster))
        {
            if (spent > Budget)
                return null;
            var start = Stopwatch.GetTimestamp();
            raster = rasters[key] = Make(sprite, key.Width, key.Height);
            bytes += raster.Bytes;
            spent += Stopwatch.GetElapsedTime(start);
        }
        raster.LastFrame = frame;
        return raster;
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values)
            raster.Image?.Dispose();
        rasters.Clear();
    }

    // Nearby sizes share a raster.
    static int Round(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels / 4 - 0.01f) * 4, 4, MaxSide);

    static Raster Make(Sprite sprite, int width, int height)
    {
        try
        {
            using var bitmap = sprite.Rasterize(width, height);
            var ink = InkBounds(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), width, height);
            if (ink.IsEmpty)
                return new(null, default);
            using var whole = bitmap.PeekPixels();
            using var trimmed = whole.ExtractSubset(ink);
            var part = new SKRect(
                (float)ink.Left / width, (float)ink.Top / height, (float)ink.Right / width, (float)ink.Bottom / height);
            return new(SKImage.FromPixelCopy(trimmed), part);
        }
        catch (Exception exception)
        {
            Stage.Log.Error($"The picture \"{sprite}\" cannot be drawn: {exception.Message}");
            return new(null, default);
        }
    }

    static SKRectI InkBounds(ReadOnlySpan<uint> pixels, int width, int height)
    {
        int left = width, right = 0, top = height, bottom = 0;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        // One clear pixel stays around the ink, or scaling would smear its edge.
        return right == 0 ? default : SKRectI.Intersect(new(left - 1, top - 1, right + 1, bottom + 1), new(0, 0, width, height));
    }

    void Trim()
    {
        foreach (var (key, raster) in rasters.OrderBy(entry => entry.Value.LastFrame).ToList())
        {
            if (bytes < MaxBytes * 3 / 4 || raster.LastFrame >= frame - 1)
                return;
            rasters.Remove(key);
            raster.Image?.Dispose();
            bytes -= raster.Bytes;
        }
    }
}

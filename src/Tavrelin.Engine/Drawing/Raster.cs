using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavrelin.Engine;

/// <summary>A drawing's pixels without its empty margins. <see cref="Part"/> places them, in fractions of the drawing.</summary>
sealed record Raster(SKImage? Image, SKRect Part)
{
    public static readonly Raster Blank = new(null, default);

    public long Bytes { get; } = Image is null ? 0 : 4L * Image.Width * Image.Height;

    public static Raster Of(SKBitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var ink = InkBounds(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), width, height);
        if (ink.IsEmpty)
            return Blank;
        if (ink.Size == bitmap.Info.Size)
        {
            // An image shares the pixels of a bitmap that can no longer change.
            bitmap.SetImmutable();
            return new(SKImage.FromBitmap(bitmap), SKRect.Create(1, 1));
        }
        using var whole = bitmap.PeekPixels();
        using var trimmed = whole.ExtractSubset(ink);
        var part = new SKRect(
            (float)ink.Left / width, (float)ink.Top / height, (float)ink.Right / width, (float)ink.Bottom / height);
        return new(SKImage.FromPixelCopy(trimmed), part);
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
}

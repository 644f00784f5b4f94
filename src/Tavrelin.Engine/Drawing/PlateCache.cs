using SkiaSharp;

namespace Tavrelin.Engine;

/// <summary>
/// Plates as images. A plate is up to six smooth-edged shapes on top of each other, which is slow without a graphics card; but
/// between its corners every column is alike, so a narrow image of it serves for any width.
/// </summary>
sealed class PlateCache : IDisposable
{
    const long MaxBytes = 8 << 20;
    const int MaxHeight = 4096;

    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    readonly Dictionary<(BoxStyle Style, int Width, int Height, float PixelsPerUnit), SKImage> images = [];
    Painter? pen;
    long bytes;

    public void Draw(Painter painter, BoxStyle style, SKRect box)
    {
        var canvas = painter.Canvas;
        if (canvas.QuickReject(box with { Bottom = box.Bottom + style.Shadow }))
            return;
        // A line of a few pixels would change its weight by being snapped.
        if (painter.Snap(box) is not { Width: > 4, Height: > 4 and < MaxHeight } at)
        {
            PlateShapes.Draw(painter, style, box);
            return;
        }

        var corner = Math.Min(style.Radius, box.Height / 2) + 2 * (style.OutlineWidth + style.TrimWidth) + 8;
        var end = (int)MathF.Ceiling(corner * painter.PixelsPerUnit);
        var image = Get(style, Math.Min(at.Width, 2 * end + 1), at.Height, painter.PixelsPerUnit);
        var paint = painter.ForImage(Color.White);

        void Columns(float from, float to, float left, float right)
        {
            var target = new SKRect(left, at.Top, right, at.Top + image.Height);
            canvas.DrawImage(image, new SKRect(from, 0, to, image.Height), target, Exact, paint);
        }

        canvas.Save();
        canvas.ResetMatrix();
        if (image.Width == at.Width)
        {
            Columns(0, image.Width, at.Left, at.Right);
        }
        else
        {
            Columns(0, end, at.Left, at.Left + end);
            Columns(end, end + 1, at.Left + end, at.Right - end);
            Columns(end + 1, image.Width, at.Right - end, at.Right);
        }
        canvas.Restore();
    }

    public void Dispose()
    {
        Clear();
        pen?.Dispose();
    }

    SKImage Get(BoxStyle style, int width, int height, float pixelsPerUnit)
    {
        var key = (style, width, height, pixelsPerUnit);
        if (images.TryGetValue(key, out var image))
            return image;
        if (bytes > MaxBytes)
            Clear();

        var info = new SKImageInfo(width, height + (int)MathF.Ceiling(style.Shadow * pixelsPerUnit));
        using var surface = SKSurface.Create(info);
        pen ??= new Painter(new RasterCache(inBackground: false));
        pen.Canvas = surface.Canvas;
        pen.Canvas.Scale(pixelsPerUnit);
        PlateShapes.Draw(pen, style, SKRect.Create(width / pixelsPerUnit, height / pixelsPerUnit));
        bytes += info.BytesSize;
        return images[key] = surface.Snapshot();
    }

    void Clear()
    {
        foreach (var image in images.Values)
            image.Dispose();
        images.Clear();
        bytes = 0;
    }
}

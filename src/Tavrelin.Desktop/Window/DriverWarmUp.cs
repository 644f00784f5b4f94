using SkiaSharp;

namespace Tavrelin.Desktop;

/// <summary>
/// Draws off screen, a step a frame, what a software driver compiles a program for the first time it is done: mipmaps made from
/// a texture that had none, as when a picture that was drawn at its size is shrunk. A step costs up to a tenth of a second,
/// which the first frame of a new screen would otherwise pay.
/// </summary>
sealed class DriverWarmUp : IDisposable
{
    // The driver compiles apart for sides that are powers of two and sides that are not.
    static readonly SKSizeI[] Sizes = [new(36, 20), new(32, 32)];

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    readonly SKSurface surface;
    readonly SKPaint paint = new();
    readonly IEnumerator<bool> steps;

    public DriverWarmUp(GRContext graphics)
    {
        surface = SKSurface.Create(graphics, budgeted: true, new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        steps = Steps().GetEnumerator();
    }

    /// <summary>Draws the next step, for the caller to flush; false when there is none left.</summary>
    public bool Next() => steps.MoveNext();

    public void Dispose()
    {
        steps.Dispose();
        paint.Dispose();
        surface.Dispose();
    }

    IEnumerable<bool> Steps()
    {
        var canvas = surface.Canvas;
        foreach (var size in Sizes)
        {
            using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            bitmap.Erase(SKColors.White);
            bitmap.SetImmutable();
            using var image = SKImage.FromBitmap(bitmap);

            // Drawn at its size, the picture goes to a texture without mipmaps; shrunk, it has them made on the texture.
            canvas.DrawImage(image, SKRect.Create(size.Width, size.Height), Smooth, paint);
            yield return true;
            canvas.DrawImage(image, SKRect.Create(size.Width / 8f, size.Height / 8f), Shrunk, paint);
            yield return true;
        }
    }
}

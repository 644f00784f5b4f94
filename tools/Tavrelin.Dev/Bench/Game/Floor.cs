using SkiaSharp;

namespace Tavrelin.Dev;

/// <summary>The least a busy battle could cost: a backdrop, 340 moving sprites and five labels, straight with Skia.</summary>
sealed class Floor : IDisposable
{
    const int Sprites = 340, Labels = 5;

    // The pixels of a spark or a small icon; a rune is 72.
    const int SpriteSide = 48;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKImage backdrop = Picture("places/menu", BenchWindow.Size.Width, BenchWindow.Size.Height);
    readonly SKImage sprite = Picture("icons/gold", SpriteSide, SpriteSide);
    readonly SKFont font = new(SKTypeface.Default, 24);
    readonly SKPaint ink = new() { Color = SKColors.White, IsAntialias = true };
    int frame;

    public void Draw(SKCanvas canvas)
    {
        frame++;
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(backdrop, 0, 0, Smooth);
        for (var i = 0; i < Sprites; i++)
            canvas.DrawImage(sprite, 10 + i % 17 * 29 + 8 * MathF.Sin(frame * 0.1f + i), 10 + i / 17 * 46, Smooth);
        for (var i = 0; i < Labels; i++)
            canvas.DrawText("3879 / 3879", 200, 100 + i * 180, SKTextAlign.Left, font, ink);
    }

    public void Dispose()
    {
        backdrop.Dispose();
        sprite.Dispose();
        font.Dispose();
        ink.Dispose();
    }

    static SKImage Picture(string name, int width, int height)
    {
        using var bitmap = Stage.Resources.Load(name)!.Rasterize(width, height);
        return SKImage.FromBitmap(bitmap);
    }
}

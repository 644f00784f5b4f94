using SkiaSharp;

namespace Tavrelin.Engine;

/// <summary>What a node draws with: the canvas, and paints that carry the tint and opacity of its ancestors.</summary>
public sealed class Painter : IDisposable
{
    const int MaxCached = 2048;

    // A raster that outgrows the stage costs tens of megabytes: it is made no finer than it has to be.
    const float HugeUnits = 1800;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    readonly Dictionary<(uint, bool), SKColorFilter> filters = [];
    readonly Dictionary<(Color, Color, float, float), SKShader> gradients = [];

    internal Painter(RasterCache rasters) => Rasters = rasters;

    public SKCanvas Canvas { get; internal set; } = null!;

    internal RasterCache Rasters { get; }
    internal PlateCache Plates { get; } = new();
    internal float PixelsPerUnit { get; set; } = 1;
    internal float Magnification { get; set; } = 1;
    internal Color Tint { get; set; } = Color.White;
    internal bool Greyed { get; set; }

    /// <summary>The painter's one paint, set to fill: use it before asking for the next.</summary>
    public SKPaint Fill(Color color, bool additive = false) => Prepare(color, Color.White, null, additive);

    public SKPaint Stroke(Color color, float width, bool additive = false)
    {
        Fill(color, additive);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        return paint;
    }

    /// <summary>A fill that runs from one colour to another between two heights of the canvas.</summary>
    public SKPaint Gradient(Color top, Color bottom, float fromY, float toY)
    {
        if (top == bottom)
            return Fill(top);
        var key = (top, bottom, MathF.Round(fromY), MathF.Round(toY));
        if (!gradients.TryGetValue(key, out var shader))
        {
            SKColor[] colors = [top.ToSkia(), bottom.ToSkia()];
            shader = SKShader.CreateLinearGradient(new(0, fromY), new(0, toY), colors, SKShaderTileMode.Clamp);
            Remember(gradients, key, shader);
        }
        return Prepare(Color.White, Color.White, shader, additive: false);
    }

    /// <summary>Draws a sprite into a box. <paramref name="rasterSize"/> spares a changing box a raster for every size.</summary>
    public void DrawSprite(Sprite sprite, SKRect box, Color color, bool additive = false, Vector2? rasterSize = null)
    {
        // A scale that is being tweened keeps one raster; only a real enlargement gets a finer one.
        var detail = Magnification > 2.6f ? 4 : Magnification > 1.3f ? 2 : 1f;
        while (Math.Max(box.Width, box.Height) * detail > HugeUnits && detail / 2 >= Math.Min(1, Magnification))
            detail /= 2;
        var units = rasterSize ?? new Vector2(box.Width, box.Height) * detail;
        var raster = Rasters.Get(sprite, units * PixelsPerUnit, isInView: !Canvas.QuickReject(box));
        if (raster is not { Image: { } image, Part: var part })
            return;
        var target = SKRect.Create(
            box.Left + part.Left * box.Width, box.Top + part.Top * box.Height, part.Width * box.Width, part.Height * box.Height);
        var sampling = box.Width * Magnification < units.X * 0.6f ? Shrunk : Smooth;
        Canvas.DrawImage(image, target, sampling, ForImage(color, additive));
    }

    /// <summary>The whole pixels nearest to a box; null while the canvas is turned or scaled, and has no such grid.</summary>
    internal SKRectI? Snap(SKRect box)
    {
        var matrix = Canvas.TotalMatrix;
        var error = Math.Abs(matrix.ScaleX - PixelsPerUnit) + Math.Abs(matrix.ScaleY - PixelsPerUnit) + Math.Abs(matrix.SkewX);
        if (error > 1e-5f)
            return null;
        // The size is rounded apart from the place, so that it stays the same as the box moves.
        var pixels = matrix.MapRect(box);
        var size = new SKSizeI(Nearest(box.Width * PixelsPerUnit), Nearest(box.Height * PixelsPerUnit));
        return SKRectI.Create(new(Nearest(pixels.MidX - size.Width / 2f), Nearest(pixels.MidY - size.Height / 2f)), size);
    }

    internal SKPaint ForImage(Color color, bool additive = false)
    {
        Prepare(Color.White.WithAlpha(color.A), color, null, additive);
        paint.IsAntialias = false;
        return paint;
    }

    public void Dispose()
    {
        Rasters.Dispose();
        Plates.Dispose();
        paint.Dispose();
    }

    static int Nearest(float pixels) => (int)MathF.Floor(pixels + 0.501f);

    static void Remember<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, TValue value)
        where TKey : notnull where TValue : IDisposable
    {
        if (cache.Count >= MaxCached)
        {
            foreach (var old in cache.Values)
                old.Dispose();
            cache.Clear();
        }
        cache[key] = value;
    }

    SKPaint Prepare(Color color, Color multiplier, SKShader? shader, bool additive)
    {
        paint.IsAntialias = true;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = color.WithAlpha(color.A * Tint.A).ToSkia();
        paint.Shader = shader;
        paint.ColorFilter = Filter(multiplier * Tint);
        paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return paint;
    }

    SKColorFilter? Filter(Color tint)
    {
        // Five bits a channel: a colour that is being tweened reuses a few filters.
        var key = ((uint)tint.ToSkia() | 0xff070707, Greyed);
        if (key == (0xffffffff, false))
            return null;
        if (!filters.TryGetValue(key, out var filter))
        {
            filter = Greyed ? Grey(tint) : SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);
            Remember(filters, key, filter);
        }
        return filter;
    }

    static SKColorFilter Grey(Color tint) => SKColorFilter.CreateColorMatrix(
    [
        0.25f * tint.R, 0.48f * tint.R, 0.09f * tint.R, 0, 0.02f,
        0.25f * tint.G, 0.48f * tint.G, 0.09f * tint.G, 0, 0.01f,
        0.25f * tint.B, 0.48f * tint.B, 0.09f * tint.B, 0, 0.07f,
        0, 0, 0, 1, 0,
    ]);
}

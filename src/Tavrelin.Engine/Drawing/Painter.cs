using SkiaSharp;

namespace Tavrelin.Engine;

/// <summary>One of many copies of a sprite: its centre and half size on the canvas, the degrees it is turned by, its colour.</summary>
internal readonly record struct SpriteCopy(Vector2 Center, Vector2 Half, float Degrees, Color Color);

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
    readonly Dictionary<int, (SKRect[] Sprites, SKRotationScaleMatrix[] Transforms, SKColor[] Colors)> batches = [];
    SKRotationScaleMatrix[] transforms = new SKRotationScaleMatrix[64];
    SKColor[] colors = new SKColor[64];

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
        var sampling = SamplingFor(box.Width, units.X);
        Canvas.DrawImage(image, target, sampling, ForImage(color, additive));
    }

    /// <summary>
    /// Draws copies of one sprite, each turned, sized and coloured, in as few draw calls as there are changes of sampling: one
    /// call for each copy would cost the graphics driver far more than their pixels do.
    /// </summary>
    internal void DrawSprites(Sprite sprite, Vector2 rasterSize, bool additive, ReadOnlySpan<SpriteCopy> copies)
    {
        if (Greyed)
        {
            foreach (var copy in copies)
            {
                Canvas.Save();
                Canvas.Translate(copy.Center.X, copy.Center.Y);
                Canvas.RotateDegrees(copy.Degrees);
                DrawSprite(sprite, new(-copy.Half.X, -copy.Half.Y, copy.Half.X, copy.Half.Y), copy.Color, additive, rasterSize);
                Canvas.Restore();
            }
            return;
        }
        Reserve(copies.Length);
        var inView = 0;
        foreach (var copy in copies)
        {
            if (!Canvas.QuickReject(Reach(copy)))
                inView++;
        }
        var raster = Rasters.Get(sprite, rasterSize * PixelsPerUnit, isInView: inView > 0);
        if (raster is not { Image: { } image, Part: var part })
            return;

        paint.IsAntialias = false;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.White;
        paint.Shader = null;
        paint.ColorFilter = null;
        paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        var batch = 0;
        var batchSampling = Smooth;
        for (var i = 0; i < copies.Length; i++)
        {
            var copy = copies[i];
            var size = 2 * copy.Half;
            if (Canvas.QuickReject(Reach(copy)))
                continue;
            var sampling = SamplingFor(size.X, rasterSize.X);
            if (batch > 0 && !sampling.Equals(batchSampling))
            {
                DrawBatch(image, batch, batchSampling);
                batch = 0;
            }
            batchSampling = sampling;
            // The image's pixels are stretched over its part of the copy's box, turned about the copy's centre.
            var corner = new Vector2(part.Left * size.X - copy.Half.X, part.Top * size.Y - copy.Half.Y);
            var scale = part.Width * size.X / image.Width;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(copy.Degrees));
            transforms[batch] = new(
                scale * cos, scale * sin, copy.Center.X + cos * corner.X - sin * corner.Y, copy.Center.Y + sin * corner.X + cos * corner.Y);
            colors[batch] = (copy.Color * Tint).ToSkia();
            batch++;
        }
        if (batch > 0)
            DrawBatch(image, batch, batchSampling);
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

    // Whichever way a copy is turned, it stays in this square.
    static SKRect Reach(SpriteCopy copy)
    {
        var reach = copy.Half.Length();
        return new(copy.Center.X - reach, copy.Center.Y - reach, copy.Center.X + reach, copy.Center.Y + reach);
    }

    void DrawBatch(SKImage image, int count, SKSamplingOptions sampling)
    {
        // The canvas takes whole arrays. One set is kept for each power of two, so that a count of particles that changes from
        // frame to frame allocates nothing; the copies beyond the count are transparent, which neither blend changes anything by.
        var length = (int)BitOperations.RoundUpToPowerOf2((uint)count);
        if (!batches.TryGetValue(length, out var arrays))
            batches[length] = arrays = (new SKRect[length], new SKRotationScaleMatrix[length], new SKColor[length]);
        var whole = SKRect.Create(image.Width, image.Height);
        for (var i = 0; i < length; i++)
            (arrays.Sprites[i], arrays.Transforms[i], arrays.Colors[i]) =
                i < count ? (whole, transforms[i], colors[i]) : (whole, transforms[0], SKColors.Transparent);
        Canvas.DrawAtlas(image, arrays.Sprites, arrays.Transforms, arrays.Colors, SKBlendMode.Modulate, sampling, paint);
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

    void Reserve(int count)
    {
        if (count <= transforms.Length)
            return;
        transforms = new SKRotationScaleMatrix[Math.Max(count, 2 * transforms.Length)];
        colors = new SKColor[transforms.Length];
    }

    // A raster shown at well under its size is sampled through mipmaps, or it would shimmer.
    SKSamplingOptions SamplingFor(float shownWidth, float rasterWidth) =>
        shownWidth * Magnification < rasterWidth * 0.6f ? Shrunk : Smooth;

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

using SkiaSharp;

namespace Tavrelin.Engine;

/// <summary>The 9:16 picture centred in a surface of any size, and the way between its pixels and stage coordinates.</summary>
public readonly record struct Viewport(float SurfaceWidth, float SurfaceHeight)
{
    public float PixelsPerUnit => Math.Min(SurfaceWidth / Stage.Width, SurfaceHeight / Stage.Height);

    Vector2 Center => new(SurfaceWidth / 2, SurfaceHeight / 2);

    public Vector2 ToStage(Vector2 pixel) => (pixel - Center) / PixelsPerUnit * new Vector2(1, -1);

    public Vector2 ToSurface(Vector2 point) => point * new Vector2(1, -1) * PixelsPerUnit + Center;
}

/// <summary>The one drawing path: a stage onto any Skia canvas.</summary>
/// <param name="isLive">New pictures are rasterised on other threads, and a slow one may come a frame or two late.</param>
public sealed class Renderer(bool isLive = false) : IDisposable
{
    // A node's children may reach a little beyond its box, as a badge does.
    const float Overhang = 60;

    static readonly SKColor Surround = new(0x12, 0x0d, 0x22);

    readonly Painter painter = new(new RasterCache(isLive));
    readonly SKRoundRect mask = new();
    Node? coverAhead;

    /// <summary>The last frame lacked none of its pictures.</summary>
    public bool IsComplete => painter.Rasters.IsComplete;

    public void Draw(Stage stage, SKCanvas canvas, Viewport viewport)
    {
        stage.Activate();
        Stage.Root.UpdateLayout();
        painter.Rasters.BeginFrame(viewport.SurfaceWidth * viewport.SurfaceHeight);
        (painter.Canvas, painter.PixelsPerUnit) = (canvas, viewport.PixelsPerUnit);
        DrawRoot(canvas, viewport);
        if (painter.Rasters.AwaitMissing())
            DrawRoot(canvas, viewport);
    }

    /// <summary>A picture of the stage, drawn on the CPU.</summary>
    public SKImage Capture(Stage stage, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Draw(stage, surface.Canvas, new(width, height));
        return surface.Snapshot();
    }

    public void Dispose()
    {
        painter.Dispose();
        mask.Dispose();
    }

    internal static SKRect Box(Node node) => new(-node.Width / 2, -node.Height / 2, node.Width / 2, node.Height / 2);

    /// <summary>The last node that hides all that is drawn before it.</summary>
    static Node? TopmostCover(Node node)
    {
        var isSolid = node is { Visible: true, Opacity: >= 1, Tint.A: >= 1, ClipRadius: null, HeldBack: null };
        if (!isSolid || node.Rotation != 0 || node.Emphasis != 1 || node.Jitter != default)
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (TopmostCover(node.Children[i]) is { } cover)
                return cover;
        }
        var corner = new Vector2(Stage.Width, Stage.Height) / 2;
        return node.IsOpaque && node.WorldBounds.Contains(corner) && node.WorldBounds.Contains(-corner) ? node : null;
    }

    void DrawRoot(SKCanvas canvas, Viewport viewport)
    {
        canvas.Clear(Surround);
        canvas.Save();
        canvas.Translate(viewport.SurfaceWidth / 2, viewport.SurfaceHeight / 2);
        canvas.Scale(viewport.PixelsPerUnit);
        canvas.ClipRect(Box(Stage.Root));
        coverAhead = TopmostCover(Stage.Root);
        Draw(Stage.Root, Color.White, greyed: false, magnification: 1, mayCull: false);
        canvas.Restore();
    }

    void Draw(Node node, Color tint, bool greyed, float magnification, bool mayCull)
    {
        tint *= node.Tint.WithAlpha(node.Tint.A * Math.Clamp(node.Opacity * (node.HeldBack ?? 1), 0, 1));
        if (!node.Visible || tint.A <= 0.002f)
            return;
        var canvas = painter.Canvas;
        var m = node.Emphasis == 1 ? node.LocalMatrix : Matrix3x2.CreateScale(node.Emphasis) * node.LocalMatrix;
        var saved = canvas.Save();
        // The stage's y runs up and the canvas's down.
        canvas.Concat(new SKMatrix(m.M11, -m.M21, m.M31 + node.Jitter.X, -m.M12, m.M22, -m.M32 - node.Jitter.Y, 0, 0, 1));
        if (!mayCull || node.Size == default || !canvas.QuickReject(SKRect.Inflate(Box(node), Overhang, Overhang)))
        {
            Clip(node);
            greyed |= node.Greyed;
            magnification *= Math.Max(Math.Abs(node.Scale.X), Math.Abs(node.Scale.Y));
            (painter.Tint, painter.Greyed, painter.Magnification) = (tint, greyed, magnification);
            if (node == coverAhead)
                coverAhead = null;
            if (coverAhead is null)
                node.Draw(painter);
            for (var i = 0; i < node.Children.Count; i++)
                Draw(node.Children[i], tint, greyed, magnification, node is Stack or Grid || node.Parent is ScrollView);
        }
        canvas.RestoreToCount(saved);
    }

    void Clip(Node node)
    {
        if (node.ClipRadius is not { } radius)
            return;
        mask.SetRect(Box(node), radius, radius);
        painter.Canvas.ClipRoundRect(mask, antialias: radius > 0);
    }
}

/*
 * Lets a subclass paint its full look in DrawWhole while the sealed Draw decides how much of it
 * shows. A partial fill clips the canvas instead of shrinking the box, so the look is cut off, not
 * squeezed. At 0 or below nothing is painted, and from 1 up no clip is set.
 */
using SkiaSharp;

namespace Tavrelin.Engine;

public enum FillDirection
{
    Right,
    Up,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
}

/// <summary>A node of which only a share may be drawn, as of a bar or a timer.</summary>
public abstract class Graphic(float width, float height) : Node(width, height)
{
    public float FillAmount { get; set; } = 1;
    public FillDirection FillDirection { get; set; }

    protected abstract void DrawWhole(Painter painter, SKRect box);

    protected internal sealed override void Draw(Painter painter)
    {
        var box = Renderer.Box(this);
        if (FillAmount >= 1)
        {
            DrawWhole(painter, box);
        }
        else if (FillAmount > 0)
        {
            painter.Canvas.Save();
            ClipToFill(painter.Canvas, box);
            DrawWhole(painter, box);
            painter.Canvas.Restore();
        }
    }

    void ClipToFill(SKCanvas canvas, SKRect box)
    {
        if (FillDirection == FillDirection.Clockwise)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(0, 0);
            // The oval reaches well past the box's corners, so its curve doesn't cut into them;
            // -90 degrees is twelve o'clock, and a fill of 0.25 sweeps on to three.
            builder.ArcTo(SKRect.Inflate(box, Width, Height), -90, 360 * FillAmount, forceMoveTo: false);
            using var wedge = builder.Detach();
            canvas.ClipPath(wedge, antialias: true);
            return;
        }
        // Canvas y grows downward, so filling upward keeps Bottom and moves Top.
        canvas.ClipRect(FillDirection == FillDirection.Right
            ? box with { Right = box.Left + Width * FillAmount }
            : box with { Top = box.Bottom - Height * FillAmount });
    }
}

/*
 * Paints a plate back to front, so that each layer covers part of those before it: shadow, lip,
 * face, gloss, trim, outline. Ring strokes the two borders. Each shape is drawn before the next
 * paint is asked for, because the painter hands out one shared paint.
 */
using SkiaSharp;

namespace Tavrelin.Engine;

/// <summary>A plate as the rounded rectangles that it is made of.</summary>
static class PlateShapes
{
    public static void Draw(Painter painter, BoxStyle style, SKRect box)
    {
        var canvas = painter.Canvas;
        var radius = Math.Min(style.Radius, Math.Min(box.Width, box.Height) / 2);
        if (style.Shadow > 0)
        {
            var fallen = box with { Top = box.Top + style.Shadow, Bottom = box.Bottom + style.Shadow };
            canvas.DrawRoundRect(fallen, radius, radius, painter.Fill(Color.Black.WithAlpha(0.28f)));
        }

        // The face reaches halfway under the rings around it, so that no seam shows between them.
        var rings = style.OutlineWidth + style.TrimWidth;
        var face = SKRect.Inflate(box, -rings / 2, -rings / 2);
        var faceRadius = Math.Max(0, radius - rings / 2);
        if (style.Lip > 0)
        {
            canvas.DrawRoundRect(face, faceRadius, faceRadius, painter.Fill(style.Bottom * new Color(0.72f, 0.62f, 0.68f)));
            // The other half of the rings brings the edge level with their inner side, leaving Lip
            // fully visible: rings 6 and Lip 10 end the face 16 above the box's bottom.
            face.Bottom -= style.Lip + rings / 2;
        }
        if (style.Top.A > 0 || style.Bottom.A > 0)
            canvas.DrawRoundRect(face, faceRadius, faceRadius, painter.Gradient(style.Top, style.Bottom, face.Top, face.Bottom));
        if (style.Gloss > 0)
        {
            var inset = rings + Math.Min(5, box.Height / 10);
            var gloss = new SKRect(box.Left + inset * 1.3f, box.Top + inset, box.Right - inset * 1.3f, face.MidY);
            var glossRadius = Math.Min(Math.Max(0, radius - inset), gloss.Height / 2);
            var (top, bottom) = (Color.White.WithAlpha(style.Gloss), Color.White.WithAlpha(style.Gloss / 5));
            canvas.DrawRoundRect(gloss, glossRadius, glossRadius, painter.Gradient(top, bottom, gloss.Top, gloss.Bottom));
        }
        // The trim starts under the outline, which is drawn later: with outline 4 and trim 2 it
        // spans 2 to 6 and shows from 4.
        if (style.TrimWidth > 0)
            Ring(painter, box, radius, style.OutlineWidth / 2, style.TrimWidth + style.OutlineWidth / 2, style.Trim);
        if (style.OutlineWidth > 0)
            Ring(painter, box, radius, 0, style.OutlineWidth, style.Outline);
    }

    static void Ring(Painter painter, SKRect box, float radius, float inset, float width, Color color)
    {
        // A stroke straddles its path, so the path and its radius move in to the middle of the
        // band.
        inset += width / 2;
        radius = Math.Max(0, radius - inset);
        painter.Canvas.DrawRoundRect(SKRect.Inflate(box, -inset, -inset), radius, radius, painter.Stroke(color, width));
    }
}

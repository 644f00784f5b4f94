using SkiaSharp;

namespace Tavrelin.Engine;

public enum Fit
{
    /// <summary>The whole drawing, as large as the box allows.</summary>
    Contain,

    /// <summary>The whole box, cutting off what does not fit.</summary>
    Cover,
    Stretch,
}

/// <summary>Shows a sprite.</summary>
public class Picture(float width, float height) : Graphic(width, height)
{
    public Picture(float size) : this(size, size) { }

    public Picture(string resource, float size) : this(resource, size, size) { }

    public Picture(string resource, float width, float height) : this(width, height) => Load(resource);

    public Sprite? Sprite { get; set; }
    public Fit Fit { get; set; }

    /// <summary>Adds its light to what lies below, as a glow does.</summary>
    public bool Additive { get; set; }

    public void Load(string resource) => Sprite = Stage.Resources.Load(resource);

    protected override void DrawWhole(Painter painter, SKRect box)
    {
        if (Sprite is not { } sprite || Width <= 0 || Height <= 0)
            return;
        var ratio = Size / sprite.Size;
        // What a cover would cut off is never rasterised: the drawing's middle fills the box.
        var half = Fit == Fit.Contain ? sprite.Size * Math.Min(ratio.X, ratio.Y) / 2 : Size / 2;
        var shown = Fit == Fit.Cover ? sprite.Middle(Width / Height) : sprite;
        painter.DrawSprite(shown, new(-half.X, -half.Y, half.X, half.Y), Color.White, Additive);
    }
}

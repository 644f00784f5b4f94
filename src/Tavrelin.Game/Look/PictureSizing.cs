namespace Tavrelin.Game.Look;

/// <summary>Gives a picture the shape of its sprite. A picture without one is left alone.</summary>
public static class PictureSizing
{
    public static void FitLongerSide(this Picture picture, float length) => Fit(picture, length, Math.Max);

    public static void FitShorterSide(this Picture picture, float length) => Fit(picture, length, Math.Min);

    static void Fit(Picture picture, float length, Func<float, float, float> pickSide)
    {
        if (picture.Sprite is { Size: var shape })
            picture.Size = shape * length / pickSide(shape.X, shape.Y);
    }
}

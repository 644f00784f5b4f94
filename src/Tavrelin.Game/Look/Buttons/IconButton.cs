/*
 * Builds a square button by adding a picture, 64% of the side long, over the plate the base
 * constructor made.
 */
namespace Tavrelin.Game.Look;

/// <summary>An icon on a square plate.</summary>
public class IconButton : PlateButton
{
    public IconButton(string icon, BoxStyle? style = null, float size = 88) : base(style ?? Theme.PlainButton, size, size)
    {
        Name = icon;
        Icon = Add(new Picture(icon, size * 0.64f).At(0, Lift));
    }

    public Picture Icon { get; }
}

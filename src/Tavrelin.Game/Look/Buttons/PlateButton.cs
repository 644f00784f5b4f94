namespace Tavrelin.Game.Look;

/// <summary>A button on a coloured plate. A screen has one gold button: its main action.</summary>
public class PlateButton : Button
{
    public PlateButton(BoxStyle style, float width, float height) : base(width, height) =>
        Plate = Add(new Box(style).Stretched());

    public Box Plate { get; }

    /// <summary>The plate's lip takes the bottom, so what stands on it sits this much above the middle.</summary>
    protected const float Lift = 3;
}

namespace Tavrelin.Game.Modes;

/// <summary>A strip of a layered place, cut at the height of its landmarks.</summary>
public sealed class PlaceBanner : Node
{
    const float LandmarksAboveMiddle = 200;

    public PlaceBanner(string place, float width, float height, float radius) : base(width, height)
    {
        ClipRadius = radius;
        Scenery = Add(new Backdrop(place).At(0, -LandmarksAboveMiddle));
    }

    public Backdrop Scenery { get; }
}

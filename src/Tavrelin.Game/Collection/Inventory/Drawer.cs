namespace Tavrelin.Game.Collection;

/// <summary>The panel that rises from the bottom of a screen to a given height on the stage.</summary>
public sealed class Drawer : Panel
{
    const float Bleed = 40;

    public Drawer(float top) : base(Stage.Width + Bleed, top + Stage.Height / 2 + Bleed, Theme.Panel with { Radius = 0 }) =>
        this.Dock(Side.Bottom, 0, -Bleed);
}

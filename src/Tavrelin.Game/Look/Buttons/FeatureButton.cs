namespace Tavrelin.Game.Look;

/// <summary>A large icon over its caption, with a badge: the way into a feature from a map or a hub.</summary>
public class FeatureButton : Button
{
    public FeatureButton(string icon, string term, float size = 112) : base(size + 24, size + 30)
    {
        Name = term;
        var disc = Add(new Box(Theme.Panel with { Radius = size, TrimWidth = 3, Shadow = 5 }, size, size).Dock(Side.Top));
        Icon = disc.Add(new Picture(icon, size * 0.8f));
        Label = Add(new Label(term, Theme.Caption with { OutlineWidth = 4 }, size + 44, 54).Dock(Side.Bottom, 0, -6));
        Badge = Add(new Badge().Dock(Side.TopRight, 4, -4));
    }

    public Picture Icon { get; }
    public Label Label { get; }
    public Badge Badge { get; }
}

namespace Tavrelin.Game.Collection;

/// <summary>An icon over its caption on a plate, with a dot for when it wants attention.</summary>
public sealed class ActionButton : PlateButton
{
    public ActionButton(string icon, string term, float width = 118, float height = 110, BoxStyle? style = null)
        : base(style ?? Theme.PlainButton, width, height)
    {
        Name = term;
        Icon = Add(new Picture("icons/" + icon, height * 0.54f).Dock(Side.Top, 0, 9));
        Label = Add(new Label(term, Theme.Caption, width - 12, 36).Dock(Side.Bottom, 0, 10));
        Add(Badge.Dock(Side.TopRight, -8, -12));
    }

    public Picture Icon { get; }
    public Label Label { get; }
    public Badge Badge { get; } = new();
}

/// <summary>Names the order of a list of monsters, and moves on to the next.</summary>
public sealed class SortButton : TextButton
{
    public SortButton(float width) : base("stars", Theme.Pill, width, 62, "icons/sort") => Name = "sort";
}

/// <summary>An icon and a short text on a capsule.</summary>
public sealed class ValuePill : Box
{
    public ValuePill(string icon, float width = 210, float height = 60) : base(Theme.Pill, width, height)
    {
        Add(new Picture("icons/" + icon, height).Dock(Side.Left, -4));
        Label = Add(new Label(Theme.Body.OfSize(28), width - height - 12, height - 14).Dock(Side.Right, 14));
    }

    public Label Label { get; }
}

/// <summary>The panel that rises from the bottom of a screen to a given height on the stage.</summary>
public sealed class Drawer : Panel
{
    const float Bleed = 40;

    public Drawer(float top) : base(Stage.Width + Bleed, top + Stage.Height / 2 + Bleed, Theme.Panel with { Radius = 0 }) =>
        this.Dock(Side.Bottom, 0, -Bleed);
}

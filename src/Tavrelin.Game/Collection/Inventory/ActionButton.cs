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

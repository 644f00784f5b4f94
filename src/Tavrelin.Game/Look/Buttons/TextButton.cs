namespace Tavrelin.Game.Look;

/// <summary>A word on a plate, with an icon before it if one is named.</summary>
public class TextButton : PlateButton
{
    public TextButton(string term, BoxStyle? style = null, float width = 300, float height = 92, string? icon = null)
        : base(style ?? Theme.PlainButton, width, height)
    {
        Name = term;
        var iconRoom = icon is null ? 0 : height * 0.62f;
        var text = Theme.Body.OfSize(Math.Clamp(height * 0.38f, 24, 44));
        Label = Add(new Label(term, text, width - 32 - iconRoom, height - 22).At(iconRoom / 2, Lift));
        if (icon is not null)
            Icon = Add(new Picture(icon, iconRoom).Dock(Side.Left, 16, Lift));
    }

    public Label Label { get; }
    public Picture? Icon { get; }
}

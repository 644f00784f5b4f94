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

/// <summary>A price on a plate, under a word if one is given.</summary>
public class PriceButton : PlateButton
{
    public PriceButton(string currency, string? term = null, BoxStyle? style = null, float width = 300, float height = 104)
        : base(style ?? Theme.GoldButton, width, height)
    {
        Name = term ?? currency;
        Label = new Label(term ?? "", Theme.Body.OfSize(28), width - 32, height * 0.36f) { Visible = term is not null };
        Price = new CurrencyLabel(currency, term is null ? 34 : 30);
        Add(new Column(0, Label, Price).At(0, Lift));
    }

    public Label Label { get; }
    public CurrencyLabel Price { get; }
}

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

using System.Globalization;

namespace Tavrelin.Game.Look;

/// <summary>A red dot that asks for attention, with a count or an exclamation mark. It starts hidden.</summary>
public sealed class Badge : Box
{
    public Badge() : base(Theme.RedButton with { Radius = 99, Lip = 0, Shadow = 2, OutlineWidth = 3 }, 44, 44)
    {
        Label = Add(new Label(Theme.Caption.OfSize(23)) { Text = "!" });
        Hide();
    }

    public Label Label { get; }

    /// <summary>Shows the count, or hides the badge when it is 0.</summary>
    public void ShowCount(int count)
    {
        Label.Text = count > 99 ? "99+" : Numbers.Plain(count);
        Width = count > 99 ? 62 : 44;
        Visible = count > 0;
    }
}

/// <summary>A bar in a dark trough, with a text over it.</summary>
public sealed class ProgressBar : Box
{
    public ProgressBar(float width, float height = 36, BoxStyle? color = null) : base(Theme.Pill, width, height)
    {
        Bar = Add(new Box((color ?? Theme.GreenButton) with { Radius = 99, OutlineWidth = 0, Lip = 0, Shadow = 0 }).Stretched(4));
        Label = Add(new Label(Theme.Caption, width, Math.Max(height, 30)));
        Value = 0;
    }

    public Box Bar { get; }
    public Label Label { get; }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => Bar.FillAmount;
        set => Bar.FillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>Fills the bar and writes "3/10" on it.</summary>
    public void ShowShare(int have, int need)
    {
        Value = (float)have / need;
        Label.Text = $"{Numbers.Grouped(have)}/{Numbers.Grouped(need)}";
    }
}

/// <summary>An icon and a number. The currency is the name of a picture in "icons/".</summary>
public sealed class CurrencyLabel : Row
{
    public CurrencyLabel(string currency, float textSize = 30) : base(6)
    {
        Icon = Add(new Picture("icons/" + currency, textSize * 1.4f));
        Label = Add(new Label(Theme.Body.OfSize(textSize)));
    }

    public Picture Icon { get; }
    public Label Label { get; }

    public long Amount
    {
        get;
        set
        {
            field = value;
            Label.Text = Numbers.Grouped(value);
        }
    }
}

/// <summary>A row of stars, filled up to a count and hollow up to a total.</summary>
public sealed class StarRow(float size, int total = 0) : Row(-size * 0.16f)
{
    public int Count
    {
        get;
        set
        {
            field = value;
            DestroyChildren();
            for (var i = 0; i < Math.Max(value, total); i++)
                Add(new Picture(i < value ? "icons/star" : "icons/star-empty", size));
        }
    }
}

/// <summary>Numbers as the game writes them, in every language.</summary>
public static class Numbers
{
    public static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>As 12,345.</summary>
    public static string Grouped(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>As 9999, 16K or 10M.</summary>
    public static string Short(long value) => value switch
    {
        < 10_000 => Plain(value),
        < 10_000_000 => Plain((long)MathF.Round(value / 1000f, MidpointRounding.AwayFromZero)) + "K",
        _ => Plain((long)MathF.Round(value / 1_000_000f, MidpointRounding.AwayFromZero)) + "M",
    };
}

namespace Tavrelin.Game.Look;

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
            Label.Bind(() => Numbers.Grouped(value));
        }
    }
}

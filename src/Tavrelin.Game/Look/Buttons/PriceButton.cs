/*
 * Stacks a word and a price in one column on a plate, gold unless another style is passed.
 */
namespace Tavrelin.Game.Look;

/// <summary>A price on a plate, under a word if one is given.</summary>
public class PriceButton : PlateButton
{
    public PriceButton(string currency, string? term = null, BoxStyle? style = null, float width = 300, float height = 104)
        : base(style ?? Theme.GoldButton, width, height)
    {
        Name = term ?? currency;
        // The label exists even without a term, only hidden, so callers can use it without a null
        // check.
        Label = new Label(term ?? "", Theme.Body.OfSize(28), width - 32, height * 0.36f) { Visible = term is not null };
        Price = new CurrencyLabel(currency, term is null ? 34 : 30);
        Add(new Column(0, Label, Price).At(0, Lift));
    }

    public Label Label { get; }
    public CurrencyLabel Price { get; }
}

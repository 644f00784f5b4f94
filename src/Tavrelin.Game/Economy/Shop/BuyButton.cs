/*
 * Switches a price button between on sale and bought. Offer and MarkBought each prepare their own
 * label and then go through Set, which shows one label, hides the other and swaps the action and
 * the plate.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The price of something that is sold once.</summary>
public sealed class BuyButton(string currency, float width, float height = 84)
    : PriceButton(currency, null, Theme.GreenButton, width, height)
{
    /// <summary>
    /// The price's visibility is the only record of the state.
    /// </summary>
    public bool IsBought => !Price.Visible;

    public void Offer(int price, Action buy)
    {
        Price.Label.Text = Numbers.Plain(price);
        Set(isBought: false, buy);
    }

    public void MarkBought(string term, Action explain)
    {
        Label.Term = term;
        Label.Height = Height - 24;
        Set(isBought: true, explain);
    }

    void Set(bool isBought, Action clicked)
    {
        (Price.Visible, Label.Visible, Clicked) = (!isBought, isBought, clicked);
        Plate.Style = isBought ? Theme.Pill with { Radius = 26 } : Theme.GreenButton;
    }
}

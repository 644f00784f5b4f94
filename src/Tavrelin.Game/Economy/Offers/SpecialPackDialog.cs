/*
 * Shows the pack's items and price; a purchase hides the dialog and passes the price to the menu,
 * which already holds the items.
 */
namespace Tavrelin.Game.Economy;

/// <summary>Offers the special pack for gems.</summary>
public sealed class SpecialPackDialog : Dialog
{
    readonly Column contents = new(0);

    public SpecialPackDialog() : base("offer_special")
    {
        Body.Add(PictureDialog.Showpiece("icons/gift"));
        AddText("offer_special_text");
        Body.Add(contents, Buy);
    }

    public PriceButton Buy { get; } = new("gems");

    public void Show(IEnumerable<string> items, int price)
    {
        var menu = Menu;
        menu.itemsInSpecialPack = [.. items];
        contents.DestroyChildren();
        contents.Add(RewardTile.RowOf(menu.itemsInSpecialPack, 150));
        Buy.Price.Amount = price;
        // Assigned anew on each showing, so the button charges the price now displayed.
        Buy.Clicked = () =>
        {
            Hide();
            menu.BuySpecialOffer(price);
        };
        Show();
    }
}

/*
 * Shows the monster room the player has now and would have after buying, with the price that Show
 * is given, and leaves the purchase itself to Menu.BuyInventory.
 */
namespace Tavrelin.Game.Shell;

/// <summary>Names the price of more room for monsters.</summary>
public sealed class BuyInventoryDialog : Dialog
{
    readonly Label now = new(Theme.Heading.OfSize(48));
    readonly Label then = new(Theme.Heading.OfSize(48).In(Theme.Good));

    public BuyInventoryDialog() : base("inventory_expand_title", 720)
    {
        // The back icon is mirrored by a negative X scale, so it points from the old number to the
        // new.
        var arrow = new Picture("icons/back", 48) { Scale = new(-1, 1) };
        Body.Add(PictureDialog.Showpiece("icons/monsters"), new Box(Theme.Well, 400, 90).Holding(new Row(24, now, arrow, then)));
        AddText("inventory_expand_text");
        Body.Add(Buy).Clicked = () => Menu.BuyInventory();
    }

    public PriceButton Buy { get; } = new("gems", "inventory_expand_button");

    public void Show(int places, int price)
    {
        now.Text = Numbers.Plain(places);
        // The sum is capped at the limit, so the last step may add less than a full one: with a
        // step of 10 and a limit of 100, 95 would become 100.
        then.Text = Numbers.Plain(Math.Min(places + UIManager.InventoryStep, UIManager.InventoryLimit));
        Buy.Price.Amount = price;
        Show();
    }
}

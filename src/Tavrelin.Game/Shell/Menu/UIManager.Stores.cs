namespace Tavrelin.Game.Shell;

// The way to the offers page, and the special pack.
public sealed partial class UIManager
{
    public List<string> itemsInSpecialPack = [];

    bool isBuyingSpecialOffer;

    public void ShowOneTimeOffers() => SwitchTo(oneTimeOffers);

    public void BuySpecialOffer(int price)
    {
        // No loading panel covers this request, so a second press must not buy a second pack.
        if (isBuyingSpecialOffer)
            return;
        if (Player.gems < price)
        {
            notEnoughGemsDialog.Show();
            return;
        }
        var holdsChest = itemsInSpecialPack.Exists(item => Reward.Parse(item).Kind == RewardKind.Chest);
        if (holdsChest && chestCount is UnknownChestCount or >= ChestSlots.SlotCount)
        {
            ShowMessageDialog("no_spaces");
            return;
        }

        isBuyingSpecialOffer = true;
        // Bought on the backend, so booked even once the menu has gone.
        BackendManager.Request(new ServerEvent("BuySpecialOffer"), this, book: reply =>
        {
            isBuyingSpecialOffer = false;
            Claims.Receive(reply.RequireStringList("items"), "specialOffer");
            Backend.AddGems(-price, "specialOffer");
        }, show: _ =>
        {
            if (holdsChest)
                GetChestCount();
        }, failed: () => isBuyingSpecialOffer = false);
    }
}

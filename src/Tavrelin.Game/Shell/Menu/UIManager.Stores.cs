namespace Tavrelin.Game.Shell;

// The progress pack's badge, the way to the offers page, and the special pack.
public sealed partial class UIManager
{
    const int MilestoneStep = 5, MilestonesCounted = 25;

    /// <summary>The progress-pack rewards that wait to be claimed.</summary>
    public int progressPackNoti;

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
        BackendManager.Send(new ServerEvent("BuySpecialOffer"), reply =>
        {
            isBuyingSpecialOffer = false;
            if (reply.HasErrors || IsDestroyed)
                return;
            ReceiveRewards(reply.Data.RequireStringList("items"), "specialOffer", showDialog: true);
            BackendManager.instance.AddGems(-price, "specialOffer");
            if (holdsChest)
                GetChestCount();
        });
    }

    partial void GetProgressPackNoti()
    {
        progressPackNoti = 0;
        BackendManager.Request(new ServerEvent("LoadProgressPack"), reply =>
        {
            var data = reply.RequireObject("data");
            var reached = Enumerable.Range(1, Math.Clamp(Player.dungeon / MilestoneStep, 0, MilestonesCounted))
                .Select(milestone => milestone * MilestoneStep);
            progressPackNoti = Unclaimed("claimedFreeRewards") + Unclaimed("claimedPremiumRewards");

            int Unclaimed(string track) => reached.Except(data.GetIntList(track) ?? []).Count();
        });
    }
}

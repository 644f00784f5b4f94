namespace Tavrelin.Game.Economy;

/// <summary>A screen from which summons are ordered. It tests the price and leaves for the crystal; it spends nothing.</summary>
public abstract class SummonCounter<TView>(TView view) : Controller<TView>(view) where TView : Node
{
    public GemOfferDialog useGemsForFamePointsDialog => Menu.GetDialog<GemOfferDialog>();

    static int GemsOffered => RunRecord.numberToOpenGacha * SummonPrice.GemsInPlaceOfFame;

    public void OpenNormalGacha(int numberToOpen) => Order(SummonKind.Normal, numberToOpen, "OpenNormalGacha");

    public void OpenPremiumGacha(int numberToOpen) => Order(SummonKind.Premium, numberToOpen, "OpenGacha");

    public void OpenLegendaryGacha(int numberToOpen) => Order(SummonKind.Legendary, numberToOpen, "OpenLegendaryGacha");

    public void ConfirmToOpen(string gachaType)
    {
        var canPay = SummonPrice.CanPay(Player, gachaType, RunRecord.numberToOpenGacha);
        Menu.unclickableTransparentPanel.Visible = canPay;
        Menu.FindDialog<GachaConfirmDialog>()?.Hide();
        if (canPay)
            GachaScene.Enter(gachaType);
        else if (gachaType == SummonKind.Normal)
            useGemsForFamePointsDialog.Offer(GemsOffered, UseGemsForFamePoints);
        else if (gachaType == SummonKind.Legendary)
            Menu.ShowMessageDialog("not_enough_legendary_orbs");
        else
            Menu.notEnoughGemsDialog.Show();
    }

    public void UseGemsForFamePoints()
    {
        if (Player.gems < GemsOffered)
            Menu.notEnoughGemsDialog.Show();
        else
            GachaScene.Enter(SummonKind.Normal);
    }

    /// <summary>A summon button was pressed, and the tutorial is not leading elsewhere.</summary>
    protected virtual void OnOrdered(string tutorialAction) { }

    protected void Order(string kind, int pulls, string tutorialAction = "")
    {
        // An order during a fade would lose its own fade, or change the count of one whose price is already tested.
        if (TutorialManager.instance.AwaitedScreen is not null || Initiate.isLoading)
            return;
        OnOrdered(tutorialAction);
        if (Stage.Get<BackendClient>() is { PlayerId: null } or { IsAvailable: false })
        {
            Backend.OnError();
            return;
        }
        if (pulls < 1)
            return;

        RunRecord.numberToOpenGacha = pulls;
        if (Backend.monsterData.Count < Player.maxInventory)
            ConfirmToOpen(kind);
        else
            Menu.fullInventoryDialog.Show();
    }
}

/*
 * Runs the shop's front: wires its buttons, sets its badges, loads the monthly packs and sells
 * them for gems. A showing starts SetCover, which requests the packs, waits until ShowPacks has
 * filled the slots and raised loadedMonthlyPack, and then sets the cover. An index into
 * monthlyPackages is also the index of the pack's slot in View.monthlyPackUI.
 */
namespace Tavrelin.Game.Economy;

/// <summary>A bundle of rewards for gems.</summary>
/// <param name="availability">1 while it can be bought in this period.</param>
public sealed record BundlePack(string productID, List<string> items, int price, int availability = 1)
{
    /// <summary>
    /// A missing availability counts as 1, so the pack can be bought; items and price have no
    /// fallback.
    /// </summary>
    public static BundlePack Read(ScriptData pack) => new(
        pack.GetString("productID") ?? "",
        pack.RequireStringList("items"),
        pack.RequireInt("price"),
        pack.GetInt("availability") ?? 1);
}

/// <summary>The shop. This file: its ways onward and the monthly packs.</summary>
[MenuScreen(nameof(UIManager.shop))]
public sealed partial class ShopUI() : Controller<ShopView>(new())
{
    const float CellSize = 108;

    public List<BundlePack> monthlyPackages = [];
    public bool loadedMonthlyPack;

    public EquipmentBonusDialog weaponDialogSmall => Menu.GetDialog<EquipmentBonusDialog>();

    public IEnumerable<Wait> SetCover()
    {
        GetPacksData();
        yield return Wait.Until(() => loadedMonthlyPack);
        View.coverScrollRect.SetCover();
    }

    public void GetPacksData()
    {
        // Cleared before the request goes out, so that SetCover waits for this reply and does not
        // pass on the flag of an earlier showing.
        loadedMonthlyPack = false;
        GetMonthlyPacks();
    }

    public void GetMonthlyPacks() => Menu.Load(new ServerEvent("getMonthlyPackages"), ShowPacks);

    public void BuyMonthlyPack(string productID)
    {
        // The index is kept because it also picks the slot to mark as bought. An unknown ID gives
        // -1 and ends the purchase without a message.
        var index = monthlyPackages.FindIndex(pack => pack.productID == productID);
        if (index < 0)
            return;
        var pack = monthlyPackages[index];
        if (Player.gems < pack.price)
        {
            Menu.notEnoughGemsDialog.Show();
            return;
        }

        Menu.Request(new ServerEvent("BuyMonthlyPackages").With("packageID", productID), _ => MarkBought(View.monthlyPackUI[index].Buy),
            book: _ =>
            {
                Player.gems -= pack.price;
                Backend.AddGems(-pack.price, "monthlyPack");
                Claims.Receive(pack.items, "monthlyOffer");
            });
    }

    public void SetItemIcon(string text, Button cell)
    {
        var reward = Reward.Parse(text);
        cell.DestroyChildren();
        cell.Add(new RewardTile(text, cell.Width));
        // Clicked is set for every kind of reward, but only an equipment cell takes the pointer,
        // so only equipment opens the dialog on a tap.
        cell.IgnoresPointer = reward.Kind != RewardKind.Equipment;
        cell.Clicked = () => Run(ShowWeaponDialog(reward.Word, reward.Number));
    }

    public IEnumerable<Wait> ShowWeaponDialog(string kind, int tier)
    {
        var piece = new WeaponData { type = kind, tier = tier };
        Backend.GetWeaponStatBonus(piece);
        // The bonus is awaited by polling the piece that was handed to Backend; while
        // statBonusValue stays 0, no dialog appears.
        yield return Wait.Until(() => piece.statBonusValue != 0);
        weaponDialogSmall.Show(piece);
    }

    protected override void OnCreated()
    {
        View.SummonHall.Clicked = Menu.ShowGachaList;
        View.Gems.Clicked = Menu.ShowBuyGems;
        View.Gold.Clicked = Menu.ShowBuyGold;
        View.Deals.Clicked = Menu.ShowDealScene;
        View.Offers.Clicked = Menu.ShowOneTimeOffers;
        View.PayPoints.Clicked = Menu.ShowPayPointStore;
        View.BattlePass.Clicked = Menu.ShowBattlePass;
        View.ProgressPack.Clicked = Menu.ShowProgressPackScene;
        View.Wheel.Clicked = Menu.ShowWheelScene;
        View.Coupon.Clicked = ShowCouponPopup;
        View.Refer.Clicked = () => referPopup.Show();
    }

    protected override void OnShown()
    {
        View.notiBadge.Visible = Player.gems >= SummonPrice.Gems;
        View.payPointNoti.Visible = Player.payPoints > 0;
        View.Gems.Badge.Visible = Player.dailyGems == 0;
        View.Deals.Badge.Visible = Player.dailyFreeDeal == 0;
        View.Offers.Badge.Visible = Player.dailyItems == 0;
        Run(SetCover());
    }

    void ShowPacks(ScriptData reply)
    {
        var data = reply.RequireObject("data");
        View.monthPackTimeLeftText.StopTimer();
        View.monthPackTimeLeftText.SetTimer(data.RequireObject("timeLeft"));
        // Sorting by price puts the cheapest pack in the first slot, whatever order the server
        // sends.
        monthlyPackages = [.. data.RequireObjectList("packs").Select(BundlePack.Read).OrderBy(pack => pack.price)];
        foreach (var (index, slot) in View.monthlyPackUI.Index())
        {
            // With two packs and three slots the third slot is hidden; a fourth pack would have no
            // slot and would not be shown.
            slot.Visible = index < monthlyPackages.Count;
            if (slot.Visible)
                Fill(slot, monthlyPackages[index]);
        }
        // Raised last, since SetCover goes on once it sees this and needs the slots filled.
        loadedMonthlyPack = true;
    }

    void Fill(PackSlot slot, BundlePack pack)
    {
        if (pack.availability == 1)
            slot.Buy.Offer(pack.price, () => BuyMonthlyPack(pack.productID));
        else
            MarkBought(slot.Buy);
        // A slot is filled again on each load, so the old icons must go before the new ones are
        // added.
        slot.Items.DestroyChildren();
        foreach (var item in pack.items)
            SetItemIcon(item, slot.Items.Add(new Button(CellSize, CellSize).Named(item)));
    }

    static void MarkBought(BuyButton button) =>
        button.MarkBought("ซื้อไปแล้ว", () => Menu.ShowMessageDialog("ซื้อสินค้านี้ไปแล้ว"));
}

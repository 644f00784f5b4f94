/*
 * Runs the equipment actions of the selected monster on behalf of a concrete screen. Tapping a
 * slot or a free piece opens the detail dialog, which leads to wearing, taking off or merging.
 * Each action builds a request and passes it to the screen's Send with two callbacks: one books
 * the reply into gold and the cached inventory, the other redraws. Subclasses supply the slots,
 * prices, wording and way of sending.
 */
using static Tavrelin.Game.Collection.EquipmentRules;

namespace Tavrelin.Game.Collection;

/// <summary>Wearing, swapping and merging the selected monster's equipment. A screen adds its prices and words.</summary>
public abstract class EquipmentScreen<TView>(TView view) : Controller<TView>(view) where TView : Node
{
    const int TakeOffPricePerTier = 5000;

    /// <summary>
    /// Empty when no monster is selected, so drawing needs no null check; EquipWeapon tests
    /// Menu.monA itself before it sends.
    /// </summary>
    protected static string SelectedId => Menu.monA?.objectId ?? "";

    protected abstract EquipmentSlots Slots { get; }
    protected abstract int UpgradePricePerTier { get; }

    public abstract void UpdateCurrencyText();

    /// <summary>
    /// The tier is that of the pieces used up, not of the result. At 10,000 per tier, two merges
    /// from tier 3 cost 3 * 2 * 10,000 = 60,000.
    /// </summary>
    public int GetCostToUpgrade(int tier, int numberToMake) => tier * numberToMake * UpgradePricePerTier;

    public virtual void SetEquipments(string monsterID)
    {
        // Emptied first, or a slot whose kind is no longer worn would keep its former piece.
        DestroyEquipmentIcons();
        foreach (var w in Backend.StacksWornBy(monsterID).Where(HasPicture))
            Slots.Find(w.type)?.Wear(w, () => OpenWeaponDetailDialog(w, true));
    }

    public void DestroyEquipmentIcons()
    {
        foreach (var slot in Slots.All)
            slot.Clear();
    }

    public void OpenWeaponDetailDialog(WeaponData w, bool isEquipped)
    {
        var dialog = Menu.GetDialog<EquipmentDetailDialog>();
        // What the monster already wears of this kind; it decides whether a free piece can go
        // straight on.
        var worn = Backend.StacksWornBy(SelectedId).FirstOrDefault(stack => stack.type == w.type);
        dialog.Set(w, canMerge: NumberToMake(w, isEquipped) > 0);
        Describe(dialog, w, isEquipped);
        // Assigning Hide drops the handlers of the stack shown before; the new actions are added
        // after it.
        dialog.Action.Clicked = dialog.Upgrade.Clicked = dialog.Hide;
        // Three cases: a worn piece comes off with nothing in its place, a free piece goes on if
        // its slot is empty, and otherwise the worn piece comes off with w as its replacement.
        dialog.Action.Clicked += isEquipped ? () => AskToTakeOff(w, null)
            : worn is null ? () => EquipWeapon(w)
            : () => AskToTakeOff(worn, w);
        dialog.Upgrade.Clicked += () => OpenUpgradeDialog(w, isEquipped);
        dialog.Show();
    }

    public void EquipWeapon(WeaponData w)
    {
        if (Menu.monA is null)
        {
            Backend.SendDebugMessage("monA is null when equip weapon");
            return;
        }
        SoundManager.instance.PlayEffect("Effects/equip");
        Send(About("equipWeapon", w).With("monsterID", SelectedId), Refill, Redraw, new(Cached(w), SelectedId, PutsOn: true));
    }

    public void ShowConfirmToUnEquipWeaponDialog(WeaponData w, WeaponData? weaponToReplace)
    {
        // Priced by the piece that comes off, not by its replacement: tier 4 costs 4 * 5,000 =
        // 20,000.
        var goldCost = w.tier * TakeOffPricePerTier;
        Menu.GetDialog<TakeOffDialog>().Ask(w, goldCost, () => UnEquipWeapon(w, goldCost, weaponToReplace));
    }

    public void UnEquipWeapon(WeaponData w, int goldNeed, WeaponData? weaponToReplace)
    {
        if (!CanAfford(goldNeed))
            return;
        SoundManager.instance.PlayEffect("Effects/equip");
        // The tier alone identifies the replacement, as it is of the same kind as w; 0 stands for
        // none.
        var request = About("unequipWeapon", w).With("weaponToReplace", weaponToReplace?.tier ?? 0).With("monsterID", SelectedId);
        Send(request, TakenOff, Redraw, new(Cached(w), SelectedId, PutsOn: false));

        void TakenOff(ScriptData reply)
        {
            // Gold is taken when the reply is booked, not when the request is sent. A free removal
            // skips both the deduction and the save.
            if (goldNeed > 0)
            {
                Backend.AddGold(-goldNeed, "unequipWeapon");
                Backend.SavePlayerData();
            }
            Refill(reply);
        }
    }

    public void OpenUpgradeDialog(WeaponData w, bool isEquipped)
    {
        // Shows and prices at least one merge even when pieces are short: 7 spare pieces give 2,
        // but 2 pieces give 1 instead of 0. UpgradeWeapon then refuses the short stack.
        var results = Math.Max(1, NumberToMake(w, isEquipped));
        var cost = GetCostToUpgrade(w.tier, results);
        Menu.GetDialog<EquipmentUpgradeDialog>().Ask(w, results, cost, () => UpgradeWeapon(w, cost, isEquipped));
    }

    public void UpgradeWeapon(WeaponData w, int goldNeeded, bool isEquipped)
    {
        if (!CanAfford(goldNeeded))
            return;
        // Counted without the dialog's minimum of one, so a stack with under three usable pieces
        // stops here and nothing is sent.
        var numberToMake = NumberToMake(w, isEquipped);
        if (numberToMake < 1)
        {
            SayNotEnoughMaterials();
            return;
        }
        Send(About("UpgradeWeapon", w).With("monsterToEquip", isEquipped ? SelectedId : ""), book: reply =>
        {
            Backend.AddGold(-goldNeeded, "upgradeWeapon");
            RunRecord.AddTodayTasksProgress("UpgradeWeapon", numberToMake);
            RunRecord.AddWeeklyTasksProgress("UpgradeWeapon", numberToMake);
            RunRecord.AddSpecialEventProgress("upgradeWeapon", [w.type], [numberToMake]);
            Backend.SavePlayerData();
            Refill(reply);
        }, show: reply =>
        {
            Redraw(reply);
            // The booking stands either way, but the result is announced only on a visible screen.
            if (!IsShown)
                return;
            Menu.GetDialog<ReceiveEquipmentDialog>().Show(w.type, w.tier + 1);
            Celebrate();
        });
    }

    /// <summary>Words the bonus and the action button of the detail dialog.</summary>
    protected abstract void Describe(EquipmentDetailDialog dialog, WeaponData w, bool isEquipped);

    protected abstract void AskToTakeOff(WeaponData w, WeaponData? weaponToReplace);

    protected abstract void SayNotEnoughMaterials();

    /// <summary>
    /// Asks on behalf of this screen, as <see cref="BackendManager.Request(ServerEvent, Actor, Action{ScriptData}?, Action{ScriptData}?, Action?)"/>
    /// does: <paramref name="book"/> even once the menu has gone, <paramref name="show"/> only while the screen is there.
    /// </summary>
    /// <param name="change">What the request will do, for a screen that shows it ahead of the reply.</param>
    protected abstract void Send(ServerEvent request, Action<ScriptData> book, Action<ScriptData> show, WearChange? change = null);

    protected abstract void RefreshList();

    protected virtual void SortCache() { }

    protected virtual void Celebrate() { }

    protected virtual bool HasPicture(WeaponData w) => Menu.GetWeaponPrefab(w.type, w.tier) is not null;

    protected void ListFreePieces(EquipmentGrid grid, string kind) =>
        grid.Fill(FreeStacks(Backend.weaponData, kind).Where(HasPicture), w => OpenWeaponDetailDialog(w, false));

    static ServerEvent About(string key, WeaponData w) => new ServerEvent(key).With("type", w.type).With("tier", w.tier);

    // A reply may have replaced the stack while its dialog was open.
    static WeaponData Cached(WeaponData w) => Backend.weaponData.Find(stack => stack.type == w.type && stack.tier == w.tier) ?? w;

    /// <summary>
    /// Also opens the not-enough-gold dialog when it returns false. Holding exactly the price is
    /// enough.
    /// </summary>
    static bool CanAfford(int gold)
    {
        if (Player.gold < gold)
            Menu.notEnoughGoldDialog.Show();
        return Player.gold >= gold;
    }

    /// <summary>
    /// Sorting has to follow the new inventory, because the order of the old list is lost with it.
    /// </summary>
    void Refill(ScriptData reply)
    {
        Backend.SetWeaponInventory(reply.RequireObjectList("inventory"));
        Backend.monsterData.ForEach(monster => monster.SetStatToLevel(monster.level));
        SortCache();
    }

    void Redraw(ScriptData _)
    {
        UpdateCurrencyText();
        // Currency texts are refreshed even when hidden; the list and slots are not.
        if (!IsShown)
            return;
        RefreshList();
        SetEquipments(SelectedId);
    }
}

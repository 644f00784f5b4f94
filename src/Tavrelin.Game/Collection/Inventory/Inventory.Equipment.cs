/*
 * Fills in the equipment steps that the base class leaves to the inventory. Send applies a wear
 * change locally and redraws the slots, then asks the backend, and undoes the change if the reply
 * has errors. Slots are redrawn by a routine that spans a frame and is kept in slotRefill, so that
 * a newer redraw can replace it.
 */
namespace Tavrelin.Game.Collection;

// The equipment tab and the slots. Here wearing is free and shows at once, before the backend has answered.
public sealed partial class Inventory
{
    Routine? slotRefill;

    protected override EquipmentSlots Slots => Detail.Slots;

    protected override int UpgradePricePerTier => 1000;

    public void ShowWeaponInventoryType(string type)
    {
        currentTab = "weapon";
        View.ShowTab(View.weaponTab);
        View.weaponContent.Offset = 0;
        ShowWeaponInventory(type);
    }

    public void ShowWeaponInventory(string currentType)
    {
        foreach (var filter in View.KindFilters)
            filter.Mark(currentType);
        ListFreePieces(View.weaponContent, currentType);
    }

    public override void SetEquipments(string monsterID)
    {
        // An earlier refill may still be waiting for its frame, and would then draw the slots for
        // the monster selected before.
        slotRefill?.Stop();
        slotRefill = Run(RefillSlots(monsterID));
    }

    protected override void Describe(EquipmentDetailDialog dialog, WeaponData w, bool isEquipped)
    {
        dialog.StatIcon.Sprite = Stage.Resources.Find(StatRow.IconOf(w.statBonusType));
        dialog.StatIcon.Visible = dialog.StatIcon.Sprite is not null;
        dialog.Bonus.Text = Numbers.Plain(w.statBonusValue);
        dialog.Action.Label.Term = isEquipped ? "unequipped" : "wear";
    }

    protected override void AskToTakeOff(WeaponData w, WeaponData? weaponToReplace) => UnEquipWeapon(w, 0, weaponToReplace);

    protected override void SayNotEnoughMaterials() => Menu.ShowMessageDialog("not_enough_materials");

    protected override void Send(ServerEvent request, Action<ScriptData> book, Action<ScriptData> show, WearChange? change = null)
    {
        // Without a change nothing is shown ahead, and the screen waits for the reply.
        if (change is not null)
        {
            change.Apply();
            SetEquipments(SelectedId);
        }
        BackendManager.Send(request, reply =>
        {
            // What was shown ahead of the reply is taken back even once the menu has gone, as the backend never made it.
            if (reply.HasErrors)
                change?.Undo();
            BackendManager.Deliver(request, reply, this, book, show, failed: () =>
            {
                // For a reply with errors the undo has already run, so this redraws the slots as
                // they were before the press.
                if (IsShown)
                    SetEquipments(SelectedId);
                Backend.OnError();
            });
        });
    }

    /// <summary>
    /// Goes back to all kinds, whatever filter was marked.
    /// </summary>
    protected override void RefreshList() => ShowWeaponInventory(EquipmentRules.AllKinds);

    protected override void Celebrate() => Run(Menu.SpawnFireWorks());

    IEnumerable<Wait> RefillSlots(string monsterID)
    {
        DestroyEquipmentIcons();
        yield return Wait.Frame;
        // Has to come before the loop, which looks at what each slot wears now. An empty slot then
        // shows its hint only if a free piece of its kind exists.
        base.SetEquipments(monsterID);
        foreach (var slot in Slots.All.Where(slot => slot.Worn is null))
            slot.CanBeWorn.Visible = EquipmentRules.FreeStacks(Backend.weaponData, slot.Kind).Any();
    }
}

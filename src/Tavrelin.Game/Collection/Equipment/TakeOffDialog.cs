/*
 * Asks for gold before a piece comes off: Ask draws it, then the inherited Ask prices the button
 * and shows the dialog.
 */
namespace Tavrelin.Game.Collection;

/// <summary>Names the price of taking a piece off.</summary>
public sealed class TakeOffDialog : PaidEquipmentDialog
{
    readonly EquipmentTile tile = new(190);

    public TakeOffDialog() : base("unequipped", "equipment_take_off_text") => Pictures.Add(tile);

    public void Ask(WeaponData stack, int price, Action confirmed)
    {
        tile.Set(stack.type, stack.tier);
        Ask(price, confirmed);
    }
}

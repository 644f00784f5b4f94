/*
 * Asks for gold before a merge: Ask fills both tiles, then the inherited Ask prices the button and
 * shows the dialog.
 */
namespace Tavrelin.Game.Collection;

/// <summary>Shows what a merge takes and makes.</summary>
public sealed class EquipmentUpgradeDialog : PaidEquipmentDialog
{
    public EquipmentUpgradeDialog() : base("equipment_upgrade", "equipment_upgrade_text") =>
        Pictures.Add(Source, new Picture("icons/arrow", 80), Result);

    public EquipmentTile Source { get; } = new(190);
    public EquipmentTile Result { get; } = new(190);

    public void Ask(WeaponData stack, int results, int price, Action confirmed)
    {
        // Shows all the pieces used up: 2 results take 6.
        Source.Set(stack.type, stack.tier, results * EquipmentRules.PiecesPerMerge);
        Result.Set(stack.type, stack.tier + 1, results);
        Ask(price, confirmed);
    }
}

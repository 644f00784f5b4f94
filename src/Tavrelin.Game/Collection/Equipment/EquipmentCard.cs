/*
 * Draws one equipment stack as a pressable card and remembers it for whoever handles the press.
 */
namespace Tavrelin.Game.Collection;

/// <summary>The free pieces of one stack.</summary>
public sealed class EquipmentCard : PlateButton
{
    readonly EquipmentTile tile = new EquipmentTile(144).Dock(Side.Top, 0, 8);

    public EquipmentCard() : base(Theme.Card, 160, 238) => Add(tile, Count.At(0, -74), CanMerge.Dock(Side.TopRight, -6, -6));

    public WeaponData? Stack { get; private set; }
    public Label Count { get; } = new(Theme.Heading, 144, 56);
    public Badge CanMerge { get; } = new();

    /// <summary>
    /// Count and badge are computed here once, so a stack that changes later must be set again. The
    /// badge shows when at least one piece can be made.
    /// </summary>
    public void Set(WeaponData stack)
    {
        Stack = stack;
        tile.Set(stack.type, stack.tier);
        Count.Text = $"x{EquipmentRules.GetWeaponLeft(stack, false)}";
        CanMerge.Visible = EquipmentRules.NumberToMake(stack, false) > 0;
    }
}

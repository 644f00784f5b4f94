/*
 * Draws one equipment slot, which is either empty, as the constructor and Clear leave it, or
 * filled by Wear, which records the stack and makes the tile clickable.
 */
namespace Tavrelin.Game.Collection;

/// <summary>The place where a monster wears one kind of equipment.</summary>
public sealed class EquipmentSlot : EquipmentTile
{
    public EquipmentSlot(string kind, float size) : base(size)
    {
        Name = (Kind = kind) + "Slot";
        Add(CanBeWorn.Dock(Side.TopLeft, -10, -6), CanMerge.Scaled(0.8f).Dock(Side.TopLeft, -10, -6));
        Clear();
    }

    public string Kind { get; }
    public WeaponData? Worn { get; private set; }
    public Badge CanMerge { get; } = new();

    public Box CanBeWorn { get; } = new Box(Theme.GreenButton with { Radius = 99, Lip = 0, Shadow = 0, OutlineWidth = 3 }, 36, 36)
        .Holding(new Picture("icons/plus", 24));

    public void Wear(WeaponData stack, Action clicked)
    {
        Worn = stack;
        Set(stack.type, stack.tier);
        Pressable(clicked);
        // The piece worn here counts too, so two spare pieces beside it are enough for a merge.
        CanMerge.Visible = EquipmentRules.NumberToMake(stack, true) > 0;
    }

    public void Clear()
    {
        Worn = null;
        SetEmpty(Kind);
        IgnoresPointer = true;
        CanMerge.Visible = CanBeWorn.Visible = false;
    }
}

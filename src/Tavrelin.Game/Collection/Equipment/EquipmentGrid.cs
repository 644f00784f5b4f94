/*
 * Lays out equipment stacks as cards and reports taps: Fill assigns each card's handler afresh, so
 * a reused card answers for its current stack only.
 */
namespace Tavrelin.Game.Collection;

/// <summary>Equipment cards, five to a row.</summary>
public sealed class EquipmentGrid(float height) : CardGrid<WeaponData, EquipmentCard>(
    height, 5, new(MonsterCard.CellWidth, MonsterCard.CellHeight), () => new(), "equipment_none")
{
    public void Fill(IEnumerable<WeaponData> stacks, Action<WeaponData> tapped) => Fill(stacks, (card, stack) =>
    {
        card.Set(stack);
        card.Clicked = () => tapped(stack);
    });
}

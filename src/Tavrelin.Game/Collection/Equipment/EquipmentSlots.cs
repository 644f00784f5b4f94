namespace Tavrelin.Game.Collection;

/// <summary>A monster's five slots, for a view to place.</summary>
public sealed class EquipmentSlots(float size)
{
    public IReadOnlyList<EquipmentSlot> All { get; } = [.. EquipmentRules.Kinds.Select(kind => new EquipmentSlot(kind, size))];

    public EquipmentSlot? Find(string kind) => All.FirstOrDefault(slot => slot.Kind == kind);
}

namespace Tavrelin.Game.Collection;

/// <summary>Counting equipment.</summary>
public static class EquipmentRules
{
    public const string AllKinds = "all";
    public const int PiecesPerMerge = 3;

    public static IReadOnlyList<string> Kinds { get; } = ["armor", "boots", "gloves", "helmet", "weapon"];

    /// <param name="isEquipped">The stack was reached through a slot, so the piece worn there counts too.</param>
    public static int GetWeaponLeft(WeaponData w, bool isEquipped) => w.number - w.monsterEquipped.Count + (isEquipped ? 1 : 0);

    /// <summary>How many pieces of the next tier the stack would make.</summary>
    public static int NumberToMake(WeaponData w, bool isEquipped) => GetWeaponLeft(w, isEquipped) / PiecesPerMerge;

    /// <summary>The stacks of one kind, or of <see cref="AllKinds"/>, that hold a piece that nobody wears.</summary>
    public static IEnumerable<WeaponData> FreeStacks(IEnumerable<WeaponData> stacks, string kind) =>
        stacks.Where(w => (kind == AllKinds || w.type == kind) && w.type != "" && w.tier != 0 && GetWeaponLeft(w, false) >= 1);
}

/// <summary>A monster putting a piece of a stack on or taking it off, as far as the device knows.</summary>
public sealed record WearChange(WeaponData Stack, string MonsterId, bool PutsOn)
{
    public void Apply() => Set(PutsOn);

    /// <summary>Harmless once another reply has replaced the stack.</summary>
    public void Undo() => Set(!PutsOn);

    void Set(bool isWorn)
    {
        if (isWorn)
            Stack.monsterEquipped.Add(MonsterId);
        else
            Stack.monsterEquipped.Remove(MonsterId);
    }
}

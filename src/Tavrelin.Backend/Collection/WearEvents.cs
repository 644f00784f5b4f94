namespace Tavrelin.Backend.Collection;

/// <summary>Wearing, swapping and merging equipment. Every reply carries all of the player's equipment.</summary>
static class WearEvents
{
    const int PiecesPerMerge = 3;

    [Handles("equipWeapon")]
    public static object Equip(EventContext context)
    {
        var (equipment, type, tier) = Read(context);
        equipment.PutOn(context.Player.Monsters.Get(context.Attributes.Text("monsterID")), type, tier);
        return new { inventory = equipment.Inventory() };
    }

    [Handles("unequipWeapon")]
    public static object Unequip(EventContext context)
    {
        var (equipment, type, _) = Read(context);
        var wearer = TakeOff(context, "monsterID");
        if (context.Attributes.Int("weaponToReplace", 0, EquipmentTable.MaxTier) is > 0 and var replacement)
            equipment.PutOn(wearer, type, replacement);
        return new { inventory = equipment.Inventory() };
    }

    /// <summary>A monster that is named gives its own piece to the merge, and wears one of the results.</summary>
    [Handles("UpgradeWeapon")]
    public static object Upgrade(EventContext context)
    {
        var (equipment, type, tier) = Read(context);
        Refusal.Unless(tier < EquipmentTable.MaxTier, "tier", "AT_MAXIMUM");
        var wearer = context.Attributes.Text("monsterToEquip") == "" ? null : TakeOff(context, "monsterToEquip");
        var made = (equipment.Find(type, tier)?.Free ?? 0) / PiecesPerMerge;
        Refusal.Unless(made > 0, "equipment", "NOT_ENOUGH");

        equipment.Take(type, tier, made * PiecesPerMerge);
        equipment.Add(type, tier + 1, made);
        if (wearer is not null)
            equipment.PutOn(wearer, type, tier + 1);
        context.Progress.Count(Counters.UpgradeWeapon, made);
        return new { inventory = equipment.Inventory() };
    }

    static (Equipment Equipment, string Type, int Tier) Read(EventContext context) =>
        (context.Player.Equipment, context.Attributes.Text("type"), context.Attributes.Int("tier"));

    /// <summary>Takes the event's piece off the monster that an attribute names, which must be wearing it.</summary>
    static Monster TakeOff(EventContext context, string attribute)
    {
        var (equipment, type, tier) = Read(context);
        var wearer = context.Player.Monsters.Get(context.Attributes.Text(attribute));
        Refusal.Unless(equipment.Find(type, tier)?.MonsterEquipped.Remove(wearer.Id) == true, "equipment", "NOT_WORN");
        return wearer;
    }
}

/*
 * Connects equipment events and the login document to the player's Equipment, which holds the
 * stacks, and to EquipmentTable, which knows the bonuses.
 */
namespace Tavrelin.Backend.Collection;

/// <summary>Gaining and looking at equipment.</summary>
static class EquipmentEvents
{
    /// <summary>
    /// Adds a single piece; Equipment.Add refuses an unknown kind or tier before any stack changes.
    /// The reply lists the whole inventory, not just the new piece.
    /// </summary>
    [Handles("addWeapon")]
    public static object Add(EventContext context)
    {
        var equipment = context.Player.Equipment;
        equipment.Add(context.Attributes.Text("type"), context.Attributes.Int("tier"));
        return new { inventory = equipment.Inventory() };
    }

    [Handles("getWeaponStatBonus")]
    public static object GetStatBonus(EventContext context) =>
        new { data = EquipmentTable.Piece(context.Attributes.Text("type"), context.Attributes.Int("tier")) };

    /// <summary>An empty place of a team is asked about too, so an unknown monster simply wears nothing.</summary>
    [Handles("getMonsterWeapon")]
    public static object GetWorn(EventContext context)
    {
        var monsterId = context.Attributes.Text("monsterID");
        // The owner may be another player than the caller; if none is found, the reply is an empty
        // list.
        var owner = context.FindPlayer(context.Attributes.Text("playerID"));
        return new { weaponsEquipped = owner?.Equipment.WornBy(monsterId) ?? [] };
    }

    [AddsToLogin]
    public static void AddToLogin(Player player, ScriptData document) =>
        document["weaponInventory"] = player.Equipment.Inventory();
}

/*
 * Keeps the device's lists of equipment and items in step with the backend. Full inventories
 * replace a list outright, while the Local methods only add what the backend has already granted
 * and send no request. Equipment is held as stacks, one entry for a type and tier with a number,
 * and is sorted again after each change to the list. Monsters look up their equipment in these
 * stacks, so the stacks have to be loaded first.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tavrelin.Game.Data;

// The player's equipment and items.
public sealed partial class BackendManager
{
    /// <summary>
    /// The query runs only when enumerated, so a caller that keeps the result should copy it, as
    /// SetMonsterInventory does.
    /// </summary>
    public IEnumerable<WeaponData> StacksWornBy(string monsterId) =>
        weaponData.Where(stack => stack.monsterEquipped.Contains(monsterId));

    /// <summary>
    /// The list is cleared before the stacks are read, so the argument must not be a lazy query
    /// over weaponData.
    /// </summary>
    public void SetWeaponInventory(IEnumerable<ScriptData> stacks)
    {
        weaponData.Clear();
        weaponData.AddRange(stacks.Select(WeaponData.FromStack));
        weaponData.Sort(WeaponData.Compare);
    }

    /// <summary>
    /// An entry without a code or an amount is kept, as "" or 0, rather than refused.
    /// </summary>
    public void SetItemInventory(IEnumerable<ScriptData> items)
    {
        itemData.Clear();
        itemData.AddRange(items.Select(item => new ItemData(item.GetString("shortCode") ?? "", item.GetInt("amount") ?? 0)));
    }

    /// <summary>Notes on the device items that the backend has already granted.</summary>
    public void AddItemLocally(string shortCode, int amount)
    {
        if (itemData.Find(item => item.shortCode == shortCode) is { } stack)
            stack.amount += amount;
        else
            itemData.Add(new ItemData(shortCode, amount));
    }

    public void AddWeapon(string? type, int tier)
    {
        if (!IsRealWeapon(type, tier, "weapon"))
            return;
        // The reply carries the whole inventory, so the list is rebuilt and WeaponData objects
        // taken from it earlier are no longer in it.
        Request(
            new ServerEvent("addWeapon").With("type", type).With("tier", tier),
            data => SetWeaponInventory(data.RequireObjectList("inventory")));
    }

    /// <summary>Notes on the device equipment that the backend has already granted.</summary>
    public void AddWeaponLocally(string? type, int tier, int numberToAdd)
    {
        if (!IsRealWeapon(type, tier, "weapon locally"))
            return;
        // Type and tier together identify a stack. A new one gets its stat bonus on the device,
        // without the request that GetWeaponStatBonus makes.
        if (weaponData.Find(owned => owned.type == type && owned.tier == tier) is not { } stack)
        {
            stack = new WeaponData { type = type, tier = tier };
            stack.SetWeaponStatBonusLocally();
            weaponData.Add(stack);
        }
        stack.number += numberToAdd;
        // A new stack was appended at the end, so the order has to be restored.
        weaponData.Sort(WeaponData.Compare);
    }

    /// <summary>
    /// Writes into the object passed in once the reply arrives; onLoaded runs after both fields are
    /// set.
    /// </summary>
    public void GetWeaponStatBonus(WeaponData w, Action? onLoaded = null) =>
        Request(new ServerEvent("getWeaponStatBonus").With("type", w.type).With("tier", w.tier), data =>
        {
            var bonus = data.RequireObject("data");
            w.statBonusType = bonus.GetString("statBonusType") ?? "";
            w.statBonusValue = bonus.RequireInt("statBonusValue");
            onLoaded?.Invoke();
        });

    /// <summary>Asks what another player's monster wears. Its stats stay as they are.</summary>
    public void GetMonsterEquipments(MonsterData monster, string playerID)
    {
        // Cleared when asking, so the old equipment is gone while the reply is pending.
        monster.weaponsEquipped.Clear();
        Request(
            new ServerEvent("getMonsterWeapon").With("playerID", playerID).With("monsterID", monster.objectId),
            data => monster.weaponsEquipped.AddRange(WeaponData.WornBy(data)));
    }

    /// <summary>
    /// Refuses an empty type or tier 0 and sends a debug message naming the current scene. The type
    /// is judged first, so a call with both faults is reported as "null". The attribute lets
    /// callers treat the type as not null after true.
    /// </summary>
    bool IsRealWeapon([NotNullWhen(true)] string? type, int tier, string what)
    {
        if (!string.IsNullOrEmpty(type) && tier != 0)
            return true;
        SendDebugMessage($"added {(string.IsNullOrEmpty(type) ? "null" : "tier zero")} {what} from {Stage.Scenes.CurrentName}");
        return false;
    }
}

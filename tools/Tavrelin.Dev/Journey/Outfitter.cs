/*
 * Works through equipment chores one at a time until none is left: first it strips monsters
 * outside the team, then hands free pieces to the team, then merges. NextChore only reads the
 * game's data and returns the action, which Run carries out in the inventory. Since each chore
 * changes the stacks, the next is worked out from scratch. Nothing happens before the "levelUp"
 * lessons are complete.
 */
namespace Tavrelin.Dev;

/// <summary>Gives the team the best equipment there is, and merges what is left over when gold is plentiful.</summary>
sealed class Outfitter(Playtest game, Navigator navigator) : IErrand
{
    const int GoldPerMergedTier = 4000;

    readonly Roster roster = new(game);

    List<WeaponData> Stacks => game.Get<BackendManager>().weaponData;

    /// <summary>
    /// Highest tier first, so the best pieces are handed out before lesser ones are considered.
    /// </summary>
    IEnumerable<WeaponData> Free =>
        EquipmentRules.FreeStacks(Stacks, EquipmentRules.AllKinds).OrderByDescending(stack => stack.tier);

    public void Run()
    {
        while (TutorialManager.IsComplete("levelUp") && NextChore() is not null)
        {
            var inventory = navigator.GoToInventory();
            // Asked again, because the way to the inventory runs the Autopilot, which may have
            // changed the stacks or left nothing to do.
            NextChore()?.Invoke(inventory);
            navigator.Proceed();
        }
    }

    Action<InventoryView>? NextChore()
    {
        var team = roster.Team;
        foreach (var benched in roster.Owned.Except(team))
        {
            if (Stacks.Find(stack => stack.monsterEquipped.Contains(benched.objectId)) is { } worn)
                return inventory => TakeOff(inventory, benched, worn);
        }
        foreach (var stack in Free)
        {
            // The member with the lowest tier of that kind is served first, and only by a better
            // piece. With tiers 0, 2 and 3 worn, a free tier 2 goes to the first; with 2, 2 and 3
            // it goes to nobody.
            if (team.MinBy(member => TierWorn(member, stack.type)) is { } wearer && TierWorn(wearer, stack.type) < stack.tier)
                return inventory => Wear(inventory, wearer, stack);
            var made = EquipmentRules.NumberToMake(stack, isEquipped: false);
            // Making two pieces from a tier 3 stack asks for 2 * 3 * 4000 = 24000 gold in hand.
            if (made > 0 && game.PlayerData.gold >= made * stack.tier * GoldPerMergedTier)
                return inventory => Merge(inventory, stack);
        }
        return null;
    }

    /// <summary>
    /// Wearing nothing counts as tier 0, so a piece of tier 1 is already a gain.
    /// </summary>
    int TierWorn(MonsterData monster, string kind) =>
        Stacks.Find(stack => stack.type == kind && stack.monsterEquipped.Contains(monster.objectId))?.tier ?? 0;

    void TakeOff(InventoryView inventory, MonsterData monster, WeaponData stack)
    {
        Select(inventory, monster);
        game.Click(inventory.Detail.Slots.Find(stack.type)!).Click(game.Find<EquipmentDetailDialog>().Action);
    }

    void Wear(InventoryView inventory, MonsterData monster, WeaponData stack)
    {
        Select(inventory, monster);
        game.Click(Open(inventory, stack).Action);
    }

    /// <summary>
    /// The second dialog is looked up only after the first click has run, as the chained call
    /// evaluates its argument then.
    /// </summary>
    void Merge(InventoryView inventory, WeaponData stack) =>
        game.Click(Open(inventory, stack).Upgrade).Click(game.Find<EquipmentUpgradeDialog>().Confirm);

    void Select(InventoryView inventory, MonsterData monster)
    {
        game.Click(inventory.monsterTab);
        navigator.TapCard(monster);
    }

    EquipmentDetailDialog Open(InventoryView inventory, WeaponData stack)
    {
        game.Click(inventory.weaponTab);
        navigator.TapCard(inventory.weaponContent, inventory.weaponContent.Items.ToList().IndexOf(stack));
        return game.Find<EquipmentDetailDialog>();
    }
}

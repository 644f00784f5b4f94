/*
 * Takes a chest from being won to being opened: it enters a slot or the waiting queue, its unlock
 * clock is started, and its rewards are rolled once the time has run out. The handlers share the
 * player's ChestSlots and take kinds and times from ChestTable. Unlock must precede Open, because
 * a chest without a start time is not ready.
 */
namespace Tavrelin.Backend.Home;

/// <summary>Winning, unlocking and opening chests. The game books what a chest holds.</summary>
static class ChestEvents
{
    [Handles("getChestsData")]
    public static object GetChests(EventContext context) =>
        new { data = new { currentTime = context.NowMilliseconds, chests = context.Player.Chests.Slotted } };

    [Handles("AddChestByType")]
    public static void AddByType(EventContext context) => ChestSlots.Give(context.Player, context.Attributes.Text("type"));

    /// <summary>A battle's chest, or none when the slots are full. All are wooden until one has been opened.</summary>
    [Handles("AddChest")]
    public static object? AddFromBattle(EventContext context)
    {
        var player = context.Player;
        if (player.Chests.IsFull)
            return null;

        var kind = player.Document.Int(Counters.Chest) == 0
            ? ChestTable.All[0]
            : context.Random.PickWeighted(ChestTable.All, kind => kind.DropWeight);
        ChestSlots.Give(player, kind.Type);
        return new { chestType = kind.Type };
    }

    [Handles("UnlockChest")]
    public static void Unlock(EventContext context)
    {
        var slots = context.Player.Chests;
        var chest = slots.Get(context.Attributes.Text("chestID"));
        var now = context.NowMilliseconds;
        Refusal.Unless(chest.FirstTimeOpened is null, "chestID", "NOT_LOCKED");
        // A chest whose time has run out no longer counts as unlocking, so another can be started
        // before it is opened.
        Refusal.Unless(!slots.Slotted.Exists(other => other.IsUnlocking(now)), "chestID", "ANOTHER_IS_UNLOCKING");
        chest.FirstTimeOpened = now;
    }

    [Handles("OpenChest2")]
    public static object Open(EventContext context)
    {
        var slots = context.Player.Chests;
        var chest = slots.Get(context.Attributes.Text("chestID"));
        Refusal.Unless(chest.IsReady(context.NowMilliseconds), "chestID", "NOT_READY");

        // The chest must leave before FillSlots runs, which moves waiting chests in only while a
        // slot is free.
        slots.Slotted.Remove(chest);
        slots.FillSlots(context);
        // The first count raises the achievement counter that AddFromBattle reads, the second the
        // daily and weekly tasks.
        context.Progress.Count(Counters.Chest);
        context.Progress.Count(Counters.OpenChest);

        var dungeonsCleared = Math.Clamp(context.Player.Document.Dungeon, 0, Dungeons.Last);
        return new { rewards = ChestTable.Get(chest.Type).Roll(context.Random, dungeonsCleared) };
    }
}

namespace Tavrelin.Dev;

/// <summary>The chest slots alone, hosted as on a result scene.</summary>
public static class ChestBench
{
    /// <summary>Signs in a veteran who holds these chests, and shows the slots.</summary>
    public static ChestSlots OpenChestSlots(this Playtest game, params string[] kinds)
    {
        game.AsVeteran(player => Array.ForEach(kinds, kind => Backend.Home.ChestSlots.Give(player, kind)));
        var root = new Backdrop();
        var slots = new ChestSlots(ChestSlotsHost.ResultScene(root));
        Stage.Scenes.Define("chestSlots", () => root.Holding(slots.View));
        game.Load("chestSlots");
        slots.GetChestsData();
        game.Settle();
        return slots;
    }
}

using System.Text.Json.Serialization;

namespace Tavrelin.Backend.Home;

/// <summary>A chest in its slot, as the game reads it.</summary>
public sealed record Chest([property: JsonPropertyName("_id")] ObjectId Id, string Type, int Position)
{
    /// <summary>When the unlock began, in milliseconds since 1970; null while the chest is locked.</summary>
    public long? FirstTimeOpened { get; set; }

    public bool IsReady(long now) => now - FirstTimeOpened >= ChestTable.Get(Type).UnlockSeconds * 1000L;

    public bool IsUnlocking(long now) => FirstTimeOpened is not null && !IsReady(now);
}

/// <summary>A player's four chest slots. A chest that was a reward waits for a slot, rather than being lost.</summary>
public sealed class ChestSlots : IDocument
{
    public const int SlotCount = 4;

    public static string Kind => "chests";

    public List<Chest> Slotted { get; init; } = [];

    public Queue<string> Waiting { get; init; } = [];

    [JsonIgnore]
    public bool IsFull => Slotted.Count == SlotCount;

    public static void Give(Player player, string type)
    {
        player.Chests.Waiting.Enqueue(ChestTable.Get(type).Type);
        player.Chests.FillSlots(player.Context);
    }

    /// <summary>One of this player's chests. Any other id refuses the event.</summary>
    public Chest Get(string id) => Slotted.Find(chest => chest.Id.Value == id) ?? throw new Refusal("chestID", "UNKNOWN");

    internal void FillSlots(EventContext context)
    {
        while (!IsFull && Waiting.TryDequeue(out var type))
        {
            var position = Enumerable.Range(0, SlotCount).Except(Slotted.Select(chest => chest.Position)).First();
            Slotted.Add(new Chest(new ObjectId(context.NewId()), type, position));
        }
    }
}

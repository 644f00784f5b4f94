namespace Tavrelin.Backend.Collection;

/// <summary>A player's evolution materials, by short code.</summary>
public sealed class Items : IDocument
{
    public static string Kind => "items";

    public Dictionary<string, int> Amounts { get; init; } = [];

    public int AmountOf(string shortCode) => Amounts.GetValueOrDefault(shortCode);

    public void Add(string shortCode, int amount = 1) => Amounts[shortCode] = checked(AmountOf(shortCode) + amount);

    /// <summary>Uses up items, or refuses the event when there are too few.</summary>
    public void Take(string shortCode, int amount)
    {
        Refusal.Unless(AmountOf(shortCode) >= amount, "items", "NOT_ENOUGH");
        Add(shortCode, -amount);
    }

    [AddsToLogin]
    internal static void AddToLogin(Player player, ScriptData document) =>
        document["itemInventory"] = player.Items.Amounts.Select(item => new { shortCode = item.Key, amount = item.Value });
}

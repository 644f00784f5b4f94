namespace Tavrelin.Backend.Campaign;

/// <summary>A player's best ratings and defeats in the campaign.</summary>
public sealed class CampaignRecord : IDocument
{
    public static string Kind => "campaign";

    /// <summary>One entry for each order from 1 on; 0 where the dungeon was never won.</summary>
    public List<int> Stars { get; init; } = [];

    /// <summary>By order, how often a dungeon was lost or left.</summary>
    public Dictionary<int, int> Defeats { get; init; } = [];

    public int StarsOf(int order) => Stars.ElementAtOrDefault(order - 1);

    public void Rate(int order, int stars)
    {
        while (Stars.Count < order)
            Stars.Add(0);
        Stars[order - 1] = Math.Max(Stars[order - 1], stars);
    }

    [AddsToLogin]
    internal static void AddToLogin(Player player, ScriptData document) =>
        document["dungeonStars"] = player.Get<CampaignRecord>().Stars;
}

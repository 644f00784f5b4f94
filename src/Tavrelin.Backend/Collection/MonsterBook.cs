namespace Tavrelin.Backend.Collection;

/// <summary>The species that a player has ever owned, and those whose reward is claimed, by short code.</summary>
public sealed class MonsterBook : IDocument
{
    public static string Kind => "monsterBook";

    public List<string> Found { get; init; } = [];

    public List<string> Claimed { get; init; } = [];

    public void MarkFound(string shortCode)
    {
        if (!Found.Contains(shortCode))
            Found.Add(shortCode);
    }
}

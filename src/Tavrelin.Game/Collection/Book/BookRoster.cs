namespace Tavrelin.Game.Collection;

/// <summary>The pages of the monster book: each element's short codes, in the catalogue's order.</summary>
public static class BookRoster
{
    public static IReadOnlyDictionary<string, string[]> monstersByElements { get; } = MonsterCatalogue.Entries
        .GroupBy(entry => entry.Element, entry => entry.shortCode)
        .ToDictionary(page => page.Key, page => page.ToArray());
}

using Tavrelin.Backend.Collection;
using Tavrelin.Backend.Content;

namespace Tavrelin.Dev;

/// <summary>Everything that is checked about content/. Each fault names its file and key.</summary>
public static class ContentLint
{
    public static List<string> Run(string contentRoot) =>
    [
        .. ContentCheck.Run().Concat(SpeciesFaults()).Select(fault => fault.ToString()),
        .. ResourceLint.Run(contentRoot),
        .. LanguageLint.Run(contentRoot),
    ];

    /// <summary>The backend's species table against the game's catalogue.</summary>
    static IEnumerable<ContentFault> SpeciesFaults()
    {
        const string File = "tables/species.json";
        foreach (var entry in MonsterCatalogue.Entries)
        {
            var stars = MonsterCatalogue.StarsOf(entry.shortCode);
            if (SpeciesTable.Find(entry.shortCode) is not { } species)
                yield return new(File, entry.shortCode, "is in the catalogue but not in the table");
            else if (species.Stars != stars || species.Element != entry.Element)
                yield return new(File, entry.shortCode, $"the catalogue says {stars} stars and {entry.Element}");
        }
        foreach (var species in SpeciesTable.All.Where(species => MonsterCatalogue.Find(species.ShortCode) is null))
            yield return new(File, species.ShortCode, "is not in the catalogue");
    }
}

using Tavrelin.Backend.Collection;
using Tavrelin.Backend.Content;
using Tavrelin.Backend.Economy;
using Tavrelin.Backend.Home;

namespace Tavrelin.Dev;

/// <summary>Everything that is checked about content/. Each fault names its file and key.</summary>
public static class ContentLint
{
    public static List<string> Run(string contentRoot) =>
    [
        .. ContentCheck.Run().Concat(SpeciesFaults()).Concat(FestivalFaults()).Select(fault => fault.ToString()),
        .. ResourceLint.Run(contentRoot),
        .. LanguageLint.Run(contentRoot),
        .. NameLint.Run(contentRoot, NameLint.Shipped()),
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

    /// <summary>
    /// The summon festival is one event with one monster: the summon hall's card features, period by period, the line of the
    /// monster that the home screen's festival dialog offers.
    /// </summary>
    static IEnumerable<ContentFault> FestivalFaults()
    {
        var (hall, festival) = (SummonTable.Current, EventTable.Current);
        var prizes = festival.SummonPrizes.Select(prize => prize.Split('.')[0]).ToList();
        if (hall.EventDays != festival.SummonEventDays || !hall.EventLines.SequenceEqual(prizes))
            yield return new("tables/summons.json", "eventLines", "must run as the festival's prizes do in tables/events.json");
    }
}

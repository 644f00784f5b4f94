using System.Text.RegularExpressions;
using Tavrelin.Backend.Collection;
using Tavrelin.Backend.Home;
using Table = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Tavrelin.Dev;

/// <summary>
/// One thing, one name: a monster or an event is called alike in its table, in its own term, and in every text that writes its
/// name out, in every language. A text may bend a name as its grammar asks ("праздника призыва" for "Праздник призыва").
/// </summary>
public static class NameLint
{
    const string Thai = "Thai";

    /// <summary>The term that names a thing, and the names that its table gives it in English and in Thai, if it has a table.</summary>
    public sealed record Named(string Term, string? Source = null, string? English = null, string? Thai = null);

    /// <summary>Every form of every species, every special event, and the summon festival, whose name is a term alone.</summary>
    public static IEnumerable<Named> Shipped() =>
    [
        .. SpeciesTable.All.Select(species => new Named(
            species.Stage == 1 ? species.Line : species.ShortCode, $"tables/species.json: {species.ShortCode}", species.Name,
            species.ThaiName)),
        .. new[] { EventTable.Current.Weekly, EventTable.Current.BiWeekly, EventTable.Current.GemShop }
            .SelectMany(track => track).Select(each => each.EventName).Distinct()
            .Select(name => new Named(name, $"tables/events.json: {name}", name)),
        new("summon_event"),
    ];

    public static List<string> Run(string contentRoot, IEnumerable<Named> names)
    {
        var localization = new Localization(contentRoot, new Settings());
        var (english, thai) = (localization.Table(Localization.English), localization.Table(Thai));
        var named = names.Where(name => english.ContainsKey(name.Term)).ToList();

        List<string> faults =
        [
            .. from name in named
               from given in (IEnumerable<(string Language, Table Table, string? Own)>)
                   [(Localization.English, english, name.English), (Thai, thai, name.Thai)]
               let term = given.Table.GetValueOrDefault(name.Term)
               where given.Own is not null && term is not null && term != given.Own
               select $"{name.Source} is \"{given.Own}\" there but \"{term}\" in {Localization.FileName(given.Language)}",
        ];

        var terms = named.Select(name => name.Term).ToHashSet();
        var writtenOut = (
            from entry in english
            where !terms.Contains(entry.Key)
            from name in named
            where WritesOut(entry.Value, english[name.Term])
            select (Text: entry.Key, Name: name.Term)).ToList();
        foreach (var (language, _) in Languages.AtLaunch)
        {
            var table = localization.Table(language);
            faults.AddRange(
                from use in writtenOut
                let own = table.GetValueOrDefault(use.Name)
                where own is not null && table.ContainsKey(use.Text) && !Holds(table[use.Text], own)
                select $"content/locales/{Localization.FileName(language)}: \"{use.Text}\" writes out {use.Name} otherwise " +
                    $"than \"{own}\"");
        }
        return faults;
    }

    /// <summary>
    /// An English text names a thing as its term writes it, capitals and all: "the aurora glowed" or "a gold rush" speak of
    /// no monster and no event.
    /// </summary>
    static bool WritesOut(string text, string name) => Regex.IsMatch(text, $@"(?<!\w){Regex.Escape(name)}(?!\w)");

    /// <summary>Each word of the name in turn, though its last letter may have changed and a letter or two follow.</summary>
    static bool Holds(string text, string name)
    {
        var stems = name.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => Regex.Escape(word.Length > 3 ? word[..^1] : word));
        return Regex.IsMatch(text, string.Join(@"\w*\W+", stems), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    }
}

using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Rune = System.Text.Rune;
using Table = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Tavrelin.Dev;

/// <summary>English has every term in use, and every language has English's terms in a form that the game can show.</summary>
public static partial class LanguageLint
{
    const string Thai = "Thai";
    const int WordsOfASentence = 4;
    const float MostCopiedShare = 0.2f;

    public static List<string> Run(string contentRoot)
    {
        var localization = new Localization(contentRoot, new Settings());
        var samples = new TermSamples(contentRoot);
        var languages = Languages.AtLaunch.Select(language => language.Name);

        List<string> faults = [];
        foreach (var language in languages.OrderBy(language => language != Localization.English))
        {
            var file = "content/locales/" + Localization.FileName(language);
            try
            {
                faults.AddRange(Check(localization, language, samples).Select(fault => $"{file}: {fault}"));
            }
            catch (JsonException exception)
            {
                return [.. faults, $"{file}: {exception.Message}"];
            }
        }
        var uses = UsedTerms.Find(contentRoot).Concat(samples.Terms.Select(term => (TermSamples.File, Term: term)));
        faults.AddRange(uses.Where(use => !localization.Has(use.Term)).Select(use => $"{use.File}: no term \"{use.Term}\""));
        return faults;
    }

    static IEnumerable<string> Check(Localization localization, string language, TermSamples samples)
    {
        var (english, table) = (localization.Table(Localization.English), localization.Table(language));
        if (table.Count == 0)
            return ["is missing or empty"];
        return
        [
            .. english.Keys.Except(table.Keys).Select(term => $"\"{term}\" is missing"),
            .. table.Keys.Except(english.Keys).Select(term => $"\"{term}\" is no English term"),
            .. from term in table.Keys.Intersect(english.Keys)
               from fault in TextFaults(language, term, table[term], english[term], samples)
               select $"\"{term}\" {fault}",
            .. from rune in table.Values.Append(Languages.WritingOf(language).GroupMark).SelectMany(text => text.EnumerateRunes())
                   .Distinct()
               where !IsInvisible(rune) && !Fonts.CanDraw(rune.Value, language)
               select $"no installed font draws U+{rune.Value:X4}",
            .. language != Localization.English && IsACopy(table, english) ? ["is largely a copy of English"] : (string[])[],
        ];
    }

    static IEnumerable<string> TextFaults(string language, string term, string text, string english, TermSamples samples)
    {
        if (text == "")
            yield return "is empty";
        foreach (var sample in samples.Of(term))
        {
            if (samples.Count(term, text, sample) is var count and not 1)
                yield return $"holds the sample \"{sample}\" {count} times, not once";
        }
        foreach (var stray in Matches(Braced(), text).Except(samples.Of(term)))
            yield return $"holds \"{stray}\", which is none of its samples";
        if (!IsWellFormed(text) || !Matches(Tag(), text).Order().SequenceEqual(Matches(Tag(), english).Order()))
            yield return "has broken markup";
        if (language == Thai && ThaiLetter().IsMatch(term) && text != term)
            yield return "must stay as it is in Thai";
    }

    static bool IsWellFormed(string text)
    {
        while (TagPair().IsMatch(text))
            text = TagPair().Replace(text, "");
        return !Tag().IsMatch(text);
    }

    // Names and single words are often the same in two languages; sentences are not.
    static bool IsACopy(Table table, Table english)
    {
        var sentences = english.Where(entry => entry.Value.Split(' ').Length >= WordsOfASentence).ToList();
        return sentences.Count(entry => table.GetValueOrDefault(entry.Key) == entry.Value) > sentences.Count * MostCopiedShare;
    }

    static bool IsInvisible(Rune rune) => rune.Value == '\n' || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;

    static IEnumerable<string> Matches(Regex pattern, string text) => pattern.Matches(text).Select(match => match.Value);

    [GeneratedRegex(@"\{\w*\}")]
    private static partial Regex Braced();

    [GeneratedRegex("</?[a-z][^<>]*>?")]
    private static partial Regex Tag();

    [GeneratedRegex("<size=[0-9]{1,3}>[^<]*</size>|<color=#(?:[0-9a-fA-F]{2}){3,4}>[^<]*</color>")]
    private static partial Regex TagPair();

    [GeneratedRegex(@"\p{IsThai}")]
    private static partial Regex ThaiLetter();
}

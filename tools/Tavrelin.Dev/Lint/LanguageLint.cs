/*
 * Compares the launch languages' tables with English's and returns the faults as lines of text.
 * Run takes the languages one by one through Check, which looks for missing and surplus terms,
 * passes texts to TextFaults and plural forms to FormFaults, and also looks at fonts and at
 * copying. TermSamples, shared by these steps, tells which bits of a text the game replaces. Last,
 * Run looks up the terms that code, content and the samples file use.
 */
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
        // False sorts before true, so English comes first: the other languages are checked against
        // its table, and a malformed one is then reported under its own file name.
        foreach (var language in languages.OrderBy(language => language != Localization.English))
        {
            var file = "content/locales/" + Localization.FileName(language);
            try
            {
                faults.AddRange(Check(localization, language, samples).Select(fault => $"{file}: {fault}"));
            }
            catch (JsonException exception)
            {
                // A table that can't be parsed ends the run with the faults found so far, and the
                // search for used terms is skipped.
                return [.. faults, $"{file}: {exception.Message}"];
            }
        }
        var uses = UsedTerms.Find(contentRoot).Concat(samples.Terms.Select(term => (TermSamples.File, Term: term)));
        faults.AddRange(uses.Where(use => !localization.Has(use.Term)).Select(use => $"{use.File}: no term \"{use.Term}\""));
        return faults;
    }

    /// <summary>
    /// Forms are kept out of the comparison of terms, since languages differ in their plural
    /// categories. The language's GroupMark must be drawable too, even where no text holds it.
    /// </summary>
    static IEnumerable<string> Check(Localization localization, string language, TermSamples samples)
    {
        var (english, table) = (localization.Table(Localization.English), localization.Table(language));
        if (table.Count == 0)
            return ["is missing or empty"];
        var (englishTerms, terms) = (english.Keys.Where(key => !IsForm(key)), table.Keys.Where(key => !IsForm(key)));
        return
        [
            .. englishTerms.Except(terms).Select(term => $"\"{term}\" is missing"),
            .. terms.Except(englishTerms).Select(term => $"\"{term}\" is no English term"),
            .. from term in terms.Intersect(englishTerms)
               from fault in TextFaults(language, term, table[term], english[term], samples)
               select $"\"{term}\" {fault}",
            .. FormFaults(language, table, english, samples),
            .. from rune in table.Values.Append(Languages.WritingOf(language).GroupMark)
                   .SelectMany(text => text.EnumerateRunes()).Distinct()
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
            // A count of 0 means that the text lost the sample, 2 or more that it would be filled
            // in repeatedly.
            if (samples.Count(term, text, sample) is var count and not 1)
                yield return $"holds the sample \"{sample}\" {count} times, not once";
        }
        foreach (var stray in Matches(Braced(), text).Except(samples.Of(term)))
            yield return $"holds \"{stray}\", which is none of its samples";
        // Both lists of tags are sorted first, so a translation may reorder its tags but not add,
        // drop or alter one.
        if (!IsWellFormed(text) || !Matches(Tag(), text).Order().SequenceEqual(Matches(Tag(), english).Order()))
            yield return "has broken markup";
        if (language == Thai && ThaiLetter().IsMatch(term) && text != term)
            yield return "must stay as it is in Thai";
    }

    /// <summary>
    /// A term that counts something has a form for each plural category of a language's whole numbers but "other", which is the
    /// term itself, or none at all where the language does not bend it. English names the terms that count by giving each its
    /// form for "one".
    /// </summary>
    static IEnumerable<string> FormFaults(string language, Table table, Table english, TermSamples samples)
    {
        var counting = english.Keys.Where(IsForm).Select(key => TermAndCategory(key).Term).ToHashSet();
        var categories = Numbers.PluralCategories(language).Where(category => category != "other").ToList();
        foreach (var key in table.Keys.Where(IsForm))
        {
            var (term, category) = TermAndCategory(key);
            if (!counting.Contains(term))
                yield return $"\"{key}\" is the form of no term that counts in English";
            else if (!categories.Contains(category))
            {
                yield return categories.Count == 0
                    ? $"\"{key}\" is a plural form in a language whose counts leave their words as they are"
                    : $"\"{key}\" is for none of the plural categories {string.Join(", ", categories)}";
            }
            else
            {
                foreach (var fault in TextFaults(language, term, table[key], english[term], samples))
                    yield return $"\"{key}\" {fault}";
            }
        }
        foreach (var term in counting.Order(StringComparer.Ordinal))
        {
            var missing = categories.Where(category => !table.ContainsKey(Localization.FormOf(term, category))).ToList();
            // All forms or none: with the categories one, few and many, a term that has just "one"
            // is reported for "few" and "many", while a term with no form at all passes.
            if (missing.Count < categories.Count)
            {
                foreach (var category in missing)
                    yield return $"\"{term}\" lacks its form for \"{category}\"";
            }
        }
    }

    static bool IsForm(string key) => key.Contains(Localization.FormMark);

    /// <summary>
    /// Needs a key that IsForm accepts, as the slice would throw without a mark. The last mark
    /// counts, so a term may hold one itself, and the + 1 relies on a mark of one character.
    /// </summary>
    static (string Term, string Category) TermAndCategory(string key) =>
        (key[..key.LastIndexOf(Localization.FormMark)], key[(key.LastIndexOf(Localization.FormMark) + 1)..]);

    /// <summary>
    /// Pairs go from the inside out, since TagPair allows no tag between its two: with a color
    /// inside a size, the color goes first and the size in the next round. A tag left over is
    /// unpaired, crossed with another or of a kind that TagPair doesn't know.
    /// </summary>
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
        // Of 10 sentences 2 may equal English, and a third makes the table a copy. With no
        // sentences, 0 > 0 is false.
        return sentences.Count(entry => table.GetValueOrDefault(entry.Key) == entry.Value) > sentences.Count * MostCopiedShare;
    }

    /// <summary>
    /// Line breaks and format characters need no glyph, so no font is asked for them.
    /// </summary>
    static bool IsInvisible(Rune rune) => rune.Value == '\n' || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;

    static IEnumerable<string> Matches(Regex pattern, string text) => pattern.Matches(text).Select(match => match.Value);

    [GeneratedRegex(@"\{\w*\}")]
    private static partial Regex Braced();

    /// <summary>
    /// The closing bracket is optional, so that an unfinished tag is found too and counts as broken
    /// markup.
    /// </summary>
    [GeneratedRegex("</?[a-z][^<>]*>?")]
    private static partial Regex Tag();

    [GeneratedRegex("<size=[0-9]{1,3}>[^<]*</size>|<color=#(?:[0-9a-fA-F]{2}){3,4}>[^<]*</color>")]
    private static partial Regex TagPair();

    [GeneratedRegex(@"\p{IsThai}")]
    private static partial Regex ThaiLetter();
}

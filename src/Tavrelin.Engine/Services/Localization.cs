using System.Collections.Concurrent;
using System.Collections.ObjectModel;
using System.Text;
using System.Text.Json;

namespace Tavrelin.Engine;

/// <summary>Translation by term. A term that a language lacks is shown in English, and failing that as itself.</summary>
public sealed class Localization(string contentRoot, Settings settings)
{
    public const string English = "English";
    const string SettingKey = "language";

    static readonly ConcurrentDictionary<string, Dictionary<string, string>> Tables = new();

    readonly Dictionary<string, string> files =
        Directory.GetFiles(Path.Combine(contentRoot, "locales"), "*.json").ToDictionary(file => Path.GetFileName(file));

    public event Action? Changed;

    /// <summary>Raised with a term that not even English has.</summary>
    public event Action<string>? TermMissing;

    /// <summary>Raised with a term and each sample that is replaced in it.</summary>
    public event Action<string, string>? SampleFilled;

    public bool IsRightToLeft => Language is "Arabic" or "Persian";

    /// <summary>The current language by its English name, remembered between runs.</summary>
    public string Language
    {
        get => settings.GetString(SettingKey, English);
        set
        {
            if (value == Language)
                return;
            settings.Set(SettingKey, value);
            Changed?.Invoke();
        }
    }

    /// <summary>"Chinese (Simplified)" is kept in "chinese-simplified.json".</summary>
    public static string FileName(string language) =>
        language.ToLowerInvariant().Replace(" (", "-").Replace(")", "") + ".json";

    /// <summary>Replaces each sample by its value in one pass, so a value is never mistaken for a later sample.</summary>
    public static string Fill(string text, params ReadOnlySpan<(string Sample, object Value)> values)
    {
        var result = new StringBuilder();
        for (var at = 0; at < text.Length;)
        {
            (string Sample, object Value) longest = ("", text[at]);
            foreach (var pair in values)
            {
                if (pair.Sample.Length > longest.Sample.Length && text.AsSpan(at).StartsWith(pair.Sample))
                    longest = pair;
            }
            result.Append(FormattableString.Invariant($"{longest.Value}"));
            at += Math.Max(1, longest.Sample.Length);
        }
        return result.ToString();
    }

    public bool Has(string term) => Table(English).ContainsKey(term);

    public string Translate(string term)
    {
        if (Table(Language).TryGetValue(term, out var text) || Table(English).TryGetValue(term, out text))
            return text;
        if (term.Length > 0)
            TermMissing?.Invoke(term);
        return term;
    }

    public string Translate(string term, params ReadOnlySpan<(string Sample, object Value)> values)
    {
        foreach (var (sample, _) in values)
            SampleFilled?.Invoke(term, sample);
        return Fill(Translate(term), values);
    }

    /// <summary>
    /// The form of a term for a count of one plural category ("one", "few"...), kept beside the term as "x_hours|few". The term
    /// itself is the form for every other count.
    /// </summary>
    public static string FormOf(string term, string category) => term + FormMark + category;

    public const char FormMark = '|';

    /// <summary>
    /// Translates a term that counts something, in the form for the category that <paramref name="categoryIn"/> gives the count
    /// in the language whose text is shown.
    /// </summary>
    public string Translate(
        string term, Func<string, string> categoryIn, params ReadOnlySpan<(string Sample, object Value)> values)
    {
        foreach (var (sample, _) in values)
            SampleFilled?.Invoke(term, sample);
        var language = Table(Language).ContainsKey(term) ? Language : English;
        var text = Table(language).GetValueOrDefault(FormOf(term, categoryIn(language))) ?? Translate(term);
        return Fill(text, values);
    }

    public IReadOnlyDictionary<string, string> Table(string language) =>
        files.TryGetValue(FileName(language), out var file)
            ? Tables.GetOrAdd(file, ReadTable)
            : ReadOnlyDictionary<string, string>.Empty;

    static Dictionary<string, string> ReadTable(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;
}

/// <summary>Short forms for the current stage's language.</summary>
public static class Terms
{
    public static string Translate(string term) => Stage.Localization.Translate(term);

    /// <summary>Translates and fills in the samples: <c>Translate("x_rank_required", ("x", 8))</c>.</summary>
    public static string Translate(string term, params ReadOnlySpan<(string Sample, object Value)> values) =>
        Stage.Localization.Translate(term, values);

    /// <summary>Turkish has an i with a dot and one without, and keeps them apart in capitals too.</summary>
    public static string InCapitals(string term) =>
        (Stage.Localization.Language == "Turkish" ? Translate(term).Replace('i', 'İ').Replace('ı', 'I') : Translate(term))
        .ToUpperInvariant();
}

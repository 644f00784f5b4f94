using System.Collections.Concurrent;
using System.Globalization;
using ICU4N.Text;
using Tavrelin.Game.Shell;

namespace Tavrelin.Game.Look;

/// <summary>Numbers as the game writes them, in every language.</summary>
public static class Numbers
{
    public static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>As the current language groups digits: 12,345 in English, 12.345 in German.</summary>
    public static string Grouped(long value) => Grouped(value, Stage.Localization.Language);

    public static string Grouped(long value, string language)
    {
        var writing = Languages.WritingOf(language);
        if (writing.KeepsFourDigits && value is > -10_000 and < 10_000)
            return Plain(value);
        return value.ToString("N0", writing.Format);
    }

    /// <summary>
    /// A term that counts something, in the current language's form for the count: <c>Counted("x_hours", ("x", 3))</c> is
    /// "3 ساعات" in Arabic, and "11 ساعة" for 11.
    /// </summary>
    public static string Counted(
        string term, (string Sample, long Count) count, params ReadOnlySpan<(string Sample, object Value)> others) =>
        Stage.Localization.Translate(
            term, language => PluralCategory(count.Count, language), [(count.Sample, count.Count), .. others]);

    /// <summary>A word joined to a count, such as " pts", in the current language's form for the count.</summary>
    public static string Counted(string term, long count) =>
        Stage.Localization.Translate(term, language => PluralCategory(count, language));

    /// <summary>The plural category of a count in a language by the common locale data: "one", "few", "other"...</summary>
    public static string PluralCategory(long count, string language) => PluralRulesOf(language)?.Select(count) ?? Other;

    /// <summary>The plural categories of a language, "other" among them.</summary>
    public static IReadOnlyCollection<string> PluralCategories(string language) =>
        PluralRulesOf(language) is { } rules ? [.. rules.Keywords] : [Other];

    /// <summary>
    /// Reads a language's plural rules on the thread pool. The first language read takes a fifth of a second, as the library
    /// loads its locale data, which would otherwise fall on the first frame of the screen that first counts something.
    /// </summary>
    public static void ReadPluralRulesAhead(string language) => _ = Task.Run(() => PluralRulesOf(language));

    const string Other = "other";

    static readonly ConcurrentDictionary<string, Lazy<PluralRules?>> Rules = new();

    static PluralRules? PluralRulesOf(string language) =>
        Rules.GetOrAdd(Languages.WritingOf(language).Tag, tag => new(() => ReadPluralRules(tag))).Value;

    /// <summary>
    /// The library looks up a culture of the system as it starts, which a runtime without the system's locale data (in
    /// globalization-invariant mode) does not have; every count then takes the term itself, rather than the game failing.
    /// </summary>
    static PluralRules? ReadPluralRules(string tag)
    {
        try
        {
            return PluralRules.GetInstance(tag);
        }
        catch (TypeInitializationException)
        {
            return null;
        }
    }

    /// <summary>As 9999, 16K or 10M.</summary>
    public static string Short(long value) => value switch
    {
        < 10_000 => Plain(value),
        < 10_000_000 => Plain((long)MathF.Round(value / 1000f, MidpointRounding.AwayFromZero)) + "K",
        _ => Plain((long)MathF.Round(value / 1_000_000f, MidpointRounding.AwayFromZero)) + "M",
    };
}

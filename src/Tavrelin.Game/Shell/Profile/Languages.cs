using System.Globalization;
using LanguageName = (string Name, string Native);

namespace Tavrelin.Game.Shell;

/// <summary>
/// The languages of the interface, by their English names (which the settings keep) and as their speakers write them (which
/// only the lists show).
/// </summary>
public static class Languages
{
    /// <summary>The device setting that holds the language last chosen. It is missing until the first start.</summary>
    public const string SettingKey = "defaultLanguage";

    public static readonly IReadOnlyList<LanguageName> AtLaunch =
    [
        ("Chinese (Simplified)", "简体中文"), ("Chinese (Traditional)", "繁體中文"), ("Portuguese", "Português"),
        ("Indonesian", "Bahasa Indonesia"), ("Vietnamese", "Tiếng Việt"), ("Russian", "Русский"), ("Turkish", "Türkçe"),
        ("French", "Français"), ("English", "English"), ("Thai", "ไทย"), ("German", "Deutsch"), ("Arabic", "العربية"),
        ("Korean", "한국어"), ("Japanese", "日本語"), ("Spanish", "Español"), ("Hindi", "हिन्दी"), ("Italian", "Italiano"),
        ("Ukrainian", "українська"), ("Persian", "فارسی"),
    ];

    /// <summary>The menu's list has Thai after Italian, and names every language as the first list does.</summary>
    public static readonly IReadOnlyList<LanguageName> InMenu =
        [.. AtLaunch.Take(..9), .. AtLaunch.Take(10..17), AtLaunch[9], .. AtLaunch.Take(17..)];

    public static string? NativeName(string language) => InMenu.FirstOrDefault(entry => entry.Name == language).Native;

    /// <summary>
    /// How each language writes numbers, as the common locale data has it but with the digits 0 to 9 in every script: its tag
    /// there (its plural rules are found by it), the mark between groups of digits, the sizes of the groups from the right (the
    /// last repeats), and whether a number of four digits is left whole. The marks are kept here rather than asked of the
    /// system, whose data differ between systems and versions.
    /// </summary>
    static readonly Dictionary<string, NumberWriting> Writing = new()
    {
        ["Chinese (Simplified)"] = new("zh-Hans", ","),
        ["Chinese (Traditional)"] = new("zh-Hant", ","),
        ["Portuguese"] = new("pt", "."),
        ["Indonesian"] = new("id", "."),
        ["Vietnamese"] = new("vi", "."),
        ["Russian"] = new("ru", "\u00A0"),
        ["Turkish"] = new("tr", "."),
        ["French"] = new("fr", "\u202F"),
        [Localization.English] = new("en", ","),
        ["Thai"] = new("th", ","),
        ["German"] = new("de", "."),
        ["Arabic"] = new("ar", ","),
        ["Korean"] = new("ko", ","),
        ["Japanese"] = new("ja", ","),
        ["Spanish"] = new("es", ".", KeepsFourDigits: true),
        ["Hindi"] = new("hi", ",", [3, 2]),
        ["Italian"] = new("it", "."),
        ["Ukrainian"] = new("uk", "\u00A0"),
        ["Persian"] = new("fa", ","),
    };

    /// <summary>How a language writes numbers; English's for a language that is not in the lists.</summary>
    public static NumberWriting WritingOf(string language) =>
        Writing.GetValueOrDefault(language) ?? Writing[Localization.English];

    /// <summary>The language to start in on a device set to a tag such as "de-AT".</summary>
    public static string ForSystem(string tag) => tag.ToLowerInvariant().Split('-') switch
    {
        ["zh", "hans" or "cn" or "sg", ..] => "Chinese (Simplified)",
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => "Chinese (Traditional)",
        ["pt", ..] => "Portuguese",
        ["id", ..] => "Indonesian",
        ["vi", ..] => "Vietnamese",
        ["ru", ..] => "Russian",
        ["tr", ..] => "Turkish",
        ["fr", ..] => "French",
        ["de", ..] => "German",
        ["ar", ..] => "Arabic",
        ["ko", ..] => "Korean",
        ["ja", ..] => "Japanese",
        ["es", ..] => "Spanish",
        ["it", ..] => "Italian",
        ["th", ..] => "Thai",
        ["uk", ..] => "Ukrainian",
        _ => Localization.English,
    };
}

/// <summary>How a language writes a number: see <see cref="Languages.WritingOf"/>.</summary>
public sealed record NumberWriting(string Tag, string GroupMark, int[]? GroupSizes = null, bool KeepsFourDigits = false)
{
    /// <summary>The marks as formatting takes them, made once for the language.</summary>
    public NumberFormatInfo Format { get; } = NumberFormatInfo.ReadOnly(
        new NumberFormatInfo { NumberGroupSeparator = GroupMark, NumberGroupSizes = GroupSizes ?? [3] });
}

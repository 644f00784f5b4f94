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

/*
 * Collects the literal terms that patterns find in the game's source and the JSON content, with
 * the file of each. Find reads the files, and In picks the patterns by path, so a file that fits
 * no arm yields nothing. Empty terms and repeats within a file are dropped.
 */
using System.Text.RegularExpressions;

namespace Tavrelin.Dev;

/// <summary>The terms that can be read off code and content. Those put together at run time are left to the tests.</summary>
static partial class UsedTerms
{
    // Their Thai is no term: the language's own name, and the heroes' titles, which no screen shows.
    static readonly string[] WithOwnThai = ["Languages.cs", "MonsterList.cs"];

    public static IEnumerable<(string File, string Term)> Find(string contentRoot) =>
        SourceText.Below(contentRoot, "src/Tavrelin.Game", "*.cs").Concat(SourceText.Below(contentRoot, "content", "*.json"))
            .SelectMany(source => In(source).Where(term => term != "").Distinct().Select(term => (source.File, term)));

    /// <summary>
    /// The arm for WithOwnThai must precede the general one for src, or the Thai in those files
    /// would be read as terms. Unescape turns an escape in the source into the character that the
    /// term holds.
    /// </summary>
    static IEnumerable<string> In(SourceText source) => source.File.Replace('\\', '/').Split('/') switch
    {
        ["src", .., var name] when WithOwnThai.Contains(name) => source.Find(InCode()),
        ["src", ..] => source.Find(InCode()).Concat(source.Find(ThaiLiteral())).Select(Regex.Unescape),
        [_, "stories", _] => source.Find(StoryLine()),
        [_, "tables", "species.json"] =>
        [
            .. source.Find(ShortCode()).Select(code => code.EndsWith(".1", StringComparison.Ordinal) ? code[..^2] : code),
            .. source.Find(Tribe()).Select(tribe => "tribe_" + tribe.ToLowerInvariant()),
        ],
        [_, "tables", "events.json" or "ad-creatives.json" or "guilds.json"] => source.Find(Caption()),
        _ => [],
    };

    /// <summary>
    /// The literal must end its argument: Translate("gold") gives gold, but a literal joined to
    /// more by a plus gives nothing.
    /// </summary>
    [GeneratedRegex("""
        (?:\b(?:Translate|Counted|InCapitals|AddText|ShowMessageDialog|new\ (?:Label|TextButton|TitleBar))\(\s*
          | \bTerm\ =\ | \b(?:Label|TextButton|TitleBar)\ \w+\ (?:\{\ get;\ \}\ )?=\ new\( | \bbase\((?="[a-z]+_))
        "([^"\n]*)"(?=\s*[,;)}])
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex InCode();

    [GeneratedRegex("\"([^\"\n]*\\p{IsThai}[^\"\n]*)\"")]
    private static partial Regex ThaiLiteral();

    [GeneratedRegex("\"[\\w.]+:(\\w+)[^\"]*\"")]
    private static partial Regex StoryLine();

    /// <summary>
    /// In cuts off a final ".1", so "wolf.1" gives the term "wolf", while "wolf.2" stays whole.
    /// </summary>
    [GeneratedRegex("\"shortCode\": \"([^\"]+)\"")]
    private static partial Regex ShortCode();

    [GeneratedRegex("\"tribe\": \"([^\"]+)\"")]
    private static partial Regex Tribe();

    /// <summary>
    /// The lookbehind reaches back over earlier choices, so the later entries of a list on one line
    /// are found too.
    /// </summary>
    [GeneratedRegex("""(?<="(?:eventName|titleText|bubbleText|announcement)": |"choices": \[(?:"[^"]*", )*)"([^"]*)["]""")]
    private static partial Regex Caption();
}

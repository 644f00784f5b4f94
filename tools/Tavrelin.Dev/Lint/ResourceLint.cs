/*
 * Gathers the faults of drawings, sounds and the names that refer to them, as lines of text. Run
 * rasterizes the pictures, reads the scores and checks the monsters' drawings. It then hands the
 * names of both kinds to MissingNames, which searches source and JSON content for quoted paths.
 * Null from PictureFault or SoundFault means that there is no fault.
 */
using System.Text.RegularExpressions;

namespace Tavrelin.Dev;

/// <summary>Every picture and sound can be made and is not blank, and every one that code or content names exists.</summary>
static partial class ResourceLint
{
    public static IEnumerable<string> Run(string contentRoot)
    {
        var art = Resources.Open(contentRoot);
        var sounds = new SoundLibrary(contentRoot);
        return
        [
            .. art.Names.Select(name => (name, Fault: PictureFault(art.Find(name)!))).Where(found => found.Fault is not null)
                .Select(found => $"content/art/{found.name}.svg: {found.Fault}"),
            .. sounds.Names.Select(name => (name, Fault: SoundFault(sounds, name))).Where(found => found.Fault is not null)
                .Select(found => $"content/sound/{found.name}.score: {found.Fault}"),
            .. MonsterFaults(art),
            .. MissingNames(contentRoot, [.. art.Names, .. sounds.Names]),
        ];
    }

    /// <summary>
    /// A parse error becomes the fault, while other exceptions pass through. The limit of 180
    /// leaves room for the quarter that a seam may lose: 255 less a quarter is about 191.
    /// </summary>
    static string? PictureFault(Sprite sprite)
    {
        try
        {
            using var bitmap = sprite.Rasterize(32, 32);
            // Where two shapes meet, a pixel may lose a quarter of its opacity.
            if (IsScenery(sprite.Name) && bitmap.Pixels.Any(pixel => pixel.Alpha < 180))
                return "has holes, though nothing is drawn behind it";
            return bitmap.GetPixelSpan().ContainsAnyExcept((byte)0) ? null : "is blank";
        }
        catch (Exception exception) when (exception is System.Xml.XmlException or FormatException)
        {
            return exception.Message;
        }
    }

    static bool IsScenery(string name) =>
        name.StartsWith("places/", StringComparison.Ordinal) || name.EndsWith("/layer0", StringComparison.Ordinal);

    static string? SoundFault(SoundLibrary sounds, string name)
    {
        try
        {
            return sounds.Read(name).Notes.Any() ? null : "is silent";
        }
        catch (FormatException exception)
        {
            return exception.Message;
        }
    }

    /// <summary>
    /// A face as large as the whole drawing counts as no face.
    /// </summary>
    static IEnumerable<string> MonsterFaults(Resources art) =>
        from entry in MonsterCatalogue.Entries
        let drawing = entry.FindDrawing(art)
        where drawing is null || !drawing.Parts.Any(part => part.Name == "body") || drawing.Face.Size == drawing.Size
        select $"content/art/monsters/{entry.id}.svg: {entry.shortCode}: needs a drawing with a body layer and data-face";

    /// <summary>A quoted text that begins with a resource folder names a resource, or the start of a longer name.</summary>
    static IEnumerable<string> MissingNames(string contentRoot, HashSet<string> names)
    {
        // A quoted path is suspect only if its first folder holds a known resource, so other texts
        // with a slash are left alone.
        var folders = names.Select(name => name.Split('/')[0]).ToHashSet();
        return from source in SourceText.Below(contentRoot, "src", "*.cs")
                   .Concat(SourceText.Below(contentRoot, "content", "*.json"))
               from Match quoted in QuotedPath().Matches(source.Text)
               let name = quoted.Groups["name"].Value.ToLowerInvariant()
               where folders.Contains(name.Split('/')[0]) && !names.Contains(name)
               where !(quoted.Groups["open"].Success && names.Any(known => known.StartsWith(name, StringComparison.Ordinal)))
               select $"{source.File}: \"{quoted.Groups["name"].Value}\" is no picture or sound";
    }

    /// <summary>
    /// The name is open when a brace follows, or a closing quote and a plus, or when it ends in a
    /// slash: "places/" passes if some known name starts that way. Quotes after // on the same line
    /// are skipped, and a path that goes on with a dot doesn't match.
    /// </summary>
    [GeneratedRegex("""(?<!//.*)"(?<name>[A-Za-z]+/[\w/-]*)(?:(?<open>\{|"\s*\+|(?<=/)")|")""")]
    private static partial Regex QuotedPath();
}

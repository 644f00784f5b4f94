/*
 * Answers a request for one campaign dialogue and checks the content that holds them. Load and the
 * content check both get their stories through Read, and both tell them apart by order and
 * position. The check first looks at the set as a whole, then goes file by file, so that a fault
 * names its file as well as its story.
 */
namespace Tavrelin.Backend.Home;

/// <summary>A dialogue before ("start") or after ("end") a campaign dungeon.</summary>
/// <param name="Dialogue">Each line is a monster's short code or "panel" for narration, a colon, and a term.</param>
public sealed record Story(int Order, string Position, string Background, IReadOnlyList<string> Dialogue);

/// <summary>The campaign's story, from the files of content/stories.</summary>
public static class Stories
{
    const string StarterLine = "choosestarter", Narrator = "panel";

    static readonly string[] Positions = ["start", "end"];

    // The game has names for these alone.
    static readonly string[] Cast =
        ["kingarthur", "mordred", "lancelot", "darkfairy", "woodelemental", "darkelemental", "vivian"];

    /// <summary>
    /// Deferred: each enumeration walks the files again.
    /// </summary>
    public static IEnumerable<Story> All => Tables.FilesIn("stories").SelectMany(Read);

    [Handles("LoadStory")]
    internal static object Load(EventContext context)
    {
        var (order, position) = (context.Attributes.Int("order"), context.Attributes.OneOf("position", Positions));
        // With no match, data is null rather than a refusal.
        return new { data = All.FirstOrDefault(story => story.Order == order && story.Position == position) };
    }

    [ChecksContent]
    internal static void Check(ContentCheck check)
    {
        // Keys must differ across files too, since Load returns the first match and would hide a
        // second.
        check.RequireDistinct(All.Select(KeyOf), "stories");
        check.Require(All.Any(IsOpening), "stories", "0 start", "is missing");
        foreach (var file in Tables.FilesIn("stories"))
        {
            foreach (var story in Read(file))
                Check(story, (holds, fault) => check.Require(holds, file, KeyOf(story), fault));
        }
    }

    static void Check(Story story, Action<bool, string> require)
    {
        require(Positions.Contains(story.Position), "has an unknown position");
        require(IsOpening(story) == story.Dialogue is [.., StarterLine], "the opening, and only it, ends in the starter choice");

        // The starter line has no colon and would fail the two-part test below, so it is dropped
        // first. "mordred:a:b" splits into three parts and fails.
        var lines = story.Dialogue.SkipLast(IsOpening(story) ? 1 : 0).Select(line => line.Split(':')).ToList();
        // Skips one leading narration: panel, mordred, lancelot passes, but panel, panel, mordred
        // fails the next test but one.
        var speakers = lines.Select(parts => parts[0]).Skip(lines is [[Narrator, ..], ..] ? 1 : 0).ToList();
        require(lines.TrueForAll(parts => parts is [_, not ""]), "every line needs a speaker, a colon and a term");
        require(speakers is [not Narrator, not Narrator, ..], "needs two speakers to begin with");
        // Pairs each speaker with the next: a, b, b gives (a, b) and (b, b), which fails.
        require(speakers.Zip(speakers.Skip(1)).All(pair => pair.First != pair.Second), "speakers must alternate");
        // An unknown code finds no species, so its Line is null, which Cast lacks, and it is
        // reported too.
        foreach (var speaker in speakers.Where(speaker => speaker != Narrator))
            require(Cast.Contains(SpeciesTable.Find(speaker)?.Line), $"\"{speaker}\" has no name to speak under");
    }

    static IReadOnlyList<Story> Read(string file) => Tables.Load<IReadOnlyList<Story>>(file);

    static bool IsOpening(Story story) => story is { Order: 0, Position: "start" };

    static string KeyOf(Story story) => FormattableString.Invariant($"{story.Order} {story.Position}");
}

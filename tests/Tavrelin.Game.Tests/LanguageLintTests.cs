/*
 * Writes a small content tree into a temporary folder, runs LanguageLint or NameLint over it and
 * compares the faults reported. WriteLanguages lays down a sound table for each launch language
 * and applies the case's changes on top, so whatever is reported comes from the change. Source
 * files go beside the content folder, where the lint also looks for terms. The last test instead
 * checks that a running playtest records a bad sample.
 */
using System.Text.Json;

namespace Tavrelin.Game.Tests;

public sealed class LanguageLintTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance for each case, so every row gets a folder of its own, which
    /// Dispose removes.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("tavrelin").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Samples are counted as plain text, even inside words: the x in "deux" or "box" makes two. A
    /// longer sample claims its characters first, so in "Attaque x0" the 0 belongs to "x0" and "0"
    /// is found 0 times, while the unchanged "x0, 0" holds each once. A null text takes the term
    /// out of the table.
    /// </summary>
    [Theory]
    [InlineData("french", "wait", null, "\"wait\" is missing")]
    [InlineData("french", "old", "Vieux", "\"old\" is no English term")]
    [InlineData("french", "boost", "Attaque x0", "\"0\" 0 times")]
    [InlineData("french", "wait", "Encore x jours ou deux", "\"x\" 2 times")]
    [InlineData("english", "wait", "Wait x days for the box", "\"x\" 2 times")]
    [InlineData("french", "wait", "x {jours}", "none of its samples")]
    [InlineData("french", "big", "</size>Grand<size=40>", "broken markup")]
    [InlineData("french", "big", "Grand", "broken markup")]
    [InlineData("french", "ทอง", "Or \U0010fffd", "U+10FFFD")]
    [InlineData("french", "wait", "Wait for x days", "copy of English")]
    [InlineData("thai", "ทอง", "ทองคำ", "must stay as it is")]
    public void AFaultyTextIsNamed(string language, string term, string? text, string fault)
    {
        WriteLanguages((language, term, text));
        // Exactly one fault also proves that the unchanged tables give none.
        var found = Assert.Single(Faults());
        Assert.Contains(language + ".json", found);
        Assert.Contains(fault, found);
    }

    /// <summary>"wait" counts days: English gives it its form for one, and a language that bends it gives every form it has.</summary>
    [Theory]
    [InlineData("french", "wait|few", "Encore x jours", "\"wait|few\" is for none of the plural categories one")]
    [InlineData("french", "boost|one", "x0, 0", "\"boost|one\" is the form of no term that counts in English")]
    [InlineData("french", "wait|one", "Encore un jour", "\"wait|one\" holds the sample \"x\" 0 times")]
    [InlineData("russian", "wait|one", "Ещё x день", "\"wait\" lacks its form for \"few\"")]
    [InlineData("japanese", "wait|one", "あとx日", "\"wait|one\" is a plural form in a language whose counts leave")]
    public void AFaultyPluralFormIsNamed(string language, string key, string text, string fault)
    {
        WriteLanguages((language, key, text));
        var found = Faults();
        // One change may raise several faults here, so all must name the changed file and at least
        // one must carry the expected text.
        Assert.All(found, each => Assert.Contains(language + ".json", each));
        Assert.Contains(found, each => each.Contains(fault, StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row holds a term in a different place: a call or constructor argument, a Thai literal,
    /// the part of a story line after the colon, and a species' shortCode. The first three also use
    /// "wait" or "ทอง", or a speaker before the colon, which must not be reported.
    /// </summary>
    [Theory]
    [InlineData("src/Tavrelin.Game/View.cs", """Terms.Translate("wait"); new Label("absent", style);""", "absent")]
    [InlineData("src/Tavrelin.Game/View.cs", """var word = isGold ? "ทอง" : "เพชร";""", "เพชร")]
    [InlineData("content/stories/1.json", """["panel:wait", "merlin.1:absent"]""", "absent")]
    [InlineData("content/tables/species.json", """[{"shortCode": "merlin.2"}]""", "merlin.2")]
    public void ATermThatEnglishLacksIsNamed(string file, string text, string term)
    {
        // The sound tables come first, so the single fault can only stem from the file written
        // next.
        WriteLanguages();
        Write(file, text);
        Assert.EndsWith($"no term \"{term}\"", Assert.Single(Faults()));
    }

    /// <summary>
    /// The festival and a monster of it, in English, French and Russian, all sound at first: a French text may put a name in
    /// lower case, a Russian one may bend it, and an English text in lower case names no event. Each case then changes one text.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "")]
    [InlineData("french", "prize", "Ton lot de la fête", "french.json: \"prize\" writes out fest otherwise than \"Festival d'invocation\"")]
    [InlineData("russian", "prize", "Приз праздника", "russian.json: \"prize\" writes out fest otherwise than \"Праздник призыва\"")]
    [InlineData("russian", "news", "Скоро Хикару!", "russian.json: \"news\" writes out kaede otherwise than \"Каэдэ\"")]
    [InlineData("english", "kaede", "Hikaru", "species.json: kaede.1 is \"Kaede\" there but \"Hikaru\" in english.json")]
    public void ANameThatATextOrATableWritesOtherwiseIsNamed(string? language, string? term, string? text, string fault)
    {
        // The order matters: each language's texts below are paired with these terms by position,
        // and a changed text is placed by the same index.
        string[] terms = ["fest", "prize", "kaede", "news", "fair"];
        var texts = new Dictionary<string, string[]>
        {
            ["english"] =
                ["Summon Festival", "Your Summon Festival prize", "Kaede", "Kaede comes soon!", "A summon festival of lamps"],
            ["french"] =
                ["Festival d'invocation", "Ton lot du festival d'invocation", "Kaede", "Kaede arrive bientôt !", "Fête des lampes"],
            ["russian"] = ["Праздник призыва", "Твой приз праздника призыва", "Каэдэ", "Скоро Каэдэ!", "Праздник фонарей"],
        };
        if (language is not null)
            texts[language][Array.IndexOf(terms, term)] = text!;
        foreach (var (name, table) in texts)
            Write($"content/locales/{name}.json", JsonSerializer.Serialize(terms.Zip(table).ToDictionary()));

        // Lists the names to watch. "kaede" also carries its place in a table and the name written
        // there, which the last row sets against the English text.
        var faults = NameLint.Run(Path.Combine(root, "content"),
            [new("fest"), new("kaede", "tables/species.json: kaede.1", "Kaede")]);
        // Cuts each fault down to what follows its last slash, which removes the temporary path.
        // Joining them all means that an extra fault fails the test too, and that a sound set
        // gives an empty string.
        Assert.Equal(fault, string.Join('\n', faults.Select(found => found[(found.LastIndexOf('/') + 1)..])));
    }

    [Fact]
    public void FillingAnUnlistedSampleEndsAPlaytest()
    {
        using var game = new Playtest();
        // Translate itself does not throw on the unlisted sample "Day"; the fault is kept until
        // ThrowOnFault is called.
        Terms.Translate("day_x", ("Day", 1));
        Assert.Contains("samples.json", Assert.Throws<PlaytestException>(game.ThrowOnFault).Message);
    }

    List<string> Faults() => LanguageLint.Run(Path.Combine(root, "content"));

    /// <summary>
    /// Writes the samples and one table for each launch language. A change is matched by file name,
    /// so its Language is the lower-case stem, such as "french", and it may replace a term, add one
    /// or, with null, remove one.
    /// </summary>
    void WriteLanguages(params (string Language, string Term, string? Text)[] changes)
    {
        Write("content/samples.json", """{"wait": ["x"], "boost": ["x0", "0"]}""");
        foreach (var (name, _) in Languages.AtLaunch)
        {
            var table = new Dictionary<string, string?>
            {
                ["wait"] = name == Localization.English ? "Wait for x days" : "Encore x jours",
                ["boost"] = "x0, 0",
                ["big"] = "<size=40>A</size>",
                ["ทอง"] = "ทอง",
            };
            // Only English gets a form for one by default; the other tables are sound without any
            // plural form until a case adds one.
            if (name == Localization.English)
                table["wait|one"] = "Wait for x day";
            foreach (var change in changes.Where(change => Localization.FileName(name) == change.Language + ".json"))
                table[change.Term] = change.Text;
            // Null entries are left out of the file, so the term is truly absent and not present
            // with a JSON null.
            var json = JsonSerializer.Serialize(table.Where(entry => entry.Value is not null).ToDictionary());
            Write("content/locales/" + Localization.FileName(name), json);
        }
    }

    void Write(string file, string text)
    {
        var path = Path.Combine(root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}

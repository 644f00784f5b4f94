using System.Text.Json;

namespace Tavrelin.Dev;

/// <summary>The samples of each term: the bits of its text that the game replaces by values.</summary>
sealed class TermSamples(string contentRoot)
{
    public const string File = "content/samples.json";

    readonly Dictionary<string, string[]> samples = JsonSerializer.Deserialize<Dictionary<string, string[]>>(
        System.IO.File.ReadAllText(Path.Combine(contentRoot, Path.GetFileName(File))))!;

    public IEnumerable<string> Terms => samples.Keys;

    public string[] Of(string term) => samples.GetValueOrDefault(term, []);

    /// <summary>How often the game would replace a sample. The "0" of "x0" does not count when both are samples.</summary>
    public int Count(string term, string text, string sample) =>
        Localization.Fill(text, [.. Of(term).Select(each => (each, (object)(each == sample ? "\0" : "")))]).Count('\0');
}

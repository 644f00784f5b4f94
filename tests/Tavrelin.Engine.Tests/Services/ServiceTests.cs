/*
 * Checks settings, localization and text filling. The file-backed tests work in a temporary folder
 * that xUnit's new instance per test creates and Dispose deletes.
 */
namespace Tavrelin.Engine.Tests;

public sealed class ServiceTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tavrelin").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void SettingsSurviveARestartAndADamagedFileIsSetAside()
    {
        var file = Path.Combine(folder, "settings.json");
        using var disk = new DiskQueue(failure => throw failure);
        new Settings(file, disk).Set("music", 0);
        // The file is read back only after the queue is flushed. The stored 0 differs from the
        // default 1, so a lost value would show.
        disk.Flush();
        Assert.Equal(0, new Settings(file, disk).GetInt("music", 1));

        File.WriteAllText(file, "{\"music\": ");

        Assert.Equal(1, new Settings(file, disk).GetInt("music", 1));
        Assert.Equal("{\"music\": ", File.ReadAllText(file + ".damaged"));
    }

    [Fact]
    public void LabelsFollowTheLanguageAndFallBackToEnglish()
    {
        var locales = Directory.CreateDirectory(Path.Combine(folder, "locales")).FullName;
        File.WriteAllText(Path.Combine(locales, "english.json"), """{"yes": "Yes", "no": "No"}""");
        File.WriteAllText(Path.Combine(locales, "chinese-simplified.json"), """{"yes": "是"}""");
        using var stage = new Stage(new(folder));
        var labels = Array.ConvertAll(["yes", "no", "maybe"], term => Stage.Root.Add(new Label(term, new(30, Color.White))));

        Stage.Localization.Language = "Chinese (Simplified)";

        // "No" falls back to English, and a term that neither file has is shown as it is.
        Assert.Equal(["是", "No", "maybe"], labels.Select(label => label.Text));
    }

    /// <summary>
    /// Replacing 1 first would turn 10 into 70, and a second pass would put 3 for the 0 in 1.05.
    /// </summary>
    [Fact]
    public void SamplesAreReplacedInOnePassLongestFirst() =>
        Assert.Equal("x1.05 for 3 turns, 7", Localization.Fill("x10 for 0 turns, 1", ("1", 7), ("10", 1.05f), ("0", 3)));
}

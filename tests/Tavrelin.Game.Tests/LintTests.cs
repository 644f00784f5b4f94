/*
 * Runs ContentLint twice: over the shipped content, which must give no fault, and over a temporary
 * folder filled with faulty resources, whose faults must be named. Write creates the files below a
 * root that Dispose deletes.
 */
namespace Tavrelin.Game.Tests;

public sealed class LintTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("tavrelin").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void TheShippedContentIsSound() => Assert.Equal("", string.Join('\n', ContentLint.Run(ContentFolder.Find())));

    [Fact]
    public void BlankBrokenAndMissingResourcesAreNamed()
    {
        Write("content/art/icons/blank.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"/>""");
        Write("content/art/icons/broken.svg", "<svg");
        Write("content/sound/effects/hum.score", "track kazoo 1");
        Write("content/locales/english.json", "{}");
        Write("content/samples.json", "{}");
        Write("src/View.cs", """Show("icons/absent", "icons/" + name, "Effects/hum");""");

        var faults = ContentLint.Run(Path.Combine(root, "content"));

        // Each part must occur in some fault, and others may be reported as well. The egg picture
        // is expected because it was not written at all.
        string[] expected = ["icons/blank.svg: is blank", "icons/broken.svg", "effects/hum.score", "monsters/egg/1.svg"];
        Assert.All(expected, part => Assert.Contains(faults, fault => fault.Contains(part)));
        // Of the three literals in View.cs only "icons/absent" is reported: "icons/" is just the
        // start of a joined path, and "Effects/hum" matches the score despite its capital.
        Assert.EndsWith("\"icons/absent\" is no picture or sound", Assert.Single(faults, fault => fault.Contains("View.cs")));
    }

    void Write(string file, string text)
    {
        var path = Path.Combine(root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}

/*
 * Starts each showcase by name, draws it once off screen, and fails on a fault or on a label whose
 * text overflows its box.
 */
namespace Tavrelin.Game.Tests;

public sealed class ShowcaseTests
{
    public static TheoryData<string> Names => [.. Showcase.All.Select(showcase => showcase.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySceneScreenAndDialogOpensAndDrawsWithItsTextsInTheirBoxes(string name)
    {
        using var game = Showcase.Named(name).Start();
        using var renderer = new Renderer();
        renderer.Capture(game.Stage, 90, 160).Dispose();

        game.ThrowOnFault();
        // Turning labels into strings makes a failure name the label and its text.
        Assert.Empty(game.All<Label>().Where(label => label.Overflows).Select(label => $"{label}: {label.Text}"));
    }
}

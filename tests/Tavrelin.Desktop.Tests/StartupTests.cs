/*
 * Starts the real game as a child process and judges it from outside, by the lines it prints, its
 * exit code, the pixels it draws and the files it leaves. One test runs it on a virtual X screen
 * and clicks through to a dialog, and the other passes arguments that must stop it at the start.
 * Both work inside a temporary folder that Dispose removes.
 */
namespace Tavrelin.Desktop.Tests;

public sealed class StartupTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [LinuxFact]
    public void TheGameOpensIsClickedAndClosesWithoutAFault()
    {
        using var screen = new VirtualScreen(hasOpenGl: true);
        using var game = ChildProcess.Of(
            "Tavrelin.Desktop", ["--data-dir", folder.Root], [.. screen.Environment, ("SDL_AUDIO_DRIVER", "dummy")]);

        // The language button, at the top right, opens a dialog that dims the sky behind it.
        game.Await("the launch screen", () => screen.ColorAt(102, 380).R > 0.7f);
        // Each evaluation clicks again, waits a second and reads the same sky pixel, which was
        // above 0.7 at launch and falls below 0.6 once dimmed. xdotool prints nothing when it
        // succeeds, so any output counts as a failed try.
        game.Await("a dialog", () => screen.Do("mousemove 471 70 click 1 sleep 1") == "" && screen.ColorAt(102, 380).R < 0.6f);

        Assert.Equal(0, game.Terminate());
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("Error") || line.StartsWith("Exception"));
        Assert.True(File.Exists(folder["tavrelin.db"]));
    }

    [LinuxFact]
    public void WhatKeepsTheGameFromStartingIsSaidInOneLine()
    {
        AssertRefused("needs a display", "--data-dir", folder["fresh"]);
        AssertRefused("use https://", "--data-dir", folder["fresh"], "--server", "http://example.org:5180");

        // The test process itself holds the folder open until the assertion has run, which makes
        // it busy for the child.
        using (new DataFolder(folder["busy"]))
            AssertRefused("already using", "--data-dir", folder["busy"]);

        File.WriteAllText(folder["tavrelin.db"], "This is no database, and must be left as it is.");
        AssertRefused("damaged", "--data-dir", folder.Root);
        // Here the data folder named is an existing file, so nothing can be created beneath it.
        AssertRefused("cannot write", "--data-dir", folder["tavrelin.db"]);
        Assert.StartsWith("This is no database", File.ReadAllText(folder["tavrelin.db"]));
    }

    void AssertRefused(string reason, params string[] arguments)
    {
        // A null value stands for a variable that the child must not have. With no display named,
        // the other refusals must win over the one about the display, as exactly one line may be
        // printed.
        using var game = ChildProcess.Of(
            "Tavrelin.Desktop", arguments, ("DISPLAY", null), ("WAYLAND_DISPLAY", null), ("SDL_VIDEO_DRIVER", "x11,offscreen"));
        Assert.Equal(1, game.AwaitExit());
        Assert.Contains(reason, Assert.Single(game.Lines));
    }
}

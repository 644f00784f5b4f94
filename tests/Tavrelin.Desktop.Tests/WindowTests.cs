/*
 * Drives WindowProbe in a process of its own with xdotool on a virtual screen, and checks what it
 * prints and which pixels it paints. The steps depend on one another: the window is resized first,
 * since the later mouse positions are worked out for 600 by 400.
 */
namespace Tavrelin.Desktop.Tests;

public sealed class WindowTests
{
    [LinuxTheory]
    [InlineData(true, "dummy")]
    [InlineData(false, "alsa")]
    public void TheWindowDrawsAndTakesPointerAndKeysAtAnySize(bool hasOpenGl, string audioDriver)
    {
        using var folder = new TemporaryFolder();
        using var screen = new VirtualScreen(hasOpenGl);
        using var probe = ChildProcess.Of(
            "Tavrelin.Desktop.Tests",
            [folder.Root],
            [.. screen.Environment, ("SDL_AUDIO_DRIVER", audioDriver), ("ALSA_CONFIG_PATH", "/dev/null")]);
        void Expect(string line) => probe.Await(line, () => probe.Lines.Contains(line));

        Expect("running");
        var window = screen.FindWindow();

        // At 600 by 400 a unit is a quarter of a pixel, and the picture has margins left and right.
        screen.Do($"windowmove {window} 0 0 windowsize --sync {window} 600 400 windowfocus --sync {window}");
        // The stage is 900 units wide, thus 225 pixels, and spans 187.5 to 412.5: column 400 lies
        // inside it and 420 in the margin.
        probe.Await("a centred picture", () => screen.ColorAt(400, 390) == WindowProbe.Backdrop);
        Assert.NotEqual(WindowProbe.Backdrop, screen.ColorAt(420, 390));

        // The button at (300, 400) lies 75 pixels right of the centre (300, 200) and 100 above it.
        screen.Do("mousemove 375 100 click 1");
        Expect("clicked");
        // X reports a wheel turn downwards as mouse button 5.
        screen.Do("click 5");
        Expect("wheel -1");
        screen.Do("key Escape");
        Expect("back");

        screen.Do("mousemove 300 200 click 1");
        // Each try types another "a", so the field may hold several by now. That is why the paste
        // below is matched by the end of its line only.
        probe.Await("text entry", () => screen.Do("key a") == "" && probe.Lines.Contains("text a"));
        screen.Do("key b c BackSpace ctrl+v");
        probe.Await("the paste", () => probe.Lines.Any(line => line.EndsWith("abไทย", StringComparison.Ordinal)));

        Assert.Equal(0, probe.Terminate());
        Assert.Contains("quit", probe.Lines);
        Assert.DoesNotContain(probe.Lines, line => line.StartsWith("logged") || line.StartsWith("ALSA"));
    }
}

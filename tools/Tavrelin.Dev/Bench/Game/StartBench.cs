using System.Diagnostics;
using Tavrelin.Desktop;

namespace Tavrelin.Dev;

/// <summary>From the start of this process to a drawn play button: the real launcher, a first run in an empty folder.</summary>
static class StartBench
{
    // The loading bar fills in two stretches of half a second.
    const double PrescribedMilliseconds = 1000;
    const double PatienceSeconds = 30;

    public static IEnumerable<Figure> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("tavrelin-bench-");
        DateTime? shown = null;
        LaunchView? view = null;
        Launcher.Play(folder.FullName, null, window => window.Polling += () =>
        {
            view ??= Stage.Root.Descendants<LaunchView>().FirstOrDefault();
            if (view is { playGameButton.Visible: true } && window.Renderer.IsComplete)
            {
                window.Native.Surface.Finish();
                shown ??= DateTime.Now;
            }
            if (shown is not null || Stage.Time > PatienceSeconds)
                window.Close();
        });
        folder.Delete(recursive: true);

        var took = shown - Process.GetCurrentProcess().StartTime ?? throw new PlaytestException("The play button never came.");
        return [new("play_button_ms", took.TotalMilliseconds - PrescribedMilliseconds)];
    }
}

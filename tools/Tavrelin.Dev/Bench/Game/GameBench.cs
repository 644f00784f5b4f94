using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Tavrelin.Dev;

/// <summary>The game's figures, under Xvfb. Each part has a process of its own, so none warms up or swells another.</summary>
static class GameBench
{
    const string PartCommand = "bench-part";

    // The window takes nine tenths of the screen's height, which makes it 540 × 960.
    const string Screen = "1200x1067x24";

    static readonly OrderedDictionary<string, Func<IEnumerable<Figure>>> Parts = new()
    {
        ["start"] = StartBench.Measure,
        ["frames"] = FrameBench.Measure,
        ["screens"] = ScreenBench.Measure,
        ["memory"] = MemoryBench.Measure,
    };

    public static IEnumerable<Figure> Measure()
    {
        using var server = Start(new("Xvfb", ["-displayfd", "1", "-screen", "0", Screen, "-nolisten", "tcp", "-noreset"]));
        try
        {
            var display = server.StandardOutput.ReadLine() ?? throw new PlaytestException("Xvfb did not start.");
            foreach (var figure in Parts.Keys.SelectMany(part => MeasureApart(part, display)))
                yield return figure;
        }
        finally
        {
            server.Kill();
        }
    }

    /// <summary>One part, on whatever display there is: what <see cref="Measure"/> starts, and what to profile.</summary>
    public static Command CreatePartCommand()
    {
        var part = new Argument<string>("PART").AcceptOnlyFromAmong([.. Parts.Keys]);
        var command = new Command(PartCommand) { part };
        command.Hidden = true;
        command.SetAction(result => Console.WriteLine(string.Join('\n', Parts[result.GetRequiredValue(part)]())));
        return command;
    }

    static List<Figure> MeasureApart(string part, string display)
    {
        var settings = Path.Combine(AppContext.BaseDirectory, "Tavrelin.Desktop.runtimeconfig.json");
        var program = typeof(GameBench).Assembly.Location;
        using var child = Start(new("dotnet", ["exec", "--runtimeconfig", settings, program, PartCommand, part])
        {
            Environment = { ["DISPLAY"] = $":{display}", ["SDL_VIDEO_DRIVER"] = "x11" },
        });
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new PlaytestException($"The benchmark's part \"{part}\" failed. {string.Join('\n', lines)}");
        return [.. lines.Select(line => line.Split(' ')).Select(Parse)];
    }

    static Figure Parse(string[] words) => new(words[0], double.Parse(words[1], CultureInfo.InvariantCulture));

    static Process Start(ProcessStartInfo info)
    {
        info.RedirectStandardOutput = true;
        return Process.Start(info)!;
    }
}

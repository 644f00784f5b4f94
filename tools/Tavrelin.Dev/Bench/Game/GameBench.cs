using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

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
        var settings = GameSettings();
        var program = typeof(GameBench).Assembly.Location;
        using var child = Start(new("dotnet", ["exec", "--runtimeconfig", settings, program, PartCommand, part])
        {
            Environment = { ["DISPLAY"] = $":{display}", ["SDL_VIDEO_DRIVER"] = "x11" },
        });
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        child.WaitForExit();
        File.Delete(settings);
        if (child.ExitCode != 0)
            throw new PlaytestException($"The benchmark's part \"{part}\" failed. {string.Join('\n', lines)}");
        return [.. lines.Select(line => line.Split(' ')).Select(Parse)];
    }

    /// <summary>
    /// The game's runtime settings over the workbench's frameworks. A library of the game's that the web framework also carries
    /// is left out of the workbench's folder, and would be missing under the game's frameworks alone.
    /// </summary>
    static string GameSettings()
    {
        static JsonObject Read(string name) =>
            JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, $"{name}.runtimeconfig.json")))!.AsObject();

        var (game, workbench) = (Read("Tavrelin.Desktop"), Read("Tavrelin.Dev"));
        var options = game["runtimeOptions"]!.AsObject();
        options.Remove("framework");
        options["frameworks"] = workbench["runtimeOptions"]!["frameworks"]!.DeepClone();
        var path = Path.Combine(Path.GetTempPath(), $"tavrelin-bench-{Environment.ProcessId}.runtimeconfig.json");
        File.WriteAllText(path, game.ToJsonString());
        return path;
    }

    static Figure Parse(string[] words) => new(words[0], double.Parse(words[1], CultureInfo.InvariantCulture));

    static Process Start(ProcessStartInfo info)
    {
        info.RedirectStandardOutput = true;
        return Process.Start(info)!;
    }
}

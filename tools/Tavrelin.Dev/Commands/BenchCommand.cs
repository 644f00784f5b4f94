using System.CommandLine;

namespace Tavrelin.Dev;

/// <summary>./dev bench: the figures by which the game and the server are judged. ./dev builds it for Release.</summary>
static class BenchCommand
{
    static readonly (string Name, Func<IEnumerable<Figure>> Measure)[] Benches =
    [
        ("game", GameBench.Measure),
        ("server", ServerBench.Measure),
    ];

    public static Command Create()
    {
        var only = new Argument<string?>("what") { Description = "Both, unless one is named.", Arity = ArgumentArity.ZeroOrOne };
        only.AcceptOnlyFromAmong("game", "server");
        var command = new Command("bench", "Measure speed and memory, one \"name value\" line for each figure.") { only };
        command.SetAction(result => Run(result.GetValue(only)));
        return command;
    }

    static void Run(string? only)
    {
        foreach (var figure in Benches.Where(bench => only is null || bench.Name == only).SelectMany(bench => bench.Measure()))
            Console.WriteLine(figure);
    }
}

/*
 * Plays the game at random for a series of consecutive seeds and reports the seeds that failed.
 * Run makes one MonkeyRun per seed, and Passes turns its outcome into a yes or no. One Coverage is
 * handed to every run, so its summary, printed after the last, covers the series.
 */
using System.CommandLine;

namespace Tavrelin.Dev;

/// <summary>./dev monkey: random play, in search of faults.</summary>
static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int?>("--seed") { Description = "The same seed repeats a run. Random when left out." };
        var minutes = new Option<float>("--minutes") { Description = "Game time of a run.", DefaultValueFactory = _ => 30 };
        var faults = new Option<bool>("--faults") { Description = "Replies fail or come late, and the connection drops." };
        var runs = new Option<int>("--runs") { Description = "How many seeds in a row.", DefaultValueFactory = _ => 1 };
        var command = new Command("monkey", "Press, drag, type and go back at random.") { seed, minutes, faults, runs };
        command.SetAction(result => Run(
            result.GetValue(seed) ?? Random.Shared.Next(100_000), result.GetValue(runs), result.GetValue(minutes),
            result.GetValue(faults)));
        return command;
    }

    static int Run(int firstSeed, int runs, float minutes, bool withFaults)
    {
        // Written as a negation so that NaN is refused too, since NaN compares false with
        // everything.
        if (runs < 1 || !(minutes > 0))
            throw new PlaytestException("The monkey needs at least one run, and some time for it.");
        var coverage = new Coverage();
        // ToList plays the runs here, before the coverage is printed. First seed 5 with three runs
        // plays 5, 6 and 7, and a failure does not stop the next.
        var failed = Enumerable.Range(firstSeed, runs).Where(seed => !Passes(new(seed, minutes, withFaults), coverage)).ToList();
        Console.WriteLine(coverage);
        return Faults.Report(failed.ConvertAll(seed => $"Seed {seed} failed."), $"{runs} run(s) of {minutes} minutes passed.");
    }

    static bool Passes(MonkeyRun run, Coverage coverage)
    {
        try
        {
            Console.WriteLine($"{run}: passed, {run.Play(coverage).Count} actions");
            return true;
        }
        catch (PlaytestException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return false;
        }
    }
}

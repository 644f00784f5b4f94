using System.Diagnostics;
using static Tavrelin.Desktop.Tests.SpendingProbe;

namespace Tavrelin.Desktop.Tests;

/// <summary>TAVRELIN_KILLS=100 ./test --filter KillTests runs the long form.</summary>
public sealed class KillTests
{
    const int KillsPerFolder = 10;

    readonly Random random = new();
    TimeSpan startUp = TimeSpan.FromSeconds(0.4);

    /// <summary>What the next start may find: all that was sent, with or without the event that was being sent.</summary>
    string[] possible = [];

    [LinuxFact]
    public void KilledAtAnyMomentTheGameStartsAgainWithEveryChangeAppliedOnce()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("TAVRELIN_KILLS"), out var wanted) ? wanted : KillsPerFolder;
        for (var done = 0; done < kills; done += KillsPerFolder)
        {
            using var folder = new TemporaryFolder();
            possible = [];

            // The first kill meets the making of the database, later early ones its recovery and the resent outbox.
            for (var kill = 0; kill < KillsPerFolder; kill++)
                RunAndKill(folder, whileStarting: kill % 3 == 0);
            RunAndKill(folder, whileStarting: false);
        }
    }

    void RunAndKill(TemporaryFolder folder, bool whileStarting)
    {
        using var game = ChildProcess.Of("Tavrelin.Desktop.Tests", [nameof(SpendingProbe), folder.Root]);
        game.Await("the process to run", () => game.Lines.Length > 0);
        var clock = Stopwatch.StartNew();
        if (!whileStarting)
        {
            game.Await("the sign-in", () => game.Lines.Length > 1);
            startUp = clock.Elapsed;
        }
        Thread.Sleep((whileStarting ? startUp : TimeSpan.FromSeconds(0.3)) * random.NextDouble());
        game.Kill();

        foreach (var line in game.Lines)
            Follow(line);
    }

    void Follow(string line)
    {
        var word = line[..(line.IndexOf(' ') + 1)];
        var state = line[word.Length..];
        Assert.True(line == Starting || word is Found or Sending or Sent, line);
        if (word == Found && possible.Length > 0)
            Assert.Contains(state, possible);
        if (line != Starting)
            possible = word == Sending ? [.. possible, state] : [state];
    }
}

using System.Diagnostics;

namespace Tavrelin.Dev;

/// <summary>Memory over a new player's first fifty battles, with the menus, stories and summons between them.</summary>
static class MemoryBench
{
    const int Settled = 10, Battles = 50;
    const double Megabyte = 1 << 20;

    // A picture for every quarter of a second meets all that there is to see, in a fraction of the time.
    const int FramesPerPicture = 5;

    public static IEnumerable<Figure> Measure()
    {
        using var window = new BenchWindow();
        using var game = new Playtest();
        var journey = new Journey(game, StoryScene.startMonstersToChoose[0]);
        var runUnseen = game.RunFrame;
        game.RunFrame = _ =>
        {
            if (Stage.Frame % FramesPerPicture == 0)
                window.Frame(game);
            else
                runUnseen(game);
        };

        long ResidentAfter(int battles)
        {
            while (journey.Diary.Battles.Count < battles)
            {
                journey.PlayTo(game.Scene == "" ? 1 : game.PlayerData.dungeon + 1);
                // These records are the harness's, not the game's.
                game.Wire.Sent.Clear();
                game.Log.Clear();
            }
            return Environment.WorkingSet;
        }

        var settled = ResidentAfter(Settled);
        var growth = ResidentAfter(Battles) - settled;
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        return [new("peak_rss_mb", peak / Megabyte), new("rss_growth_mb", growth / Megabyte)];
    }
}

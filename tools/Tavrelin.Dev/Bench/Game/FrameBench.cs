using static Tavrelin.Dev.Skirmish;

namespace Tavrelin.Dev;

/// <summary>Frame times in the busiest battle and in the scrolling monster book, and what a waiting battle allocates.</summary>
static class FrameBench
{
    const int BattleFrames = 1200, IdleFrames = 600, Flicks = 12;

    public static IEnumerable<Figure> Measure()
    {
        using var window = new BenchWindow();
        var (battle, floor, idleBytes) = Fight(window);
        var book = ScrollTheBook(window);
        return
        [
            new("frame_median_ms", Percentile(battle, 0.5)),
            new("floor_median_ms", Percentile(floor, 0.5)),
            new("frame_p99_ms", Math.Max(Percentile(battle, 0.99), Percentile(book, 0.99))),
            new("idle_bytes_per_frame", idleBytes),
        ];
    }

    /// <summary>Five enemies that outlast long combos, skills and counter-attacks, with never a pause between moves.</summary>
    static (List<double> Battle, List<double> Floor, double IdleBytes) Fight(BenchWindow window)
    {
        string[] foes = ["lancelot.1", "wingdog.3", "monkpanda.3", "devilcat.2", "fireninja.2"];
        using var game = new Playtest { RunFrame = game => window.Frame(game) };
        var bot = game.AsVeteran().StartBattle(Waves([.. foes.Select(foe => Foe(foe, 90_000_000, attack: 20, turn: 1))]));

        using var floor = new Floor();
        List<double> battleTimes = [], floorTimes = [];
        // Turn about, so that whatever else the machine is doing weighs on both alike.
        game.RunFrame = _ =>
        {
            battleTimes.Add(window.Frame(game));
            floorTimes.Add(window.Frame(floor.Draw));
        };
        while (battleTimes.Count < BattleFrames)
        {
            if (!bot.TakeTurn())
                throw new PlaytestException("The benchmark's battle ended early.");
        }

        game.RunFrame = _ => window.Frame(game);
        bot.WaitForTurn();
        // Choosing a hint, and the reports of a first day's first minutes, are events and not waiting.
        game.Advance(TimeSpan.FromDays(1)).WaitUntil(() => bot.Battle.View.Hand.Visible);
        return (battleTimes, floorTimes, IdleBytes(window, game.Wait(3)));
    }

    static double IdleBytes(BenchWindow window, Playtest game)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < IdleFrames; frame++)
            window.Frame(game);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;
    }

    /// <summary>Down to the end and up again, through pictures that have never been shown.</summary>
    static List<double> ScrollTheBook(BenchWindow window)
    {
        using var game = new Playtest { RunFrame = game => window.Frame(game) };
        game.AsVeteran(ScreenBench.Hoard).OpenMenu(menu => menu.ShowMonsterBook());
        var middle = game.Find<ScrollView>().WorldCenter;
        List<double> times = [];
        game.RunFrame = _ => times.Add(window.Frame(game));
        for (var flick = 0; flick < 2 * Flicks; flick++)
        {
            var reach = new Vector2(0, flick < Flicks ? 300 : -300);
            game.Drag([middle - reach, middle + reach], framesPerLeg: 15).Tick(15);
        }
        return times;
    }

    static double Percentile(List<double> times, double share) => times.Order().ElementAt((int)(times.Count * share));
}

using System.Diagnostics;

namespace Tavrelin.Dev;

/// <summary>
/// Opens the menu's screens by their showcases. An opening lasts from the end of the frame before it, at sixty frames a second,
/// to the end of the first frame that has the backend's replies and every picture.
/// </summary>
sealed class ScreenBench(BenchWindow window)
{
    const int Monsters = 300;
    const double FrameMilliseconds = 1000 / 60.0;

    readonly Dictionary<string, double> slowest = [];
    readonly Stopwatch sinceRest = new();
    List<ScreenPanel> shown = [];
    string? opening;

    public static IEnumerable<Figure> Measure()
    {
        using var window = new BenchWindow();
        var bench = new ScreenBench(window);
        var screens = Showcase.All.Where(showcase => typeof(UIManager).GetField(showcase.Name)?.FieldType == typeof(ScreenPanel));
        foreach (var showcase in screens.Prepend(Showcase.Named(GameApp.FirstScene)))
        {
            using var game = new Playtest { RunFrame = bench.Frame };
            showcase.Open(game.Arrange(Hoard));
            game.WaitUntil(() => bench.opening is null);
        }

        var ranking = bench.slowest.OrderByDescending(screen => screen.Value).ToList();
        var names = ranking.Take(5).Select(screen => $"{screen.Key} {screen.Value:0}");
        Console.Error.WriteLine($"The slowest of {ranking.Count} screens, in ms: {string.Join(", ", names)}");
        return [new("screen_open_max_ms", ranking[0].Value)];
    }

    /// <summary>Every kind of monster, over and over, and room for more.</summary>
    public static void Hoard(Player player)
    {
        player.Document.Values["maxInventory"] = 2 * Monsters;
        for (var index = 0; player.Monsters.All.Count < Monsters; index++)
            player.Monsters.Add(MonsterCatalogue.Entries[index % MonsterCatalogue.Entries.Count].shortCode, 1 + index % 5);
    }

    void Frame(Playtest game)
    {
        var took = window.Frame(game);
        var elapsed = sinceRest.Elapsed.TotalMilliseconds;
        List<ScreenPanel> visible = [.. Stage.Find<UIManager>()?.Screens.Where(screen => screen.IsShown) ?? []];
        opening ??= visible.Except(shown).FirstOrDefault()?.Name;
        shown = visible;

        if (opening is not null && !(game.Client.IsIdle && window.ShowsEveryPicture))
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, FrameMilliseconds - took)));
            return;
        }
        if (opening is not null)
            slowest[opening] = Math.Max(slowest.GetValueOrDefault(opening), elapsed);
        opening = null;
        sinceRest.Restart();
    }
}

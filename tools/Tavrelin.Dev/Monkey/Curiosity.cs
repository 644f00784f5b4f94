namespace Tavrelin.Dev;

/// <summary>
/// Chooses what to press: any control within reach, and rather one that has seldom been tried, or that once led to where such
/// controls wait. Looking for the way home, it rather takes a control that once led somewhere familiar.
/// </summary>
sealed class Curiosity(Playtest game, Random random)
{
    /// <summary>How much of a sight's promise passes to the control that leads there.</summary>
    const double Lure = 0.7;

    readonly Dictionary<string, int> presses = [];
    readonly Dictionary<string, int> stays = [];
    readonly Dictionary<string, (string Place, string Sight)> leadsTo = [];
    readonly Dictionary<string, double> promise = [];
    (string Kind, string Sight)? last;

    /// <summary>The control's path and its first term: the cards of a list are all of one kind.</summary>
    public static string KindOf(Node control) =>
        $"{control} {control.Descendants<Label>(onlyVisible: true).FirstOrDefault()?.Term}".TrimEnd();

    public Node? Choose(bool homeward = false)
    {
        var kinds = game.All<IPressable>()
            .Select(handler => handler as Node ?? ((Component)handler).Node)
            .GroupBy(KindOf)
            .Where(kind => kind.Any(MayReach))
            .ToList();
        if (kinds is [])
            return null;

        var place = Coverage.Place;
        var sight = $"{place} {game.All<Dialog>().LastOrDefault()}";
        stays[place] = stays.GetValueOrDefault(place) + 1;
        if (last is var (pressed, before) && before != sight)
            leadsTo[pressed] = (place, sight);
        promise[sight] = 0;
        promise[sight] = kinds.Max(Appeal);

        // Each kind draws a waiting time, which is the shorter the more it appeals.
        var chosen = kinds.MinBy(kind =>
            -Math.Log(1 - random.NextDouble()) / Math.Pow(Appeal(kind) * Freshness(kind.Key, place, homeward), 2))!;
        presses[chosen.Key] = presses.GetValueOrDefault(chosen.Key) + 1;
        last = (chosen.Key, sight);
        var control = random.GetItems(chosen.Where(MayReach).ToArray(), 1)[0];
        if (!game.CanReach(control))
            ListAround(control)?.CenterOn(control);
        return control;
    }

    /// <summary>Something else than the last press may have changed the screen.</summary>
    public void LoseTrack() => last = null;

    static ScrollView? ListAround(Node control) => control.Parent?.GetInParents<ScrollView>();

    bool MayReach(Node control) => game.CanReach(control) || (ListAround(control) is { } list && game.CanReach(list));

    double Appeal(IGrouping<string, Node> kind)
    {
        var novelty = Worth(kind.First()) / (1 + presses.GetValueOrDefault(kind.Key) / Math.Sqrt(kind.Count()));
        var lure = Lure * Math.Min(1, 2 * Worth(kind.First()));
        return leadsTo.TryGetValue(kind.Key, out var goal) ? Math.Max(novelty, lure * promise[goal.Sight]) : novelty;
    }

    // Above 1 for a way to a place that is less familiar than this one, or more familiar when homeward.
    double Freshness(string kind, string place, bool homeward) =>
        leadsTo.TryGetValue(kind, out var goal) ? Math.Pow((stays[place] + 5.0) / (stays[goal.Place] + 5), homeward ? -0.5 : 0.5) : 1;

    // Ways out are everywhere, and lead away from a screen before it has been explored.
    static double Worth(Node control) => control switch
    {
        Button { Interactable: false } => 0.2,
        _ when control.GetInParents<Dialog>() is { } top && (control == top.Backdrop || control == top.CloseButton) => 0.4,
        _ when control.GetInParents<MenuHeader>() is not null => 0.15,
        _ when control.Name.Contains("back") || control is NavTab => 0.3,
        PlateButton button when button.Plate.Style == Theme.GoldButton => 2,
        _ => 1,
    };
}

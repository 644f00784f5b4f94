namespace Tavrelin.Dev;

/// <summary>Chooses what to press: any control within reach, and rather one of a kind that has seldom been tried.</summary>
sealed class Curiosity(Playtest game, Random random)
{
    readonly Dictionary<string, int> presses = [];

    /// <summary>The control's path and its first term: the cards of a list are all of one kind.</summary>
    public static string KindOf(Node control) =>
        $"{control} {control.Descendants<Label>(onlyVisible: true).FirstOrDefault()?.Term}".TrimEnd();

    public Node? Choose()
    {
        var top = game.All<Dialog>().LastOrDefault();
        var controls = (top ?? Stage.Root).Descendants<IPressable>(onlyVisible: true)
            .Select(handler => handler as Node ?? ((Component)handler).Node);
        return ChooseFrom(controls) ?? (top is null ? null : ChooseFrom(game.All<Button>()));
    }

    Node? ChooseFrom(IEnumerable<Node> controls)
    {
        // Each kind draws a waiting time, which is the longer the more often it has been pressed.
        var kinds = controls.GroupBy(KindOf)
            .OrderBy(kind => -Math.Log(1 - random.NextDouble()) * Math.Pow(1 + presses.GetValueOrDefault(kind.Key), 2) / Appeal(kind.First()));
        foreach (var kind in kinds)
        {
            if (kind.OrderBy(_ => random.Next()).FirstOrDefault(IsWithinReach) is not { } control)
                continue;
            presses[kind.Key] = presses.GetValueOrDefault(kind.Key) + 1;
            return control;
        }
        return null;
    }

    // The bars are on most screens and lead away from each, before it has been explored.
    static float Appeal(Node control) => control switch
    {
        Button { Interactable: false } => 0.1f,
        _ when control.GetInParents<Dialog>() is { } dialog && (control == dialog.Backdrop || control == dialog.CloseButton) => 0.3f,
        _ when control.GetInParents<MenuHeader>() is not null => 0.2f,
        _ => 1,
    };

    bool IsWithinReach(Node control)
    {
        if (game.CanReach(control))
            return true;
        if (control.Parent?.GetInParents<ScrollView>() is not { } list || !game.CanReach(list))
            return false;
        list.CenterOn(control);
        return game.CanReach(control);
    }
}

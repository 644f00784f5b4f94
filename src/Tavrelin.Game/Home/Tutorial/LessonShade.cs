namespace Tavrelin.Game.Home;

/// <summary>
/// Dims the controls of a screen that a lesson's message or hand lies over, and keeps them from taking presses, while the
/// lesson is shown: a card grid cannot step aside from a hand that points into it. The control under the pointer's tip is
/// never dimmed. What it dimmed it gives back as it was once the lesson has gone.
/// </summary>
public sealed class LessonShade
{
    const float Dim = 0.35f;

    /// <summary>A list keeps at least a row of cards above the message, and this much room below them.</summary>
    const float ShortestList = 250, Gap = 8;

    /// <summary>The bottom bar at rest.</summary>
    static readonly Area BarArea =
        new(new(-Stage.Width / 2, -Stage.Height / 2), new(Stage.Width / 2, BottomBar.BarHeight - Stage.Height / 2));

    readonly Dictionary<Node, (bool IgnoresPointer, float Opacity)> shaded = [];
    readonly HashSet<Node> seen = [];
    bool isBarAway, wasLessonShown;

    /// <summary>
    /// Whether the screen should look at its controls this frame: while a lesson is shown, and in the frame after it, to give
    /// everything back. Other frames cost a screen nothing.
    /// </summary>
    public bool IsNeeded()
    {
        var isShown = Stage.Find<TutorialManager>()?.tutorialBox.IsShown == true;
        var isNeeded = isShown || wasLessonShown;
        wasLessonShown = isShown;
        return isNeeded;
    }

    /// <summary>Moves the bottom bar out while the lesson lies over it, and back in once it does not; call it every frame.</summary>
    public void MoveTheBar()
    {
        if (Stage.Find<TutorialManager>()?.Covers(BarArea) == true == isBarAway)
            return;
        isBarAway = !isBarAway;
        if (isBarAway)
            Menu.MoveLowerNavOut();
        else
            Menu.MoveLowerNavIn();
    }

    /// <summary>Looks at the controls again; call it every frame with those that the screen shows.</summary>
    public void Update(IEnumerable<Node> controls)
    {
        var tutorial = Stage.Find<TutorialManager>();
        seen.Clear();
        foreach (var control in controls)
        {
            seen.Add(control);
            var isCovered = tutorial?.Covers(VisibleBounds(control)) == true;
            if (isCovered && shaded.TryAdd(control, (control.IgnoresPointer, control.Opacity)))
                (control.IgnoresPointer, control.Opacity) = (true, Dim);
            else if (!isCovered)
                GiveBack(control);
        }
        foreach (var control in shaded.Keys.Where(control => !seen.Contains(control)).ToList())
            GiveBack(control);
    }

    /// <summary>Gives everything back at once as the screen is hidden, and leaves the bar to the next screen.</summary>
    public void Clear()
    {
        Update([]);
        isBarAway = wasLessonShown = false;
    }

    /// <summary>
    /// Where a list should end while the lesson's message lies over its lower part, leaving a row or more above it; null to end
    /// where it was built to.
    /// </summary>
    public static float? EndOfList(Node list, float fullHeight)
    {
        if (Stage.Find<TutorialManager>()?.MessageArea is not { } message)
            return null;
        var top = list.WorldBounds.Max.Y;
        var end = message.Max.Y + Gap;
        return end < top - ShortestList && end > top - fullHeight ? end : null;
    }

    /// <summary>What shows of a control, inside the lists that clip it.</summary>
    static Area VisibleBounds(Node control)
    {
        var area = control.WorldBounds;
        for (var parent = control.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.ClipRadius is null)
                continue;
            var clip = parent.WorldBounds;
            area = new(Vector2.Max(area.Min, clip.Min), Vector2.Min(area.Max, clip.Max));
        }
        return area;
    }

    void GiveBack(Node control)
    {
        if (shaded.Remove(control, out var before))
            (control.IgnoresPointer, control.Opacity) = before;
    }
}

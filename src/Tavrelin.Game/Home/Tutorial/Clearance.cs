namespace Tavrelin.Game.Home;

/// <summary>A menu screen that lessons are shown over. The tutorial asks it once what steps aside, and does the rest.</summary>
public interface IStepsAside
{
    void StepAside(Clearance clearance);
}

/// <summary>
/// What steps aside from a lesson's message on one screen. Only the message makes anything step aside: the hands, their glow and
/// the guide's head are drawn over the screen as it is, as a control dimmed under them would look as if it did not work. The
/// tutorial applies it every frame while the lesson is shown on that screen, and gives it all back as soon as the lesson ends or
/// the screen stops being current, by whatever route. What it changes lies over the screen's own state, which the screen may go
/// on writing meanwhile: a hidden node is held back (<see cref="Node.HeldBack"/>), the bottom bar is held away from where the
/// menu sends it, a sliding node carries an offset on top of its own position, and a shortened list keeps its own height to go
/// back to.
/// </summary>
public sealed class Clearance
{
    /// <summary>A list keeps at least a row of cards beside the message, and this much room between them.</summary>
    const float ShortestList = 250, Gap = 8;

    /// <summary>The bottom bar at rest.</summary>
    static readonly Area BarArea =
        new(new(-Stage.Width / 2, -Stage.Height / 2), new(Stage.Width / 2, BottomBar.BarHeight - Stage.Height / 2));

    readonly List<Func<IEnumerable<Node>>> hidden = [];
    readonly List<(Func<(float Top, float End)> Built, Action<float?, float?> Span)> lists = [];
    readonly List<Slide> slides = [];
    readonly HashSet<Node> held = [];
    readonly HashSet<Node> seen = [];
    bool clearsTheBar, isApplied;

    /// <summary>
    /// Hides what the message lies over, or its edge would cut through, such as a caption half under it, while it does, and lets
    /// the pointer through it. Asked every frame for those on show.
    /// </summary>
    public Clearance Hides(Func<IEnumerable<Node>> nodes)
    {
        hidden.Add(nodes);
        return this;
    }

    /// <summary>
    /// Ends the list above the message while that lies over its lower part, or begins it below the message while that lies over
    /// its upper part, leaving a row of cards or more.
    /// </summary>
    public Clearance Shortens<TItem, TCard>(CardGrid<TItem, TCard> list) where TCard : Node
    {
        lists.Add((() => list.Built, list.Span));
        return this;
    }

    /// <summary>Moves the bottom bar out while the message lies over it, as its tabs would take their presses.</summary>
    public Clearance ClearsTheBar()
    {
        clearsTheBar = true;
        return this;
    }

    /// <summary>
    /// Slides the node by that much, in that time, while the message lies over any part of it where it rests, and back once it
    /// does not.
    /// </summary>
    public Clearance Slides(Node node, Vector2 by, float seconds)
    {
        slides.Add(new(node, by, by.Length() / seconds));
        return this;
    }

    internal void Apply(TutorialManager tutorial, float seconds)
    {
        isApplied = true;
        foreach (var (built, span) in lists)
        {
            var (top, end) = SpanOfList(tutorial, built());
            span(top, end);
        }
        seen.Clear();
        foreach (var nodes in hidden)
            seen.UnionWith(nodes().Where(node => node.IsShown && tutorial.Covers(VisibleBounds(node))));
        held.RemoveWhere(node => !seen.Contains(node) && Release(node));
        foreach (var node in seen)
            node.HeldBack = 0;
        held.UnionWith(seen);
        if (clearsTheBar)
            Menu.HoldLowerNavAway(tutorial.Covers(BarArea));
        foreach (var slide in slides)
            slide.Towards(slide.IsCovered(tutorial) ? slide.By : Vector2.Zero, seconds);
    }

    /// <summary>Gives everything back, the slides in their own time unless the screen has gone.</summary>
    internal void GiveBack(float seconds, bool isScreenGone)
    {
        if (!isApplied)
            return;
        foreach (var (_, span) in lists)
            span(null, null);
        held.RemoveWhere(Release);
        if (clearsTheBar)
            Menu.HoldLowerNavAway(false);
        foreach (var slide in slides)
            slide.Towards(Vector2.Zero, isScreenGone ? float.PositiveInfinity : seconds);
        isApplied = slides.Exists(slide => slide.Offset != Vector2.Zero);
    }

    static bool Release(Node control)
    {
        control.HeldBack = null;
        return true;
    }

    /// <summary>
    /// Where a list should end while the lesson's message lies over its lower part, or begin while it lies over its upper part,
    /// leaving a row or more beside it; null for an end that stays where it was built.
    /// </summary>
    static (float? Top, float? End) SpanOfList(TutorialManager tutorial, (float Top, float End) built)
    {
        if (tutorial.MessageArea is not { } message)
            return (null, null);
        var (end, top) = (message.Max.Y + Gap, message.Min.Y - Gap);
        if (end < built.Top - ShortestList && end > built.End)
            return (null, end);
        return top > built.End + ShortestList && top < built.Top ? (top, null) : (null, null);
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

    /// <summary>A node's offset from wherever its screen puts it.</summary>
    sealed class Slide(Node node, Vector2 by, float speed)
    {
        public Vector2 By => by;
        public Vector2 Offset { get; private set; }

        /// <summary>Whether the message lies over a part of the node, seen where the screen puts it rather than where it slid.</summary>
        public bool IsCovered(TutorialManager tutorial)
        {
            var shift = node.Parent is { } parent ? parent.ToWorld(Offset) - parent.ToWorld(Vector2.Zero) : Offset;
            return IsCovered(tutorial, node, shift);
        }

        // Asked every frame: it walks the node and its visible parts in place, making no list of them.
        static bool IsCovered(TutorialManager tutorial, Node part, Vector2 shift)
        {
            var area = VisibleBounds(part);
            if (tutorial.Covers(new(area.Min - shift, area.Max - shift)))
                return true;
            for (var i = 0; i < part.Children.Count; i++)
            {
                if (part.Children[i] is { Visible: true } child && IsCovered(tutorial, child, shift))
                    return true;
            }
            return false;
        }

        public void Towards(Vector2 target, float seconds)
        {
            var left = target - Offset;
            var step = left.Length() <= speed * seconds ? left : Vector2.Normalize(left) * speed * seconds;
            node.Position += step;
            Offset += step;
        }
    }
}

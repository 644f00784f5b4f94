/*
 * Builds the scene tree and tells its actors, both nodes and components, when they are created,
 * shown, started, hidden and destroyed. Insert, Visible and Destroy change a link or a switch,
 * then go through SyncShown or EnterStage, where MarkShown settles the isShown flags before the
 * notifications go out. CollectActors hands those passes a fresh list, so a callback may change
 * the tree while one is running. Stage calls BecomeRoot in its constructor, and a branch gets its
 * creation calls once it is inserted under a node that is on stage.
 */
namespace Tavrelin.Engine;

/// <summary>One object of the scene tree. This file: children, components and the life cycle.</summary>
public partial class Node : Actor
{
    readonly List<Node> children = [];
    List<Component>? components;
    bool visible = true;
    bool isShown;
    bool isOnStage;
    bool isDying;
    int layer;

    public Node() => Name = GetType().Name;

    public Node(float width, float height) : this() => size = new(width, height);

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Node? Parent { get; private set; }

    /// <summary>In drawing order: by <see cref="Layer"/>, then as they were added.</summary>
    public IReadOnlyList<Node> Children => children;

    public override bool IsShown => isShown;

    /// <summary>This node's own switch; <see cref="IsShown"/> also asks its ancestors.</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value)
                return;
            visible = value;
            InvalidateLayout();
            SyncShown();
        }
    }

    /// <summary>Siblings on a higher layer are drawn later and hit first.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            layer = value;
            BringToFront();
        }
    }

    public void Show() => Visible = true;

    public void Hide() => Visible = false;

    /// <summary>Adds a child, taking it from its former parent.</summary>
    public T Add<T>(T child) where T : Node => Insert(children.Count, child);

    public void Add(Node first, Node second, params ReadOnlySpan<Node> more) => AddAll([first, second, .. more]);

    public void AddAll(ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
            Insert(children.Count, node);
    }

    public T Insert<T>(int index, T child) where T : Node
    {
        Node node = child;
        // Detach leaves isShown alone, so a move between two shown parents raises neither a hidden
        // nor a shown call. If the child was already here, the list is now shorter and the count
        // that Add passed is one too high; PlaceChild clamps it.
        node.Detach();
        node.Parent = this;
        PlaceChild(node, index);
        if (isOnStage && !node.isOnStage && !node.isDying)
            node.EnterStage();
        else
            node.SyncShown();
        return child;
    }

    /// <summary>Moves this node above the siblings of its layer.</summary>
    public void BringToFront()
    {
        Parent?.children.Remove(this);
        // PlaceChild cuts this index down to the end of the list, then steps back below higher
        // layers.
        Parent?.PlaceChild(this, int.MaxValue);
    }

    public T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        (components ??= []).Add(component);
        if (isOnStage)
        {
            component.NotifyShown();
            component.NotifyStarted();
        }
        return component;
    }

    /// <summary>This node as a <typeparamref name="T"/>, or else its first such component.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self)
            return self;
        for (var i = 0; i < components?.Count; i++)
        {
            if (components[i] is T found)
                return found;
        }
        return null;
    }

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every node and component of that type here and below, in drawing order.</summary>
    public IEnumerable<T> Descendants<T>(bool onlyVisible = false) => CollectActors(onlyVisible).OfType<T>();

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public void Destroy()
    {
        if (isDying)
            return;
        isDying = true;
        // With isDying set, MarkShown yields false, so a shown branch gets its hidden calls while
        // it still has its parent.
        SyncShown();
        var actors = CollectActors(onlyVisible: false);
        foreach (var actor in actors)
            actor.NotifyDestroyed();
        // This is a second pass so that the whole branch has been notified before this call flags
        // any of it as destroyed.
        foreach (var actor in actors)
        {
            actor.IsDestroyed = true;
            if (actor.IsRegistered)
                Stage.Current.Forget(actor);
            // Descendants are marked too: a later Destroy on one returns at once, and Insert does
            // not send it through EnterStage again.
            if (actor is Node node)
                (node.isOnStage, node.isDying) = (false, true);
        }
        Detach();
    }

    public void DestroyChildren()
    {
        // Destroy takes the child out of the list, so the loop needs a copy.
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    /// <summary>
    /// The topmost node's name is left out: Play inside Menu under the root gives "Menu/Play".
    /// </summary>
    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>
    /// The root has no parent, so MarkShown would find it hidden; its flags are set directly
    /// instead.
    /// </summary>
    internal void BecomeRoot() => isOnStage = isShown = true;

    internal List<Actor> CollectActors(bool onlyVisible, List<Actor>? actors = null)
    {
        actors ??= [];
        actors.Add(this);
        if (components is not null)
            actors.AddRange(components);
        foreach (var child in children)
        {
            // Only children are tested, so the starting node is listed even when its own switch is
            // off.
            if (child.visible || !onlyVisible)
                child.CollectActors(onlyVisible, actors);
        }
        return actors;
    }

    /// <summary>
    /// The layer order outranks the index. Among layers 0, 0, 5, a child of layer 0 asked for at 3
    /// lands at 2; one of layer 5 asked for at 0 also lands at 2, below the other 5.
    /// </summary>
    void PlaceChild(Node child, int index)
    {
        index = Math.Min(index, children.Count);
        while (index > 0 && children[index - 1].layer > child.layer)
            index--;
        while (index < children.Count && children[index].layer < child.layer)
            index++;
        children.Insert(index, child);
        child.InvalidateLayout();
    }

    void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    void EnterStage()
    {
        var actors = CollectActors(onlyVisible: false);
        // The flags precede the callbacks: a child added during NotifyCreated then enters through
        // its own Insert, and as it is not in this list it is not created twice.
        foreach (var actor in actors)
        {
            if (actor is Node node)
                node.isOnStage = true;
        }
        // Shown from the start, so that a routine can begin at creation.
        MarkShown();
        foreach (var actor in actors)
            actor.NotifyCreated();
        if (isShown)
            AnnounceShown();
    }

    void SyncShown()
    {
        if (!MarkShown())
            return;
        if (isShown)
            AnnounceShown();
        else
            CollectActors(onlyVisible: true).ForEach(static actor => actor.NotifyHidden());
    }

    bool MarkShown()
    {
        var shown = visible && !isDying && Parent is { isShown: true };
        if (shown == isShown)
            return false;
        // Set before the recursion, because children read it through Parent. A child whose own
        // switch is off does not change, which ends the walk there.
        isShown = shown;
        foreach (var child in children)
            child.MarkShown();
        return true;
    }

    /// <summary>
    /// Two passes, so that the whole branch hears that it is shown before any of it starts.
    /// </summary>
    void AnnounceShown()
    {
        var actors = CollectActors(onlyVisible: true);
        actors.ForEach(static actor => actor.NotifyShown());
        actors.ForEach(static actor => actor.NotifyStarted());
    }
}

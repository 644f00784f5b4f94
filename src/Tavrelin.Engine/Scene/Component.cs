namespace Tavrelin.Engine;

/// <summary>Behaviour attached to a node, sharing its life cycle.</summary>
public abstract class Component : Actor
{
    Node? node;

    public Node Node
    {
        get => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");
        internal set => node = value;
    }

    public override bool IsShown => node is { IsShown: true } && !IsDestroyed;
}

/// <summary>The state and decisions behind a view. It makes the view and attaches itself to it.</summary>
public abstract class Controller<TView> : Component where TView : Node
{
    protected Controller(TView view)
    {
        View = view;
        view.Name = GetType().Name;
        view.Attach(this);
    }

    public TView View { get; }
}

namespace Tavrelin.Engine;

/// <summary>The scenes by name. One is loaded at a time.</summary>
public sealed class SceneDirector
{
    readonly Dictionary<string, Func<Node>> builders = [];
    string? pending;

    public event Action<string>? Loaded;

    public IEnumerable<string> Names => builders.Keys;
    public string CurrentName { get; private set; } = "";

    /// <summary>The loaded scene's root: what is added to it goes with the scene.</summary>
    public Node? Current { get; private set; }

    public void Define(string name, Func<Node> build) => builders[name] = build;

    /// <summary>Replaces the loaded scene at the end of this frame.</summary>
    public void Load(string name) => pending = name;

    internal void ApplyPendingChange()
    {
        if (pending is not null)
            Change(pending);
    }

    void Change(string name)
    {
        pending = null;
        if (builders.TryGetValue(name, out var build))
        {
            Current?.Destroy();
            CurrentName = name;
            var scene = Current = Stage.Root.Insert(0, new Node(Stage.Width, Stage.Height) { Name = name });
            Guard.Run(() => scene.Add(build()));
        }
        else
        {
            Stage.Log.Error($"There is no scene \"{name}\".");
        }
        // Also after a failure: a fade that waits for this must not cover the screen for ever.
        Guard.Run(() => Loaded?.Invoke(name));
    }
}

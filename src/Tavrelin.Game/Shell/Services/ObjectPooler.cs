namespace Tavrelin.Game.Shell;

/// <summary>A scene's often-used objects, kept under the pooler's node. A hidden one is free; hiding returns it.</summary>
public sealed class ObjectPooler : Component
{
    /// <summary>How to make an object of each tag.</summary>
    public readonly Dictionary<string, Func<Node>> itemsToPool = [];
    public readonly List<Node> pooledObjects = [];

    public static ObjectPooler instance => Stage.Get<ObjectPooler>();

    /// <summary>A hidden object for the caller to place and show, or null for a tag without a template.</summary>
    public Node? GetPooledObject(string tag)
    {
        foreach (var pooled in pooledObjects)
        {
            if (!pooled.Visible && !pooled.IsDestroyed && pooled.Tag == tag)
                return pooled;
        }
        if (!itemsToPool.TryGetValue(tag, out var make))
            return null;
        var created = make().Hidden();
        created.Tag = tag;
        pooledObjects.Add(created);
        return Node.Add(created);
    }

    public void InactivateAllObject(string tag) =>
        pooledObjects.FindAll(pooled => pooled.Tag == tag).ForEach(pooled => pooled.Hide());

    protected override void OnCreated() => Stage.Register(this);
}

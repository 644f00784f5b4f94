namespace Tavrelin.Backend.Hosting;

/// <summary>
/// The records of the sign-in limits of one kind, at most <paramref name="most"/> of them: beyond, the one untouched the
/// longest goes, unless a sign-in of it is being hashed. Finding, adding and forgetting one cost the same however many there
/// are. Used on the events thread only.
/// </summary>
sealed class RecentRecords<T>(int most, Func<T> create) where T : class, RecentRecords<T>.IRecord
{
    /// <summary>What a record tells its table.</summary>
    public interface IRecord
    {
        /// <summary>Whether a sign-in of it is being hashed, which keeps it.</summary>
        bool IsInFlight { get; }
    }

    readonly Dictionary<string, LinkedListNode<(string Key, T Record)>> byKey = [];
    readonly LinkedList<(string Key, T Record)> byUse = [];

    public int Count => byKey.Count;

    /// <summary>The record of <paramref name="key"/>, touched, or null; never makes one.</summary>
    public T? Find(string key)
    {
        if (!byKey.TryGetValue(key, out var node))
            return null;
        Touch(node);
        return node.Value.Record;
    }

    /// <summary>The record of <paramref name="key"/>, touched, made if there is none.</summary>
    public T Get(string key)
    {
        if (Find(key) is { } found)
            return found;
        MakeRoom();
        var node = byUse.AddFirst((key, create()));
        byKey[key] = node;
        return node.Value.Record;
    }

    public void Forget(string key)
    {
        if (byKey.Remove(key, out var node))
            byUse.Remove(node);
    }

    void Touch(LinkedListNode<(string Key, T Record)> node)
    {
        byUse.Remove(node);
        byUse.AddFirst(node);
    }

    void MakeRoom()
    {
        // Those being hashed are few, as the places for hashes are, so this looks at a few at most.
        for (var looked = 0; byKey.Count >= Math.Max(1, most) && looked < byKey.Count; looked++)
        {
            var oldest = byUse.Last!;
            if (oldest.Value.Record.IsInFlight)
            {
                Touch(oldest);
                continue;
            }
            byUse.RemoveLast();
            byKey.Remove(oldest.Value.Key);
        }
    }
}

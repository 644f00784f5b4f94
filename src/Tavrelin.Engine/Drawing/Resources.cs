using System.Collections.Concurrent;

namespace Tavrelin.Engine;

/// <summary>
/// The index of the game's pictures. A name is a key into it, ignoring case, and is never joined into a path: a name from
/// outside can only ever give one of the game's own pictures.
/// </summary>
public sealed class Resources
{
    static readonly ConcurrentDictionary<string, Resources> Opened = new();

    readonly Dictionary<string, Sprite> sprites = new(StringComparer.OrdinalIgnoreCase);

    Resources(string contentRoot)
    {
        var art = Path.Combine(contentRoot, "art");
        foreach (var file in Directory.Exists(art) ? Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories) : [])
        {
            var name = Path.ChangeExtension(Path.GetRelativePath(art, file), null).Replace('\\', '/');
            sprites[name] = Sprite.FromFile(name, file);
        }
    }

    public IEnumerable<string> Names => sprites.Keys.Order(StringComparer.Ordinal);

    /// <summary>The index never changes, so every stage of a process shares it.</summary>
    public static Resources Open(string contentRoot) => Opened.GetOrAdd(contentRoot, static root => new(root));

    /// <summary>For a name that may well be wrong, such as one from another player.</summary>
    public Sprite? Find(string? name) => name is null ? null : sprites.GetValueOrDefault(name);

    /// <summary>For a name of the game's own: a missing picture is logged as an error.</summary>
    public Sprite? Load(string name)
    {
        var sprite = Find(name);
        if (sprite is null)
            Stage.Log.Error($"There is no picture \"{name}\".");
        return sprite;
    }
}

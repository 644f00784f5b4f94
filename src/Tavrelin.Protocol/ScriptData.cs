using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Tavrelin.Protocol;

/// <summary>
/// A JSON object. The Get readers answer null for a key that is missing or of another kind; the Require readers throw.
/// Build one with an initialiser: <c>new ScriptData { ["gold"] = 5, ["team"] = ids, ["chest"] = new { type = "wood" } }</c>.
/// </summary>
[JsonConverter(typeof(ScriptDataConverter))]
public sealed class ScriptData
{
    public ScriptData() => Node = [];

    internal ScriptData(JsonObject node) => Node = node;

    internal JsonObject Node { get; }

    public int Count => Node.Count;

    /// <summary>The keys, in the order they were written.</summary>
    public IReadOnlyList<string> Keys => [.. Node.Select(pair => pair.Key)];

    /// <summary>
    /// Stores a copy of a text, number, boolean, list, dictionary, record or other <see cref="ScriptData"/>.
    /// Reading gives the raw value, good for copying to another object.
    /// </summary>
    public object? this[string key]
    {
        get => Node[key];
        set => Node[key] = JsonSerializer.SerializeToNode(value, Json.Options);
    }

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static ScriptData Parse(string json) => Json.Read<ScriptData>(json);

    /// <summary>The public properties of a record, under camel-case names.</summary>
    public static ScriptData From(object value) => new(JsonSerializer.SerializeToNode(value, Json.Options)!.AsObject());

    public T To<T>() => Node.Deserialize<T>(Json.Options)!;

    public string ToJson() => Node.ToJsonString(Json.Options);

    public override string ToString() => ToJson();

    public ScriptData Clone() => new(Node.DeepClone().AsObject());

    public bool ContainsKey(string key) => Node.ContainsKey(key);

    public List<string> KeysThatDifferFrom(ScriptData other) =>
    [
        .. Node.Where(own => !other.Node.TryGetPropertyValue(own.Key, out var theirs) || !AreEqual(own.Value, theirs))
            .Select(own => own.Key),
    ];

    public bool Remove(string key) => Node.Remove(key);

    /// <summary>Copies every key of <paramref name="other"/> into this object, and returns this object.</summary>
    public ScriptData Merge(ScriptData other)
    {
        foreach (var (key, value) in other.Node)
            Node[key] = value?.DeepClone();
        return this;
    }

    public string? GetString(string key) => AsString(Node[key]);

    public int? GetInt(string key) => As<int>(Node[key]);

    public long? GetLong(string key) => As<long>(Node[key]);

    public float? GetFloat(string key) => As<float>(Node[key]);

    public double? GetDouble(string key) => As<double>(Node[key]);

    public bool? GetBool(string key) => As<bool>(Node[key]);

    /// <summary>A view of the nested object: changing it changes this one.</summary>
    public ScriptData? GetObject(string key) => AsObject(Node[key]);

    public List<string>? GetStringList(string key) => ListOf<string>(key, AsString);

    public List<int>? GetIntList(string key) => ListOf<int>(key, node => As<int>(node));

    public List<float>? GetFloatList(string key) => ListOf<float>(key, node => As<float>(node));

    public List<ScriptData>? GetObjectList(string key) => ListOf<ScriptData>(key, AsObject);

    public string RequireString(string key) => GetString(key) ?? throw new MissingKeyException(key);

    public int RequireInt(string key) => GetInt(key) ?? throw new MissingKeyException(key);

    public long RequireLong(string key) => GetLong(key) ?? throw new MissingKeyException(key);

    public float RequireFloat(string key) => GetFloat(key) ?? throw new MissingKeyException(key);

    public bool RequireBool(string key) => GetBool(key) ?? throw new MissingKeyException(key);

    public ScriptData RequireObject(string key) => GetObject(key) ?? throw new MissingKeyException(key);

    public List<string> RequireStringList(string key) => GetStringList(key) ?? throw new MissingKeyException(key);

    public List<int> RequireIntList(string key) => GetIntList(key) ?? throw new MissingKeyException(key);

    public List<ScriptData> RequireObjectList(string key) => GetObjectList(key) ?? throw new MissingKeyException(key);

    // Comparing parsed numbers by value is slow, and most are simply spelt alike.
    static bool AreEqual(JsonNode? a, JsonNode? b) =>
        (As<JsonElement>(a) is { } left && As<JsonElement>(b) is { } right
            && JsonMarshal.GetRawUtf8Value(left).SequenceEqual(JsonMarshal.GetRawUtf8Value(right)))
        || JsonNode.DeepEquals(a, b);

    static T? As<T>(JsonNode? node) where T : struct => node is JsonValue value && value.TryGetValue(out T read) ? read : null;

    static string? AsString(JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    static ScriptData? AsObject(JsonNode? node) => node is JsonObject nested ? new(nested) : null;

    List<T>? ListOf<T>(string key, Func<JsonNode?, object?> read)
    {
        if (Node[key] is not JsonArray array)
            return null;
        var list = array.Select(read).OfType<T>().ToList();
        return list.Count == array.Count ? list : null;
    }
}

/// <summary>A required key of a <see cref="ScriptData"/> is missing or holds another kind of value.</summary>
public sealed class MissingKeyException(string key) : Exception($"The required key \"{key}\" is missing or of the wrong kind.")
{
    public string Key { get; } = key;
}

using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Tavrelin.Protocol;

/// <summary>The one JSON dialect of messages and stored documents: camel-case names, nulls left out.</summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        AllowDuplicateProperties = false,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"Expected {typeof(T).Name}, found null.");
}

/// <summary>Writes a <see cref="ScriptData"/> as the object it wraps.</summary>
sealed class ScriptDataConverter : JsonConverter<ScriptData>
{
    // A parsed document is one block of bytes, and its nodes are made only when they are first read. A save repeats the
    // whole player document, and most of it is only compared, which goes by the bytes as they were sent.
    public override ScriptData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        RejectBrokenEscapes(reader);
        var element = JsonSerializer.Deserialize<JsonElement>(ref reader, options);
        return element.ValueKind switch
        {
            JsonValueKind.Object => new(JsonObject.Create(element)!),
            JsonValueKind.Null => new(),
            _ => throw new JsonException($"Expected an object, found {element.ValueKind}."),
        };
    }

    /// <summary>An escaped text that is no text, such as half of a surrogate pair, fails here rather than when read.</summary>
    static void RejectBrokenEscapes(Utf8JsonReader reader)
    {
        var depth = reader.CurrentDepth;
        do
        {
            if (reader is { TokenType: JsonTokenType.PropertyName or JsonTokenType.String, ValueIsEscaped: true })
                reader.GetString();
        }
        while (reader.Read() && reader.CurrentDepth > depth);
    }

    public override void Write(Utf8JsonWriter writer, ScriptData value, JsonSerializerOptions options) =>
        value.Node.WriteTo(writer, options);
}

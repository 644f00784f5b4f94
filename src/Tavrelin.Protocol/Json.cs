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
    public override ScriptData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        new(JsonSerializer.Deserialize<JsonObject>(ref reader, options) ?? []);

    public override void Write(Utf8JsonWriter writer, ScriptData value, JsonSerializerOptions options) =>
        value.Node.WriteTo(writer, options);
}

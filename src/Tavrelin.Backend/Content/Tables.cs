using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavrelin.Backend.Content;

/// <summary>
/// Reads the files of content/tables and content/stories into records, once per process. What it returns is shared by
/// every backend in the process and must not be changed.
/// </summary>
public static class Tables
{
    // Strict, so that a misspelt or forgotten key is a fault rather than a silent zero.
    static readonly JsonSerializerOptions Strict = new(Json.Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
    };

    static readonly Dictionary<string, string> Resources =
        typeof(Tables).Assembly.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/'));

    static readonly ConcurrentDictionary<(string, Type), object> Loaded = [];

    /// <param name="file">The path below content/, such as "tables/chests.json".</param>
    public static T Load<T>(string file) where T : class => (T)Loaded.GetOrAdd((file, typeof(T)), _ => Parse<T>(file));

    /// <summary>The paths of the files below a folder such as "stories", in order.</summary>
    public static IReadOnlyList<string> FilesIn(string folder) =>
        [.. Resources.Keys.Where(file => file.StartsWith(folder + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];

    internal static string ReadText(string file)
    {
        var resource = Resources.GetValueOrDefault(file) ?? throw new ContentException(new(file, "", "the file is missing"));
        using var reader = new StreamReader(typeof(Tables).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }

    static T Parse<T>(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(ReadText(file), Strict) ?? throw new JsonException("The table is null.");
        }
        catch (JsonException exception)
        {
            throw new ContentException(new(file, exception.Path ?? "", exception.Message));
        }
    }
}

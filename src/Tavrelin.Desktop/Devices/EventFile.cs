/*
 * Turns each event into a line of JSON at once, then leaves the size check, the rollover and the
 * write to the disk queue.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavrelin.Desktop;

/// <summary>A local file of analytics events, one JSON object a line. A full file replaces the one earlier file.</summary>
public sealed class EventFile(string path, TimeProvider clock, DiskQueue disk, long mostBytes = 1 << 20)
{
    /// <summary>
    /// A null value or parameters is left out, and a NaN or infinite float becomes a string instead
    /// of throwing.
    /// </summary>
    static readonly JsonSerializerOptions Format = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public void Append(string name, IReadOnlyDictionary<string, object>? parameters = null, float? value = null)
    {
        var line = JsonSerializer.Serialize(new { time = clock.GetUtcNow(), name, value, parameters }, Format) + "\n";
        disk.Add(() =>
        {
            // A full analytics.jsonl becomes analytics.old.jsonl, and the append below starts a
            // new file.
            if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > mostBytes)
                file.MoveTo(Path.ChangeExtension(path, "old.jsonl"), overwrite: true);
            File.AppendAllText(path, line);
        });
    }
}

/*
 * Holds settings as text in memory, where all reads are answered; numbers pass through invariant
 * text, so the device's culture does not matter. A change that alters something serializes the
 * whole table at once and leaves the file work to the DiskQueue, which keeps the writes in order.
 */
using System.Globalization;
using System.Text.Json;

namespace Tavrelin.Engine;

/// <summary>The device's key-value settings. With a file, every change replaces that file atomically.</summary>
public sealed class Settings
{
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    readonly string? path;
    readonly DiskQueue? disk;

    /// <summary>Settings that live in memory only.</summary>
    public Settings() { }

    /// <summary>Reads the file if there is one. A damaged file is set aside as "*.damaged" and the defaults hold.</summary>
    public Settings(string path, DiskQueue disk)
    {
        (this.path, this.disk) = (path, disk);
        if (!File.Exists(path))
            return;
        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
            // A file holding just "null" counts as damaged too. Parsing ends before the first
            // value is copied, so bad JSON leaves the table empty.
            foreach (var (key, value) in stored ?? throw new JsonException())
                values[key] = value;
        }
        catch (JsonException)
        {
            File.Move(path, path + ".damaged", overwrite: true);
        }
    }

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// The fallback also covers text that is no integer: a stored "2.5" gives the fallback, not 2.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, string value)
    {
        // An unchanged value costs no disk write.
        if (values.GetValueOrDefault(key) == value)
            return;
        values[key] = value;
        Save();
    }

    public void Remove(string key)
    {
        if (values.Remove(key))
            Save();
    }

    void Save()
    {
        if (path is null)
            return;
        // Serialized here, not in the queued action, because the table may change before the
        // writing thread gets to it.
        var (draft, text) = (path + ".new", JsonSerializer.Serialize(values, Indented));
        disk!.Add(() =>
        {
            // The draft is complete before it takes the file's place, so an interrupted write
            // leaves the former settings readable.
            File.WriteAllText(draft, text);
            File.Move(draft, path, overwrite: true);
        });
    }
}

/*
 * Supplies the attribute values for fuzzing. Learn walks a reply as JSON and files its short
 * strings under their property names; Likely draws from these, from Known, from the Ids that the
 * caller fills in and from small numbers. Before Likely is called, Ids must be filled and a reply
 * with an "$oid" learned, as names ending in ID look that entry up directly and would throw
 * without it.
 */
using System.Text.Json.Nodes;

namespace Tavrelin.Backend.Tests;

/// <summary>What the fuzz test sends: values that no game would, and likely ones picked up from the backend's replies.</summary>
sealed class FuzzValues(Random random)
{
    public static readonly object?[] Odd =
    [
        null, true, 1.5, 1e300, -1, 0, 1, 7, 1000, 1_000_000, int.MaxValue, int.MinValue, long.MaxValue,
        "", " ", "0", ".", "-1.gold", "2147483647.gems", "99999999999.gems", "salamander.99", "%", "' OR 1=1 --", "\0", "😀😀😀",
        new string('x', 256), new string('x', 300_000), new { }, new { gold = "much" }, Array.Empty<int>(), new[] { -1 },
        new[] { int.MaxValue }, new[] { "" }, new object?[] { null, 1, "a" }, Enumerable.Repeat("0", 5),
        Enumerable.Repeat("salamander.1", 1000), Enumerable.Repeat(1, 5000),
    ];

    /// <summary>Words that the game knows by heart, so that no reply tells them.</summary>
    static readonly Dictionary<string, object[]> Known = new()
    {
        ["result"] = ["win", "lose"],
        ["command"] = ["switch", "remove"],
        ["type"] = ["free", "normal", "premium", "public", "private", "wood", "weapon", "boots"],
        ["content"] = [new[] { "5.gems" }],
        ["playerData"] = [new { gold = 5 }],
        ["numbers"] = [new[] { 1 }],
        ["progressTypes"] = [new[] { "clear" }],
        ["shortCodes"] = [new[] { "salamander.1" }],
        ["userName"] = ["ada@example.org"],
        ["secret"] = ["9f8f60264a92a01d2fe69c38d4d41e0760795e47a187fcc9762d21e1f6ef75f2"],
        ["tier"] = [1, 2, 3],
        ["monsterToEquip"] = [""],
        ["name"] = ["Fuzzers"],
    };

    readonly Dictionary<string, List<string>> byName = [];
    readonly HashSet<(string, string)> seen = [];
    /// <summary>
    /// Holds a text once for each name it was found under, so one that occurs under several names
    /// is drawn more often.
    /// </summary>
    readonly List<string> texts = [];

    /// <summary>Players, guilds and monsters: the sender's own and other players'.</summary>
    public List<string> Ids { get; } = [];

    public void Learn(ScriptData reply) => Learn("", JsonNode.Parse(reply.ToJson()));

    /// <summary>
    /// The roll of 0 to 7 falls through to later arms when a name is not known. For "tier", 0 to 2
    /// give a known word; for a name neither known nor heard, and not ending in ID, 0 and 4 give a
    /// number, 1 and 5 an id, 6 a list of one to five ids, and 2, 3 and 7 any text.
    /// </summary>
    public object Likely(string name) => random.Next(8) switch
    {
        < 3 when Known.TryGetValue(name, out var words) => random.Pick(words),
        < 4 when byName.TryGetValue(name, out var heard) => random.Pick(heard),
        < 3 when name.EndsWith("ID") => random.Pick(byName["$oid"]),
        0 or 4 => random.Next(random.Next(2) == 0 ? 4 : 30),
        1 or 5 => random.Pick(Ids),
        6 => Ids.OrderBy(_ => random.Next()).Take(random.Next(1, 6)).ToList(),
        _ => random.Pick(texts),
    };

    void Learn(string name, JsonNode? node)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (var (key, value) in record)
                    Learn(key, value);
                break;
            case JsonArray list:
                // Entries are filed under the name of their list, and only the first eight, so
                // long lists do not crowd out the rest.
                foreach (var entry in list.Take(8))
                    Learn(name, entry);
                break;
            // Numbers, booleans and nulls are passed over. The seen check comes last, so only
            // pairs that are kept are marked, and a repeated pair gains no weight.
            case JsonValue value when value.TryGetValue(out string? text) && text.Length < 40 && seen.Add((name, text)):
                byName.TryAdd(name, []);
                byName[name].Add(text);
                texts.Add(text);
                break;
        }
    }
}

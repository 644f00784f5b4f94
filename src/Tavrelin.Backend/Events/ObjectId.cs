using System.Text.Json.Serialization;

namespace Tavrelin.Backend.Events;

/// <summary>The form of an id in the lists that the game reads: <c>new { _id = new ObjectId(id) }</c>.</summary>
public sealed record ObjectId([property: JsonPropertyName("$oid")] string Value);

using System.Diagnostics.CodeAnalysis;

namespace Tavrelin.Backend.Events;

/// <summary>Ends an event with the errors <c>{ key: reason }</c>. Everything the event changed is undone.</summary>
public sealed class Refusal(string key, string reason) : Exception($"{key}: {reason}")
{
    public string Key { get; } = key;

    public string Reason { get; } = reason;

    /// <summary>For a refusal that passes, the whole seconds after which trying again makes sense, sent as "WAIT".</summary>
    public int? Wait { get; init; }

    /// <summary>For a sign-in refused by a limit, which one held it back, sent as "LIMIT".</summary>
    public string? Limit { get; init; }

    public static void Unless([DoesNotReturnIf(false)] bool holds, string key, string reason)
    {
        if (!holds)
            throw new Refusal(key, reason);
    }
}

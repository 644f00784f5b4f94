using System.Reflection;

namespace Tavrelin.Backend.Events;

/// <summary>Marks a static method that the backend finds by itself, so that a feature adds to no shared list.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public abstract class HookAttribute : Attribute
{
    /// <summary>Methods with a lower number run first.</summary>
    public int Order { get; init; }
}

/// <summary>
/// <c>(EventContext context)</c>: the handler of an event. It returns nothing, or the script data as a record, an anonymous
/// object or a <see cref="ScriptData"/>. To refuse, it throws a <see cref="Refusal"/>.
/// </summary>
public sealed class HandlesAttribute(string key) : HookAttribute
{
    public string Key { get; } = key;

    public bool NeedsSignIn { get; init; } = true;
}

/// <summary>
/// <c>(Player player, ScriptData document)</c>: sets keys of the login document's "player_Data". It runs before what is
/// owed is merged, so it is also the place to settle a finished season.
/// </summary>
public sealed class AddsToLoginAttribute : HookAttribute;

/// <summary><c>(Player player, ScriptData profile)</c>: sets keys of the profile that other players see.</summary>
public sealed class AddsToProfileAttribute : HookAttribute;

/// <summary><c>(Player player, int daysPassed)</c>: runs before the player's first event of a new day.</summary>
public sealed class OnNewDayAttribute : HookAttribute;

/// <summary><c>(Player player, string counter, int amount)</c>: hears every <see cref="Progress.Count"/>.</summary>
public sealed class OnProgressAttribute : HookAttribute;

/// <summary>
/// <c>(Player player, string eventShortCode, string progressType, int amount)</c>: hears what the game reports towards
/// special events, whether or not such an event is running.
/// </summary>
public sealed class OnSpecialEventProgressAttribute : HookAttribute;

/// <summary><c>(ContentCheck check)</c>: checks a feature's tables.</summary>
public sealed class ChecksContentAttribute : HookAttribute;

/// <summary>The methods marked with <typeparamref name="TMark"/>, in a fixed order.</summary>
static class Hooks<TMark, TDelegate> where TMark : HookAttribute where TDelegate : Delegate
{
    public static readonly IReadOnlyList<TDelegate> All =
        [.. MarkedMethods.With<TMark>().Select(hook => hook.Method.CreateDelegate<TDelegate>())];
}

/// <summary>The one search of the backend's types for marked methods.</summary>
static class MarkedMethods
{
    const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly List<(HookAttribute Mark, MethodInfo Method)> All =
    [
        .. typeof(MarkedMethods).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(AnyStatic))
            .SelectMany(method => method.GetCustomAttributes<HookAttribute>().Select(mark => (Mark: mark, Method: method)))
            .OrderBy(hook => hook.Mark.Order)
            .ThenBy(hook => $"{hook.Method.DeclaringType}.{hook.Method.Name}", StringComparer.Ordinal),
    ];

    public static IEnumerable<(TMark Mark, MethodInfo Method)> With<TMark>() where TMark : HookAttribute =>
        All.Where(hook => hook.Mark is TMark).Select(hook => ((TMark)hook.Mark, hook.Method));
}

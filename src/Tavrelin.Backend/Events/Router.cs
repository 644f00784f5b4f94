/*
 * Maps event keys to handlers and runs them. The table is built once from the methods marked with
 * Handles, and Dispatch looks up the route, brings a signed-in player's day up to date and turns
 * the result into a Reply.
 */
using System.Reflection;

namespace Tavrelin.Backend.Events;

/// <summary>Finds the handler of an event by its key.</summary>
public static class Router
{
    static readonly Dictionary<string, Route> Routes = MarkedMethods.With<HandlesAttribute>()
        .ToDictionary(hook => hook.Mark.Key, hook => new Route(hook.Mark.NeedsSignIn, Bind(hook.Method)));

    /// <summary>The key of every event that the backend answers.</summary>
    public static IReadOnlyCollection<string> Keys => Routes.Keys;

    internal static Reply Dispatch(string key, EventContext context)
    {
        var route = Routes.GetValueOrDefault(key) ?? throw new Refusal("event", "UNKNOWN");
        // Reading context.Player is also the sign-in check, as it throws a Refusal when nobody is
        // signed in.
        if (route.NeedsSignIn)
            DailyReset.CatchUp(context.Player);

        // Reply and ScriptData must come before the last case, which would convert them as plain
        // payloads.
        return route.Handle(context) switch
        {
            null => new Reply(),
            Reply reply => reply,
            ScriptData data => new Reply(data),
            var payload => new Reply(ScriptData.From(payload)),
        };
    }

    static Func<EventContext, object?> Bind(MethodInfo method)
    {
        // A void method cannot become a Func, so it is wrapped below to return null.
        if (method.ReturnType != typeof(void))
            return method.CreateDelegate<Func<EventContext, object?>>();

        var handle = method.CreateDelegate<Action<EventContext>>();
        return context =>
        {
            handle(context);
            return null;
        };
    }

    sealed record Route(bool NeedsSignIn, Func<EventContext, object?> Handle);
}

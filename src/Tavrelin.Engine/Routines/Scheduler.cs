/*
 * Keeps two lists in joining order: actors whose type overrides Update, and routines. While Step
 * loops over a list, calls may append to it; entries are removed only after the loop.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tavrelin.Engine;

/// <summary>Each frame updates the shown actors and then steps the routines, both in the order they began.</summary>
sealed class Scheduler
{
    static readonly ConcurrentDictionary<Type, bool> OverridesUpdate = new();

    readonly List<Actor> updating = [];
    readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        // Added before Begin, so routines started by its first steps are listed after it.
        routines.Add(routine);
        routine.Begin();
    }

    public void AddUpdates(Actor actor)
    {
        if (actor.IsScheduled || !OverridesUpdate.GetOrAdd(actor.GetType(), HasOwnUpdate))
            return;
        actor.IsScheduled = true;
        updating.Add(actor);
    }

    public void Step(float seconds)
    {
        // The count is taken first, so an actor added during this pass gets its first update next
        // frame.
        for (int i = 0, count = updating.Count; i < count; i++)
        {
            if (updating[i].IsShown)
                Guard.Run((Actor: updating[i], seconds), static call => call.Actor.Update(call.seconds));
        }
        // The assignment clears IsScheduled on removal, so AddUpdates can enlist the actor again
        // when it is next shown.
        updating.RemoveAll(static actor => !(actor.IsScheduled = actor.IsShown));

        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Step();
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    static bool HasOwnUpdate(Type type) =>
        type.GetMethod(nameof(Actor.Update), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(float)])?.DeclaringType
        != typeof(Actor);
}

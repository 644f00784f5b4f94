namespace Tavrelin.Engine;

/// <summary>What a routine yields: when to go on.</summary>
public readonly struct Wait
{
    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    internal float Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal Routine? Other { get; private init; }
    internal IEnumerable<Wait>? Inner { get; private init; }

    /// <summary>Until another routine has ended.</summary>
    public static implicit operator Wait(Routine routine) => new() { Other = routine };

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Asks now and then once a frame; no frame passes when it already holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs these steps as part of the same routine.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new() { Inner = steps };

    /// <summary>A tween as part of the same routine.</summary>
    public static Wait Tween(float seconds, Action<float> apply, Easing? ease = null) => For(Steps.Tween(seconds, apply, ease));
}

/// <summary>The steps behind delayed calls and tweens.</summary>
static class Steps
{
    public static IEnumerable<Wait> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    public static IEnumerable<Wait> Tween(float seconds, Action<float> apply, Easing? ease)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Stage.DeltaTime)
        {
            apply(ease?.Invoke(elapsed / seconds) ?? elapsed / seconds);
            yield return Wait.Frame;
        }
        apply(1);
    }
}

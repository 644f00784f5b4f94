namespace Tavrelin.Game.Look;

/// <summary>The motion that most idle animations share: evenly from 0 to 1, and evenly back.</summary>
public static class Swing
{
    /// <param name="seconds">The length of one way.</param>
    public static IEnumerable<Wait> Once(float seconds, Action<float> apply)
    {
        yield return OneWay(seconds, apply);
        yield return OneWay(seconds, t => apply(1 - t));
    }

    /// <summary>One loop in place of a tween for each way: a game that waits for the player then allocates nothing.</summary>
    /// <param name="comesBack">When false it leaps back to the start instead.</param>
    public static IEnumerable<Wait> Forever(float seconds, Action<float> apply, bool comesBack = true)
    {
        seconds = Math.Max(seconds, float.Epsilon);
        for (var isReturning = false; ; isReturning = comesBack && !isReturning)
        {
            for (var elapsed = 0f; elapsed < seconds; elapsed += Stage.DeltaTime)
            {
                apply(isReturning ? 1 - elapsed / seconds : elapsed / seconds);
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>Takes at least a frame, so that a loop of them cannot hang the game.</summary>
    static Wait OneWay(float seconds, Action<float> apply) => Wait.Tween(Math.Max(seconds, float.Epsilon), apply);
}

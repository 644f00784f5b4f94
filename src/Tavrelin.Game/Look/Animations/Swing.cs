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

    public static IEnumerable<Wait> Forever(float seconds, Action<float> apply)
    {
        while (true)
            yield return Wait.For(Once(seconds, apply));
    }

    /// <summary>Takes at least a frame, so that a loop of them cannot hang the game.</summary>
    public static Wait OneWay(float seconds, Action<float> apply) => Wait.Tween(Math.Max(seconds, float.Epsilon), apply);
}

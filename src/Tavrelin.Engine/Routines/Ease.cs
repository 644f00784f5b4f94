namespace Tavrelin.Engine;

/// <summary>Bends progress from 0 to 1.</summary>
public delegate float Easing(float progress);

/// <summary>The usual curves.</summary>
public static class Ease
{
    public static float In(float t) => t * t;

    public static float Out(float t) => 1 - (1 - t) * (1 - t);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    public static float OutCubic(float t) => 1 - MathF.Pow(1 - t, 3);

    /// <summary>Overshoots a little and settles.</summary>
    public static float OutBack(float t) => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2);
}

namespace Tavrelin.Engine;

/// <summary>Bends progress from 0 to 1.</summary>
public delegate float Easing(float progress);

public static class Ease
{
    public static float In(float t) => t * t;

    public static float Out(float t) => 1 - (1 - t) * (1 - t);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    public static float OutCubic(float t) => 1 - MathF.Pow(1 - t, 3);

    /// <summary>Overshoots a little and settles.</summary>
    public static float OutBack(float t) => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2);
}

/// <summary>The usual tweens of a node, linear unless eased. They run on that node, so hiding it ends them.</summary>
public static class Tweens
{
    public static Routine MoveTo(this Node node, Vector2 end, float seconds, Easing? ease = null)
    {
        var start = node.Position;
        return node.Tween(seconds, t => node.Position = Vector2.Lerp(start, end, t), ease);
    }

    public static Routine ScaleTo(this Node node, float end, float seconds, Easing? ease = null)
    {
        var start = node.Scale;
        return node.Tween(seconds, t => node.Scale = Vector2.Lerp(start, new(end), t), ease);
    }

    public static Routine FadeTo(this Node node, float end, float seconds, Easing? ease = null)
    {
        var start = node.Opacity;
        return node.Tween(seconds, t => node.Opacity = float.Lerp(start, end, t), ease);
    }

    public static Routine TintTo(this Node node, Color end, float seconds, Easing? ease = null)
    {
        var start = node.Tint;
        return node.Tween(seconds, t => node.Tint = Color.Lerp(start, end, t), ease);
    }

    /// <summary>A shake that dies down. On a scene's root it is a camera shake; nothing's position changes.</summary>
    public static Routine Shake(this Node node, float strength, float seconds) =>
        node.Tween(seconds, t => node.Jitter = Stage.EffectsRandom.InCircle(strength * (1 - t)));
}

public static class Randomness
{
    public static float Between(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static Vector2 InCircle(this Random random, float radius)
    {
        var (sin, cos) = MathF.SinCos(random.Between(0, MathF.Tau));
        return new Vector2(cos, sin) * (radius * MathF.Sqrt(random.NextSingle()));
    }
}

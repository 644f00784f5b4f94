namespace Tavrelin.Engine;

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

namespace Tavrelin.Game.Look;

/// <summary>How every monster drawing breathes, blinks and lunges.</summary>
public static class MonsterRig
{
    public const string Idle = "Idle_1", Attack = "Atk_1";

    /// <summary>The pivot that stands a model on its feet.</summary>
    public static readonly Vector2 Feet = new(0.5f, 32 / 512f);

    public static Rig Rig { get; } = new(
        [new Clip(Idle, 4.2f, Loops: true, Breathe), new Clip(Attack, 0.55f, Loops: false, Lunge)],
        new Dictionary<string, string>
        {
            ["aura"] = "body",
            ["back"] = "body",
            ["tail"] = "body",
            ["head"] = "body",
            ["arm"] = "body",
            ["front"] = "body",
            ["eyes"] = "head",
        });

    static Pose Breathe(string part, float t)
    {
        var breath = MathF.Sin(2 * MathF.Tau * t);
        var late = MathF.Sin(2 * MathF.Tau * t - 0.9f);
        return part switch
        {
            "body" => Pose.Rest with { Scale = new(1 - 0.012f * breath, 1 + 0.022f * breath) },
            "head" => Pose.Rest with { Rotation = 1.6f * MathF.Sin(MathF.Tau * t), Offset = new(0, 1.5f * late) },
            "eyes" => Blink(Math.Clamp((0.026f - Math.Abs(t - 0.8f)) / 0.016f, 0, 1)),
            "arm" => Pose.Rest with { Rotation = 2.5f * late },
            "tail" => Pose.Rest with { Rotation = 5 * late },
            "back" => Pose.Rest with { Scale = new(1 + 0.03f * late, 1) },
            "aura" => Pose.Rest with { Scale = new(0.98f + 0.03f * late) },
            _ => Pose.Rest,
        };
    }

    /// <summary>Flattened and darkened, any eye becomes the ink line of a shut lid.</summary>
    static Pose Blink(float shut) => Pose.Rest with { Scale = new(1, 1 - 0.82f * shut), Shade = 0.85f * shut * shut };

    static Pose Lunge(string part, float t)
    {
        // A crouch in the first third, then the leap. The weapon is raised, then brought down away from the face.
        var crouch = t < 0.35f ? MathF.Sin(MathF.PI * t / 0.35f) : 0;
        var leap = t < 0.3f ? 0 : MathF.Sin(MathF.PI * Ease.Out((t - 0.3f) / 0.7f));
        return part switch
        {
            "body" => new(new(0, 26 * leap), 0, new(1 + 0.08f * crouch + 0.1f * leap, 1 - 0.12f * crouch + 0.14f * leap)),
            "head" => Pose.Rest with { Rotation = 4 * leap - 4 * crouch },
            "arm" => Pose.Rest with { Rotation = 20 * leap - 14 * crouch },
            "tail" => Pose.Rest with { Rotation = -10 * leap },
            "back" => Pose.Rest with { Scale = new(1 + 0.08f * leap, 1) },
            _ => Pose.Rest,
        };
    }
}

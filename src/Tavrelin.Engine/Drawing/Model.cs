using SkiaSharp;

namespace Tavrelin.Engine;

/// <summary>How one part of a model is moved about its pivot. The offset is in the drawing's units, y up.</summary>
/// <param name="Shade">How far the part alone is darkened, from 0 to 1.</param>
public readonly record struct Pose(Vector2 Offset, float Rotation, Vector2 Scale, float Shade = 0)
{
    public static readonly Pose Rest = new(default, 0, Vector2.One);

    public static Pose Lerp(Pose a, Pose b, float t) => new(
        Vector2.Lerp(a.Offset, b.Offset, t), float.Lerp(a.Rotation, b.Rotation, t), Vector2.Lerp(a.Scale, b.Scale, t),
        float.Lerp(a.Shade, b.Shade, t));
}

/// <summary>An animation: the pose of each named part at a progress from 0 to 1.</summary>
public sealed record Clip(string Name, float Length, bool Loops, Func<string, float, Pose> PoseOf);

/// <summary>The clips of a kind of model, the first being its resting one, and which part hangs on which.</summary>
public sealed record Rig(IReadOnlyList<Clip> Clips, IReadOnlyDictionary<string, string> Parents);

/// <summary>A drawing with its rig.</summary>
public sealed record ModelTemplate(Sprite Sprite, Rig Rig)
{
    public Model Create(float size) => new(this, size);
}

/// <summary>A drawing whose parts move by named clips. It starts in the first, and returns there after a single one.</summary>
public class Model : Node
{
    readonly Rig rig;
    Clip clip;
    Clip previous;
    float time;
    float previousTime;
    float blend = 1;
    float blendTime;

    public Model(ModelTemplate template, float size) : base(size, size)
    {
        (Sprite, rig) = template;
        previous = clip = rig.Clips[0];
        // Models side by side should not breathe in step.
        time = Stage.EffectsRandom.Between(0, clip.Length);
    }

    public Sprite Sprite { get; }
    public IReadOnlyList<Clip> Clips => rig.Clips;
    public string CurrentClip => clip.Name;
    public bool IsPlaying { get; private set; } = true;

    /// <summary>How much of the drawing's own light is added to it, from 0 to 1, as when it is struck.</summary>
    public float Glare { get; set; }

    /// <summary>Cross-fades to a clip; false when the model has none of that name.</summary>
    public bool Play(string name, float fadeSeconds = 0.12f)
    {
        if (rig.Clips.FirstOrDefault(candidate => candidate.Name == name) is not { } next)
            return false;
        (previous, previousTime, clip, time) = (clip, time, next, 0);
        (blend, blendTime, IsPlaying) = (0, Math.Max(fadeSeconds, 0.001f), true);
        return true;
    }

    public void Stop() => IsPlaying = false;

    protected internal override void Update(float seconds)
    {
        if (!IsPlaying)
            return;
        time += seconds;
        if (blend < 1)
            blend = Math.Min(1, blend + seconds / blendTime);
        if (!clip.Loops && time >= clip.Length)
            Play(rig.Clips[0].Name);
    }

    protected internal override void Draw(Painter painter)
    {
        var box = Renderer.Box(this);
        var parts = Sprite.Parts;
        if (parts.Count == 0)
            painter.DrawSprite(Sprite, box, Color.White);
        for (var i = 0; i < parts.Count; i++)
        {
            painter.Canvas.Save();
            var light = 1 - ApplyPose(painter.Canvas, parts[i].Name).Shade;
            painter.DrawSprite(parts[i].Sprite, box, new Color(light, light, light));
            if (Glare > 0)
                painter.DrawSprite(parts[i].Sprite, box, Color.White.WithAlpha(Glare), additive: true);
            painter.Canvas.Restore();
        }
    }

    static Pose Sample(Clip clip, string part, float time) =>
        clip.PoseOf(part, clip.Loops ? time / clip.Length % 1 : Math.Min(1, time / clip.Length));

    Pose ApplyPose(SKCanvas canvas, string part)
    {
        if (rig.Parents.TryGetValue(part, out var parent))
            ApplyPose(canvas, parent);
        var pose = Sample(clip, part, time);
        if (blend < 1)
            pose = Pose.Lerp(Sample(previous, part, previousTime), pose, blend);
        var unit = Size / Sprite.Size;
        canvas.Translate(pose.Offset.X * unit.X, -pose.Offset.Y * unit.Y);
        for (var i = 0; i < Sprite.Parts.Count; i++)
        {
            if (Sprite.Parts[i].Name != part)
                continue;
            var pivot = Sprite.Parts[i].Pivot * unit - Size / 2;
            canvas.RotateDegrees(-pose.Rotation, pivot.X, pivot.Y);
            canvas.Scale(pose.Scale.X, pose.Scale.Y, pivot.X, pivot.Y);
        }
        return pose;
    }
}

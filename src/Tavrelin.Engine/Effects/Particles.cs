using SkiaSharp;

namespace Tavrelin.Engine;

/// <summary>A value drawn at random between two bounds.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    internal float Roll() => Stage.EffectsRandom.Between(Min, Max);

    internal float Progress(float value) => Math.Clamp((value - Min) / (Max - Min), 0, 1);
}

/// <summary>What an emitter gives off. Angles are degrees anticlockwise from the right.</summary>
public sealed record ParticleStyle(string Sprite)
{
    /// <summary>How many appear at once when the emitter is shown.</summary>
    public int Burst { get; init; }

    /// <summary>How many appear each second, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }
    public float Duration { get; init; } = float.PositiveInfinity;
    public Spread Life { get; init; } = 0.6f;
    public Spread Speed { get; init; }
    public Spread Angle { get; init; } = (0, 360);
    public Spread Size { get; init; } = 40;
    public Spread Rotation { get; init; }
    public Spread Spin { get; init; }

    /// <summary>The size at the end of a particle's life, as a share of its first.</summary>
    public float EndScale { get; init; } = 1;

    /// <summary>The box around the emitter in which particles are born.</summary>
    public Vector2 Area { get; init; }
    public Vector2 Gravity { get; init; }
    public float Drag { get; init; }
    public Color Start { get; init; } = Color.White;
    public Color End { get; init; } = Color.White.WithAlpha(0);

    /// <summary>The stretch of a particle's life, as shares of it, over which its colour changes.</summary>
    public Spread ColorTimes { get; init; } = (0, 1);

    /// <summary>The same for its opacity.</summary>
    public Spread AlphaTimes { get; init; } = (0, 1);

    /// <summary>When set, each particle is also tinted by one of these.</summary>
    public IReadOnlyList<Color>? Palette { get; init; }
    public bool Additive { get; init; }

    /// <summary>A particle's colour when it has lived that share of its life.</summary>
    public Color ColorAt(float share) => Color.Lerp(Start, End, ColorTimes.Progress(share))
        .WithAlpha(float.Lerp(Start.A, End.A, Ease.In(AlphaTimes.Progress(share))));
}

/// <summary>Gives off particles from each time it is shown. They stay where they were born when the emitter moves on.</summary>
public class ParticleEmitter(ParticleStyle style) : Node
{
    readonly List<Particle> particles = [];
    SpriteCopy[] copies = [];
    Sprite? sprite;
    float age;
    float owed;

    public ParticleStyle Style { get; set; } = style;

    /// <summary>Called when the last particle has gone and no more will come.</summary>
    public Action? Finished { get; set; }

    public bool IsEmitting { get; set; } = true;

    /// <summary>Plays an effect once at a point of a node, and removes it afterwards.</summary>
    public static ParticleEmitter Spawn(Node parent, Vector2 position, ParticleStyle style)
    {
        var emitter = new ParticleEmitter(style) { Position = position };
        emitter.Finished = emitter.Destroy;
        return parent.Add(emitter);
    }

    public void Emit(int count)
    {
        var origin = count > 0 ? WorldCenter : default;
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Style.Angle.Roll()));
            Spread half = (-0.5f, 0.5f);
            particles.Add(new()
            {
                Origin = origin,
                Position = Style.Area * new Vector2(half.Roll(), half.Roll()),
                Velocity = new Vector2(cos, sin) * Style.Speed.Roll(),
                Life = Style.Life.Roll(),
                Size = Style.Size.Roll(),
                Rotation = Style.Rotation.Roll(),
                Spin = Style.Spin.Roll(),
                Color = Style.Palette is { } palette ? Stage.EffectsRandom.Pick(palette) : Color.White,
            });
        }
    }

    protected override void OnShown()
    {
        sprite = Stage.Resources.Load(Style.Sprite);
        particles.Clear();
        (age, owed) = (0, Style.Burst);
    }

    protected internal override void Update(float seconds)
    {
        var isFlowing = IsEmitting && Style.Rate > 0 && age < Style.Duration;
        var wasAlive = particles.Count > 0 || age == 0;
        age += seconds;
        owed += isFlowing ? Style.Rate * seconds : 0;
        // The burst waits for this first frame, so that a pooled effect can be shown first and placed afterwards.
        Emit((int)owed);
        owed %= 1;
        foreach (ref var particle in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Style.Gravity * seconds) * MathF.Exp(-Style.Drag * seconds);
            particle.Position += particle.Velocity * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Life);
        var willFlow = IsEmitting && Style.Rate > 0 && age < Style.Duration;
        if ((wasAlive || isFlowing) && !willFlow && particles.Count == 0)
            Finished?.Invoke();
    }

    protected internal override void Draw(Painter painter)
    {
        if (sprite is null || particles.Count == 0)
            return;
        var here = WorldCenter;
        var shape = sprite.Size / Math.Max(sprite.Size.X, sprite.Size.Y);
        var raster = shape * (Style.Size.Max * Math.Max(1, Style.EndScale) > 96 ? 256 : 64);
        if (copies.Length < particles.Count)
            copies = new SpriteCopy[Math.Max(particles.Count, 2 * copies.Length)];
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            var t = particle.Age / particle.Life;
            var at = particle.Position + (particle.Origin == here ? default : ToLocal(particle.Origin));
            copies[i] = new(
                new(at.X, -at.Y), shape * particle.Size * float.Lerp(1, Style.EndScale, t) / 2,
                -(particle.Rotation + particle.Spin * particle.Age), Style.ColorAt(t) * particle.Color);
        }
        painter.DrawSprites(sprite, raster, Style.Additive, copies.AsSpan(0, particles.Count));
    }

    struct Particle
    {
        public Vector2 Origin, Position, Velocity;
        public float Age, Life, Size, Rotation, Spin;
        public Color Color;
    }
}

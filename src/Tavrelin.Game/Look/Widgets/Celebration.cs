namespace Tavrelin.Game.Look;

/// <summary>Confetti, fireworks and the unrolling of a ribbon, for any scene.</summary>
public static class Celebration
{
    public const string Sound = "Effects/reward";

    /// <summary>Above the dialogs.</summary>
    public const int Layer = Layers.Dialog + 10;

    static readonly Color[] colors =
        [.. new uint[] { 0xffd45e, 0xfc3c65, 0x5c99f0, 0x9be67a, 0xdb68e3, 0xfff6df }.Select(rgb => Color.Hex(rgb))];

    static readonly ParticleStyle confetti = new("effects/confetti")
    {
        Burst = 30,
        Rate = 16,
        Area = new(Stage.Width, 60),
        Life = (4, 6),
        Speed = (120, 480),
        Angle = (240, 300),
        Gravity = new(0, -240),
        Drag = 0.9f,
        Size = (20, 36),
        Rotation = (0, 360),
        Spin = (-300, 300),
        Palette = colors,
    };

    static readonly ParticleStyle flash = new("effects/firework") { Burst = 1, Size = 110, EndScale = 3.4f, Life = 0.55f };

    static readonly ParticleStyle sparks = new("effects/spark")
    {
        Burst = 36,
        Life = (0.6f, 1.1f),
        Speed = (320, 640),
        Drag = 3,
        Gravity = new(0, -240),
        Size = (28, 54),
        Spin = (-180, 180),
        EndScale = 0.3f,
    };

    public static IReadOnlyList<Vector2> FireworkPositions { get; } = [new(0, 480), new(-192, 400), new(192, 400)];

    /// <summary>Confetti that falls from the top of the stage until it is destroyed.</summary>
    public static ParticleEmitter Confetti(Node parent) =>
        parent.Add(new ParticleEmitter(confetti) { Layer = Layer, Y = Stage.Height / 2 + 30 });

    /// <summary>One burst, which removes itself.</summary>
    public static void Firework(Node parent, Vector2 position)
    {
        var color = Stage.EffectsRandom.Pick(colors);
        ParticleEmitter.Spawn(parent, position, flash with { Palette = [color] }).Layer = Layer;
        ParticleEmitter.Spawn(parent, position, sparks with { Palette = [color, color, Theme.Cream] }).Layer = Layer;
    }

    /// <summary>Confetti and a fanfare, then three fireworks.</summary>
    /// <param name="takeConfetti">Is handed the confetti, to destroy when the party is over.</param>
    public static IEnumerable<Wait> FireWorks(Node parent, Action<Node>? takeConfetti = null)
    {
        var falling = Confetti(parent);
        takeConfetti?.Invoke(falling);
        SoundManager.instance.PlayEffect(Sound);
        yield return Wait.Seconds(0.3f);
        foreach (var position in FireworkPositions)
        {
            Firework(parent, position);
            yield return Wait.Seconds(0.2f);
        }
    }

    public static IEnumerable<Wait> Unroll(Node ribbon)
    {
        ribbon.Show();
        yield return Wait.Tween(0.3f, t => ribbon.Scale = new(t, 1));
    }
}

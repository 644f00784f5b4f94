/*
 * Draws the summon crystal and keeps it moving: Update bobs the gem, turns the magic circle and
 * leads the element runes around Heart. Erupt plays the burst on top of that motion. It does not
 * place the runes itself; its tween changes orbitRadius and orbitSpeed, which Circle reads at the
 * next update.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The crystal over its altar, circled by the five elements, which it swallows when it is tapped.</summary>
public sealed class CrystalView : Node
{
    static readonly Vector2 Heart = new(0, 160);

    readonly Color light;
    readonly Picture gem;
    readonly Picture circle = new("summon/circle", 820) { Additive = true, Opacity = 0.8f };
    readonly Node orbit = new() { Position = Heart, Layer = 1 };
    readonly Shine shine;
    float age;
    float orbitRadius = 340, orbitSpeed = 0.5f, orbitAngle;

    public CrystalView(string kind) : base(Stage.Width, Stage.Height)
    {
        light = SummonKind.Light(kind);
        circle.Tint = light;
        shine = new(1000, light) { Position = Heart };
        gem = crystal.Add(new Picture(SummonKind.Crystal(kind), 560));
        foreach (var element in Elements.All)
        {
            var glow = new Picture("effects/glow", 210) { Tint = ElementPalette.Of(element).Light, Additive = true };
            orbit.Add(new Node().Holding(glow, new Picture("runes/" + element, 92)));
        }

        var title = new TitleRibbon(SummonKind.TitleTerm(kind), 600).Dock(Side.Top, 0, 60);
        var motes = new ParticleEmitter(SummonEffects.Motes(light, new(640, 80)) with { Rate = 26, Life = (2, 3.5f) });

        // Larger than the stage, so that the shake bares no edge.
        var scenery = new Backdrop("summon").Scaled(1.06f);
        Add(scenery, shine, magic_circle.Holding(circle), motes.At(0, -270), orbit, crystal, title, gachaText);
        // Places the runes before the first update; zero seconds leave the angle unchanged.
        Circle(0);
    }

    public Button crystal { get; } = new(560, 620) { Name = "crystal", Position = Heart, Reacts = false };

    public Node magic_circle { get; } = new() { Position = Heart };

    public Label gachaText { get; } =
        new Label("summon_tap_crystal", Theme.Title.OfSize(56), 820, 90).At(0, -620).With(new ScaleUpAndDown { time = 0.7f });

    public void Erupt()
    {
        SoundManager.instance.PlayEffect("Effects/summon");
        SoundManager.instance.PlayEffect2("Effects/skill");
        var speedLine = Add(new Picture("effects/speedlines", 1500) { Position = Heart, Additive = true, Tint = light });
        // Index 2 puts the beam in front of the scenery and the shine, which were added first, and
        // behind the magic circle.
        var beam = Insert(2, new Picture("effects/glow", 900) { Position = Heart, Additive = true, Tint = light });
        SummonEffects.Burst(this, Heart, light, power: 3);
        // The speed lines were added after the crystal and would otherwise be drawn over it.
        crystal.BringToFront();
        this.Shake(26, 1);
        // Pulls the runes in, slowly at first and then faster, while they speed up: at t = 0.5 the
        // radius is 255 and the speed 14, at t = 1 they are 0 and 22.
        Tween(0.45f, t =>
        {
            (orbitRadius, orbitSpeed) = (340 * (1 - t * t), 6 + 16 * t);
            beam.Scale = new(0.3f + t, 1 + 5 * t);
            shine.Scale = new(1 + 1.4f * t);
        });
        Tween(1, t => (speedLine.Scale, speedLine.Rotation) = (new(0.7f + 1.1f * t), 50 * t));
    }

    protected override void Update(float seconds)
    {
        age += seconds;
        gem.Y = 16 * MathF.Sin(age * 1.8f);
        // The eighth power flattens the sine into short beats: 0.5 becomes about 0.004 and 1 stays
        // 1, so Emphasis rests near 1 and briefly reaches 1.05. An even power makes the troughs
        // beat too.
        gem.Emphasis = 1 + 0.05f * MathF.Pow(MathF.Sin(age * 2.2f), 8);
        circle.Rotation += 10 * seconds;
        Circle(seconds);
    }

    void Circle(float seconds)
    {
        // The speed is in radians per second, so at the resting 0.5 a full turn takes about 12.6
        // seconds.
        orbitAngle -= orbitSpeed * seconds;
        foreach (var (index, rune) in orbit.Children.Index())
        {
            // The runes share the full turn evenly; five of them stand 72 degrees apart.
            var (sin, cos) = MathF.SinCos(orbitAngle + index * MathF.Tau / orbit.Children.Count);
            rune.Position = new Vector2(cos, sin) * orbitRadius;
        }
    }
}

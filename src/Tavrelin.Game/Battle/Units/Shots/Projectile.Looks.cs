/*
 * Builds the parts of a shot once, in the constructor, and recolours them in SetColor, so a pooled
 * shot can change element without new parts. The flight turns only bullet, which carries beam,
 * halo and head; trail, glow and spark hang on the shot itself. SetColor also stores the element
 * that a hit later hands to the enemy with its damage.
 */
namespace Tavrelin.Game.Battle;

// The parts of a shot and their colours.
public sealed partial class Projectile
{
    /// <summary>The part that turns. Unturned, it points up.</summary>
    public readonly Node bullet = new();
    public readonly Trail trail;
    public readonly ParticleEmitter spark;
    public readonly Picture glow;
    public readonly Picture beam;

    readonly Picture halo;
    readonly Picture head;

    public Projectile(bool isLarge = false)
    {
        // The parts scale with this: 135 gives a trail 27 wide at its start and a glow of 162, 220
        // gives 44 and 264.
        var size = isLarge ? 220 : 135;
        trail = new Trail(0.14f) { StartWidth = size * 0.2f, EndWidth = 2 };
        spark = new ParticleEmitter(new("effects/spark")
        {
            Rate = 45,
            Life = (0.15f, 0.3f),
            Speed = (30, 140),
            Size = (size * 0.18f, size * 0.34f),
            EndScale = 0.3f,
            Additive = true,
        });
        glow = new Picture("effects/glow", size * 1.2f) { Additive = true, Opacity = 0.35f };
        beam = new Picture("effects/beam", size * 0.6f, size * 1.2f) { Opacity = 0.6f, Rotation = 180 };
        halo = new Picture("effects/dot", size * 0.7f) { Opacity = 0.7f };
        head = new Picture("effects/shot-fire", size);
        Add(trail, glow, spark, bullet.Holding(beam.At(0, -size * 0.5f), halo, head.At(0, -size * 0.17f)));
    }

    /// <summary>An unknown element leaves the colours as they are.</summary>
    public void SetColor(string e)
    {
        // Stored before the lookup, so a hit uses even an element that has no colours.
        element = e;
        if (ShotColors.Of(e) is not { } colors)
            return;
        head.Load("effects/shot-" + e);
        (halo.Tint, spark.Tint, glow.Tint, beam.Tint) = (colors.Bullet, colors.Spark, colors.Glow, colors.Beam);
        (trail.StartColor, trail.EndColor) = (colors.TrailStart, colors.TrailEnd);
    }
}

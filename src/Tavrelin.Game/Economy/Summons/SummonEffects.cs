/*
 * Builds the particle effects of a summon and grades cards by their stars. SummonEffects supplies
 * rising motes and a one-off burst, while CardGrade holds a colour and a rank that scale a card's
 * aura and its build-up. CreateAura returns a node for the caller to add and keep; Charge adds its
 * own node to the card and removes it at the end. The grades are shared instances without state of
 * their own, so many cards can use one.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The lights of the crystal and the cards.</summary>
public static class SummonEffects
{
    /// <summary>Sparks that rise from an area.</summary>
    public static ParticleStyle Motes(Color color, Vector2 area) => new("effects/spark")
    {
        Rate = 8,
        Area = area,
        Life = (0.9f, 1.6f),
        Speed = (60, 220),
        Angle = (80, 100),
        Size = (18, 46),
        Spin = (-90, 90),
        EndScale = 0.3f,
        Palette = [color, color, Color.White],
        Additive = true,
    };

    /// <summary>A flash, shock rings and flying sparks, whose reach grows with the power.</summary>
    public static void Burst(Node parent, Vector2 position, Color color, float power)
    {
        var flash = new ParticleStyle("effects/glow")
        {
            Burst = 1,
            Size = 260 * power,
            EndScale = 2,
            Life = 0.4f,
            Palette = [color],
            Additive = true,
        };
        // Both copies start from the flash, so they inherit whatever they don't override, such as
        // additive blending.
        var rings = flash with { Sprite = "effects/ring", Burst = 2, Size = 90, EndScale = 5 * power, Life = (0.35f, 0.7f) };
        var sparks = flash with
        {
            Sprite = "effects/spark",
            Burst = (int)(16 * power),
            Size = (26, 64),
            EndScale = 0.2f,
            Life = (0.5f, 1.2f),
            Speed = (200 * power, 620 * power),
            Drag = 3,
            Spin = (-200, 200),
            Palette = [color, color, Color.White],
        };
        foreach (var style in new[] { flash, rings, sparks })
            ParticleEmitter.Spawn(parent, position, style);
    }
}

/// <summary>What sets a card of three, four or five stars apart: its aura, and the build-up before it turns.</summary>
public sealed record CardGrade(Color Color, int Rank)
{
    public const float ChargeSeconds = 0.8f;

    public static CardGrade Rare { get; } = new(Color.Hex(0x58c8ff), 1);

    public static CardGrade Epic { get; } = new(Color.Hex(0xff6bf0), 2);

    public static CardGrade Legendary { get; } = new(Color.Hex(0xffc933), 3);

    /// <summary>
    /// Any other count, including 0 for an item that is no monster, has no grade and so neither
    /// aura nor build-up.
    /// </summary>
    public static CardGrade? Of(int stars) => stars switch
    {
        3 => Rare,
        4 => Epic,
        5 => Legendary,
        _ => null,
    };

    public Node CreateAura(Vector2 cardSize)
    {
        // The negative layer puts the aura behind the card's body.
        var aura = new Node { Layer = -1 };
        if (this != Rare)
            aura.Add(new Shine(340 + 70 * Rank, Color));
        var halo = new Picture("effects/glow", 400) { Tint = Color, Additive = true, Scale = new(0.9f, 1.2f) };
        // The rim is 14 larger than the card, so 7 show on each side.
        var rim = new Box(new(Color) { Radius = 24 }, cardSize.X + 14, cardSize.Y + 14);
        aura.Add(halo.With(new WarningTextAnimate { time = 0.8f, stopAlpha = 0.5f }), rim);
        aura.Add(new ParticleEmitter(SummonEffects.Motes(Color, cardSize * 1.2f) with { Rate = 5 * Rank }));
        return aura;
    }

    /// <summary>Rings close in on the card while it swells, trembles and glows ever brighter.</summary>
    public IEnumerable<Wait> Charge(Node card, Node body)
    {
        // A fourth or a fifth higher keeps the tune in key.
        SoundManager.instance.PlayEffect("Effects/summon", Rank switch { 1 => 1, 2 => 4 / 3f, _ => 1.5f });
        var glare = new Picture("effects/glow", 420) { Tint = Color, Additive = true };
        var ring = new Picture("effects/ring", 560) { Tint = Color, Additive = true };
        var lines = new Picture("effects/speedlines", 420 + 160 * Rank) { Tint = Color, Additive = true };
        var effect = card.Add(new Node().Holding(lines, ring, glare));
        yield return Wait.Tween(ChargeSeconds, t =>
        {
            // The remainder restarts the ring Rank + 1 times in 0.8 seconds: twice at rank 1, four
            // times at rank 3. In each round it shrinks from full size towards a fifth while it
            // fades in.
            var closing = t * (Rank + 1) % 1;
            (ring.Scale, ring.Opacity) = (new(1 - 0.8f * closing), closing);
            (lines.Scale, lines.Opacity, lines.Rotation) = (new(1.2f - 0.5f * t), t, 40 * t);
            glare.Opacity = t * t;
            // At rank 3 the swelling ends at 1.18 and the trembling reaches a radius of 12.
            body.Emphasis = 1 + 0.06f * Rank * t;
            body.Jitter = Stage.EffectsRandom.InCircle(4 * Rank * t);
        });
        // Only the trembling is reset. Emphasis stays swollen because SummonCard.Turn takes it
        // over and eases it back.
        body.Jitter = default;
        effect.Destroy();
    }
}

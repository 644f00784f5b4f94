/*
 * Builds particle styles from two bases: Swell, a single particle that changes size as it fades
 * out, and Scatter, a burst that spreads and slows. The named styles call one of them and override
 * a few properties, so a change to a base reaches its variants. Rising reshapes a finished style,
 * reading its Burst and replacing its Gravity and Drag, while Later and At wrap a style in an
 * Emission.
 */
namespace Tavrelin.Game.Battle;

/// <summary>The handful of particle styles that the battle's effects are mixed from.</summary>
static class Sprays
{
    /// <summary>One picture that swells and fades.</summary>
    public static ParticleStyle Swell(string sprite, Color color, float from, float to, float life) => new(sprite)
    {
        Burst = 1,
        Life = life,
        Size = from,
        EndScale = to / from,
        Start = color,
        End = color.WithAlpha(0),
    };

    /// <summary>
    /// Growth is a fixed ratio, so a size of 100 ends at 130 whatever the lifetime.
    /// </summary>
    public static ParticleStyle Flash(Color color, float size, float life = 0.22f) =>
        Swell("effects/glow", color, size, size * 1.3f, life) with { Additive = true };

    /// <summary>
    /// The given size is the final one: 200 grows from 50, an EndScale of 4.
    /// </summary>
    public static ParticleStyle Ring(Color color, float size, float life = 0.3f) =>
        Swell("effects/ring", color, size / 4, size, life);

    public static ParticleStyle Impact(Color color, float size, float life = 0.16f) =>
        Swell("effects/hit", color, size * 0.6f, size, life) with { Rotation = (0, 360) };

    /// <summary>
    /// The element shows only through the choice of sprite, since the tint is white.
    /// </summary>
    public static ParticleStyle Emblem(ElementLook look, float size, float life) =>
        Swell(look.Burst, Color.White, size * 0.45f, size, life) with { Rotation = (0, 360), Spin = 60 };

    /// <summary>Small things thrown outwards that slow down and shrink.</summary>
    public static ParticleStyle Scatter(string sprite, Color start, Color end, int count, float speed, float size) => new(sprite)
    {
        Burst = count,
        Life = (0.3f, 0.6f),
        Speed = (speed * 0.45f, speed),
        Size = (size * 0.6f, size),
        EndScale = 0.35f,
        Drag = 4,
        Start = start,
        End = end.WithAlpha(0),
    };

    /// <summary>
    /// Starts white and takes on the given colour as it fades out.
    /// </summary>
    public static ParticleStyle Sparks(Color color, int count, float speed, float size = 44) =>
        Scatter("effects/spark", Color.White, color, count, speed, size) with { Additive = true };

    /// <summary>Flames, drops, leaves and so on, as the element has them.</summary>
    public static ParticleStyle Motes(ElementLook look, int count, float speed, float size) =>
        Scatter(look.Mote, look.Pale, look.Main, count, speed, size) with
        {
            ColorTimes = (0, 0.4f),
            Gravity = new(0, look.Lift),
            Rotation = (-25, 25),
            Spin = look.Element is Elements.Plant or Elements.Dark ? (-420, 420) : 0,
        };

    /// <summary>
    /// Replaces Scatter's shrinking with growth to 1.6 times the size, and the positive Y gravity
    /// draws the puffs upwards.
    /// </summary>
    public static ParticleStyle Smoke(Color start, Color end, int count, float speed, float size) =>
        Scatter("effects/smoke", start, end, count, speed, size) with
        {
            Life = (0.5f, 0.85f),
            EndScale = 1.6f,
            Rotation = (0, 360),
            Spin = (-70, 70),
            Gravity = new(0, 260),
        };

    /// <summary>Turns a burst into a stream that rises from a strip of that width.</summary>
    public static ParticleStyle Rising(this ParticleStyle style, float width, float seconds) => style with
    {
        Burst = style.Burst / 4,
        Rate = style.Burst / seconds,
        Duration = seconds,
        Area = new(width, 40),
        Angle = (82, 98),
        Gravity = default,
        Drag = 1,
    };

    /// <summary>
    /// Delays the emission by the given seconds; At is the same without a delay.
    /// </summary>
    public static Emission Later(this ParticleStyle style, float seconds, float x = 0, float y = 0) =>
        new(style, seconds, new(x, y));

    public static Emission At(this ParticleStyle style, float x, float y) => new(style, 0, new(x, y));
}

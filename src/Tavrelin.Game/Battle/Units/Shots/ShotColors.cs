/*
 * Maps an element to the six colours of a shot's parts and answers null for null or an unknown
 * element, which Projectile.SetColor takes as a sign to change no colours.
 */
namespace Tavrelin.Game.Battle;

/// <summary>The colours of the parts of a shot.</summary>
public sealed record ShotColors(Color Bullet, Color TrailStart, Color TrailEnd, Color Spark, Color Glow, Color Beam)
{
    public static ShotColors? Of(string? element) => element switch
    {
        Elements.Fire => From(0xff0a00, 0xff0000, 0xff4500, 0xe5010e, 0xff0000, 0xff2400),
        Elements.Water => From(0x009eff, 0x0086ff, 0x00f0ff, 0x00d2ff, 0x008aff, 0x0086ff),
        Elements.Plant => From(0x01be1b, 0x00b703, 0xfdee95, 0x33ee41, 0x76d629, 0x23e521),
        Elements.Light => From(0xf8d801, 0xffcc00, 0xfffd94, 0xfff104, 0xf1e600, 0xffe300),
        Elements.Dark => From(0x7f25fa, 0x4800c3, 0xb499ff, 0x8846fa, 0x8846fa, 0x7e60e2),
        Elements.Heart => From(0xff00c0, 0xff00c0, 0xfa72ce, 0xff00c0, 0xff00c0, 0xff00c0),
        _ => null,
    };

    /// <summary>
    /// The arguments follow the order of the record's own parameters. All six are plain numbers, so
    /// the compiler would not notice two that are swapped.
    /// </summary>
    static ShotColors From(uint bullet, uint trailStart, uint trailEnd, uint spark, uint glow, uint beam) =>
        new(Color.Hex(bullet), Color.Hex(trailStart), Color.Hex(trailEnd), Color.Hex(spark), Color.Hex(glow), Color.Hex(beam));
}

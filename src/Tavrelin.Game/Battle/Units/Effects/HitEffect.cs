/*
 * Colours a five-part burst by element. SetColor picks a table and gives its entries to the
 * emitters by position, so each table needs five entries in the order of the constructor's parts.
 * Shading.ApplyTo changes only colour and opacity, not lives, so the length that Effect works out
 * from the styles it was built with still holds. A reused effect keeps its last colours until
 * SetColor is called with another known element.
 */
namespace Tavrelin.Game.Battle;

/// <summary>The small burst of a cleared rune, in five parts that take the colours of an element.</summary>
public sealed class HitEffect() : Effect(
    Sprays.Flash(Color.White, 150),
    Sprays.Swell("effects/hit", Color.White, 170, 10, 0.2f) with { Rotation = (0, 360) },
    Sprays.Scatter("effects/dot", Color.White, Color.White, 4, 520, 30) with { EndScale = 0 },
    Sprays.Sparks(Color.White, 3, 380) with { EndScale = 0 },
    Sprays.Ring(Color.White, 130, 0.22f))
{
    // In the third entry the pale red holds for the first 0.26 of the life, then turns to full red
    // by the end.
    static readonly Shading[] fire =
    [
        new(0, 0xffa1a1, 0.9f, 0xff4545),
        new(0, 0xffcbcb, 1, 0xff6060, Fades: false),
        new(0.26f, 0xffa5a5, 1, 0xff0000, Fades: false),
        new(0, 0xffa1a1, 0.9f, 0xff4545),
        new(0, 0xff4545, 0.4f, 0xc90000),
    ];

    static readonly Shading[] water =
    [
        new(0, 0xa1aaff, 0.9f, 0x4557ff),
        new(0, 0xefeeff, 0.83f, 0x9a92ff, Fades: false),
        new(0.05f, 0xe7eaff, 1, 0x566dff, Fades: false),
        new(0, 0xa1aaff, 0.9f, 0x4557ff, Fades: false),
        new(0, 0x4557ff, 0.4f, 0x0013c9),
    ];

    // The fourth entry starts at opacity 226 / 255, about 0.89, holds it until 0.4 of the life and
    // then fades to 0.
    static readonly Shading[] plant =
    [
        new(0, 0x20ff50, 0.9f, 0x20ff34),
        new(0, 0xd9ffd2, 1, 0x22ff51, Fades: false),
        new(0.5f, 0xadffbf, 1, 0x00ff56, Fades: false),
        new(0, 0xabffaf, 0.9f, 0x00fd21, Alpha: 226, FadesFrom: 0.4f),
        new(0, 0x00ff41, 0.93f, 0x009614),
    ];

    static readonly Shading[] light =
    [
        new(0, 0xffff20, 0.9f, 0xffff20, Alpha: 111),
        new(0, 0xffffd2, 1, 0xffff22, Fades: false),
        new(0.5f, 0xffffad, 1, 0xffff00, Fades: false),
        new(0, 0xffffab, 0.9f, 0xfdfd00, Alpha: 226, FadesFrom: 0.4f),
        new(0, 0xffff00, 0.93f, 0x965e00),
    ];

    static readonly Shading[] dark =
    [
        new(0, 0xff9cec, 1, 0xff20d4, Alpha: 177),
        new(0, 0xffd2fc, 1, 0xff22e7, Fades: false),
        new(0.5f, 0xffadf6, 1, 0xff00ce, Fades: false),
        new(0, 0xffabf9, 0.9f, 0xda00fd, Alpha: 226, FadesFrom: 0.4f),
        new(0, 0xff00ed, 0.94f, 0x960079),
    ];

    /// <summary>An unknown element leaves the colours as they are.</summary>
    public void SetColor(string element)
    {
        // Heart has no table and borrows the one of fire. The empty table makes Zip yield no
        // pairs, so no style is touched.
        var shadings = element switch
        {
            Elements.Fire or Elements.Heart => fire,
            Elements.Water => water,
            Elements.Plant => plant,
            Elements.Light => light,
            Elements.Dark => dark,
            _ => [],
        };
        foreach (var (emitter, shading) in Emitters.Zip(shadings))
            emitter.Style = shading.ApplyTo(emitter.Style);
    }

    /// <summary>A particle's colour over its life: two colours, each with the share of the life at which it holds.</summary>
    sealed record Shading(
        float FromTime, uint From, float ToTime, uint To, bool Fades = true, byte Alpha = 255, float FadesFrom = 0)
    {
        /// <summary>
        /// Fades sets the final opacity to 0 or 1. With Fades false and Alpha at 255 a part stays
        /// opaque to its last moment, and only its size can make it vanish gently.
        /// </summary>
        public ParticleStyle ApplyTo(ParticleStyle style) => style with
        {
            Start = Color.Hex(From, Alpha / 255f),
            End = Color.Hex(To, Fades ? 0 : 1),
            ColorTimes = (FromTime, ToTime),
            AlphaTimes = (FadesFrom, 1),
        };
    }
}

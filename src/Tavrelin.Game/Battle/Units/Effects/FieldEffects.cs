/*
 * Builds the effects of runes, hits, falls and confetti from the styles of Sprays, overriding
 * single properties where an effect needs its own motion. Each method returns a new Effect, and
 * BattleEffects registers the methods by name as factories for pools and single plays. Where an
 * effect belongs to an element, its colours come from an ElementLook.
 */
namespace Tavrelin.Game.Battle;

/// <summary>The effects of ordinary play: runes that break, shots that land, enemies that fall.</summary>
static class FieldEffects
{
    /// <summary>White, to be tinted in the rune's colour.</summary>
    public static Effect RuneImpact() => new(Sprays.Flash(Color.White, 180, 0.24f), Sprays.Ring(Color.White, 170, 0.28f));

    /// <summary>
    /// Shards fly out through the upper half circle, 10 to 170 degrees, before gravity pulls them
    /// down.
    /// </summary>
    public static Effect Debris(ElementLook look) => new(
        Sprays.Scatter("effects/shard", look.Main, look.Deep, 5, 520, 46) with
        {
            Life = (0.4f, 0.65f),
            Angle = (10, 170),
            Gravity = new(0, -2000),
            Drag = 1,
            Rotation = (0, 360),
            Spin = (-600, 600),
        },
        Sprays.Motes(look, 2, 300, 46));

    public static Effect Hit(ElementLook look) => new(
        Sprays.Flash(look.Main.WithAlpha(0.25f), 240),
        Sprays.Emblem(look, 210, 0.24f),
        Sprays.Impact(Color.White, 150, 0.12f),
        Sprays.Motes(look, 4, 1050, 50));

    public static Effect StrikeOnTeam() => new(
        Sprays.Flash(Color.White, 380),
        Sprays.Impact(Color.White, 340, 0.2f),
        Sprays.Ring(Color.White, 380),
        Sprays.Sparks(Color.Hex(0xff6a5c), 12, 950, 56));

    /// <summary>
    /// The size scales the reach but not the counts, lives or gravity, so the boss's 1.7 gives a
    /// ring of 952 instead of 560 that lasts just as long.
    /// </summary>
    public static Effect Death(float size) => new(
        Sprays.Smoke(Color.White, Color.Hex(0x9a8cc4), 10, 760 * size, 170 * size),
        Sprays.Flash(Color.Hex(0xfff1c4, 0.7f), 420 * size, 0.15f),
        Sprays.Ring(Color.White, 560 * size, 0.25f),
        Sprays.Scatter("effects/star", Color.Hex(0xfff3a6), Color.Hex(0xffb02e), 10, 1300 * size, 58) with
        {
            Life = (0.5f, 0.8f),
            Gravity = new(0, -900),
            Spin = (-360, 360),
        });

    /// <summary>Two fountains, one at either side of the stage.</summary>
    public static Effect Confetti()
    {
        // Paper is given off for 1 second and lives up to 2.6, so the whole effect ends after 3.6.
        var paper = new ParticleStyle("effects/confetti")
        {
            Burst = 45,
            Rate = 25,
            Duration = 1,
            Life = (1.8f, 2.6f),
            Speed = (900, 2500),
            Size = (22, 38),
            Rotation = (0, 360),
            Spin = (-540, 540),
            Gravity = new(0, -800),
            Drag = 2.2f,
            AlphaTimes = (0.7f, 1),
            Palette = [.. Elements.All.Append(Elements.Heart).Select(element => ElementLook.Of(element).Main)],
        };
        // The angles mirror each other about 90 degrees (180 - 84 = 96, 180 - 48 = 132), so both
        // fountains lean inward. The offsets expect the effect to stand at mid-stage.
        return new(
            (paper with { Angle = (48, 84) }).At(-Stage.Width / 2, 0),
            (paper with { Angle = (96, 132) }).At(Stage.Width / 2, 0));
    }
}

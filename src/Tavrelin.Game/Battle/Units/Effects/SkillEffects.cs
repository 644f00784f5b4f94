/*
 * Composes skill effects from the styles of Sprays, set in time and place by Later, At and Rising.
 * Strike and Burst build up to Finale, the shared blow that starts at Peak, so their opening parts
 * must begin before it. Use, BuffAura, Heal and Burn have no such blow. Explosion takes size and
 * height from its caller, which lets one method serve both a bomb rune and a self-destructing
 * monster.
 */
namespace Tavrelin.Game.Battle;

/// <summary>The effects of skills. Those that fall on an enemy are placed at its feet.</summary>
static class SkillEffects
{
    /// <summary>
    /// How far above the feet the blows land. BattleEffects also passes it to Explosion for the
    /// self-destruct.
    /// </summary>
    public const float BodyHeight = 110;

    // A damage skill hurts this long after its effect begins, so that is when the effect peaks.
    const float Peak = 0.45f;

    /// <summary>A flurry of cuts and a finishing blow.</summary>
    public static Effect Strike(ElementLook look)
    {
        // Swell gets 0.7 of the size and then the full size: 364 and 520 for the coloured cut.
        Emission Cut(float delay, float angle, Color color, float size) =>
            (Sprays.Swell("effects/slash", color, size * 0.7f, size, 0.24f) with { Rotation = angle })
            .Later(delay, 0, BodyHeight);
        IEnumerable<Emission> Slash(float delay, float angle) =>
        [
            Cut(delay, angle, look.Main, 520),
            Cut(delay, angle, Color.White, 420),
            Sprays.Sparks(look.Main, 6, 800).Later(delay, 0, BodyHeight),
        ];
        // The slashes start at 0, 0.14 and 0.28 seconds, so the last is under way before Finale
        // begins at 0.45.
        return new([.. Slash(0, 0), .. Slash(0.14f, -90), .. Slash(0.28f, 140), .. Finale(look, 1.15f)]);
    }

    /// <summary>A pillar of the element that breaks out of the ground.</summary>
    public static Effect Burst(ElementLook look) => new(
    [
        Sprays.Flash(look.Main.WithAlpha(0.6f), 280, Peak).At(0, 20),
        Sprays.Swell("effects/beam", look.Main, 440, 500, 0.55f).At(0, 200),
        Sprays.Swell("effects/beam", look.Pale, 320, 380, 0.5f).At(0, 150),
        Sprays.Motes(look, 18, 900, 76).Rising(170, Peak),
        .. Finale(look, 0.6f),
    ]);

    /// <summary>
    /// Nothing is raised by BodyHeight here, so the effect centres on the very point where it is
    /// spawned.
    /// </summary>
    public static Effect Use(ElementLook look) => new(
        Sprays.Flash(look.Main, 400, 0.5f),
        (Sprays.Swell("effects/rays", look.Pale, 260, 520, 0.6f) with { Spin = 90, Additive = true }),
        Sprays.Ring(look.Pale, 380, 0.4f),
        Sprays.Motes(look, 14, 620, 58).Rising(150, 0.5f));

    public static Effect BuffAura() => new(
        Sprays.Flash(Color.Hex(0xffd45e), 280, 0.7f),
        Sprays.Scatter("effects/arrow", Color.Hex(0xfff3a6), Color.Hex(0xffb02e), 8, 340, 54).Rising(130, 0.7f),
        Sprays.Sparks(Color.Hex(0xffd45e), 8, 300, 36).Rising(150, 0.7f));

    public static Effect Heal()
    {
        var (green, mint) = (Color.Hex(0x5fe07a), Color.Hex(0xe0ffd6));
        // Shared by the motes and the plus signs, so that both kinds last equally long.
        Spread life = (0.6f, 0.95f);
        return new(
            (Sprays.Flash(green.WithAlpha(0.5f), 260, 0.5f) with { Burst = 8 }).Rising(700, 0.3f),
            (Sprays.Motes(ElementLook.Of(Elements.Heart), 14, 380, 70) with { Life = life }).Rising(720, 0.5f),
            (Sprays.Scatter("effects/plus", mint, green, 14, 340, 46) with { Life = life }).Rising(760, 0.5f));
    }

    public static Effect Burn() => new(
        Sprays.Smoke(Color.Hex(0x40243a, 0.6f), Color.Hex(0x241a30), 10, 260, 130).Rising(780, 0.5f),
        (Sprays.Flash(Color.Hex(0xff4a1f, 0.6f), 280, 0.4f) with { Burst = 8 }).Rising(760, 0.4f),
        Sprays.Motes(ElementLook.Of(Elements.Fire), 40, 420, 130).Rising(820, 0.55f));

    /// <summary>
    /// The size scales the reach, not the counts or lives: the ring is 434 for the bomb rune's 0.7
    /// and 806 for the self-destruct's 1.3. The height lifts all parts alike, so 0 keeps the blast
    /// on the given point.
    /// </summary>
    public static Effect Explosion(float size, float height)
    {
        var fire = ElementLook.Of(Elements.Fire);
        return new(
            Sprays.Smoke(Color.Hex(0x9a8798), Color.Hex(0x453a52), 12, 800 * size, 200 * size).Later(0.05f, 0, height),
            (Sprays.Smoke(fire.Pale, fire.Deep, 10, 520 * size, 190 * size) with { Life = (0.25f, 0.45f) }).At(0, height),
            Sprays.Flash(fire.Main, 620 * size, 0.3f).At(0, height),
            Sprays.Impact(fire.Pale, 420 * size, 0.2f).At(0, height),
            Sprays.Ring(Color.White, 620 * size).At(0, height),
            Sprays.Sparks(fire.Main, 16, 1300 * size).At(0, height));
    }

    /// <summary>
    /// The mote count is cut to a whole number: 12 * 1.15 = 13.8 gives 13 in Strike, and 12 * 0.6 =
    /// 7.2 gives 7 in Burst. The closing Select gives the five parts one start and height, so the
    /// blow moves as a whole if Peak changes.
    /// </summary>
    static IEnumerable<Emission> Finale(ElementLook look, float size) => new[]
    {
        Sprays.Flash(look.Main.WithAlpha(0.5f), 480 * size),
        Sprays.Emblem(look, 480 * size, 0.4f),
        Sprays.Impact(Color.White, 460 * size),
        Sprays.Ring(look.Pale, 760 * size, 0.24f),
        Sprays.Motes(look, (int)(12 * size), 1900 * size, 76),
    }.Select(style => style.Later(Peak, 0, BodyHeight));
}

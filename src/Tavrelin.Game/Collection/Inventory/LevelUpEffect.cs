/*
 * Builds a short particle show in its constructor from an element's motif and colours: a glow, the
 * rising motifs and a few arrows. Showing the node starts the timer that destroys it, and hiding
 * it destroys it sooner, so whoever adds it need not remove it.
 */
namespace Tavrelin.Game.Collection;

/// <summary>An element's motifs rising from a monster's feet. It ends after two seconds, or with its screen.</summary>
public sealed class LevelUpEffect : Node
{
    const float Seconds = 2;

    public LevelUpEffect(string element)
    {
        var palette = ElementPalette.Of(element);
        var motif = element switch
        {
            Elements.Fire => "flame",
            Elements.Water => "drop",
            Elements.Plant => "leaf",
            Elements.Dark => "crescent",
            _ => "star",
        };
        // Emission lasts 0.5 and the longest life is 0.9, so the last motif is gone by about 1.4,
        // within the two seconds.
        var rising = new ParticleStyle("effects/" + motif)
        {
            Burst = 8,
            Rate = 30,
            Duration = 0.5f,
            Area = new(300, 40),
            Angle = (86, 94),
            Speed = (260, 480),
            Life = (0.6f, 0.9f),
            Size = (36, 64),
            Palette = [palette.Base, palette.Light, palette.Accent],
        };
        var flash = new ParticleStyle("effects/glow") { Burst = 1, Size = 320, EndScale = 2, Additive = true };
        Add(new ParticleEmitter(flash with { Palette = [palette.Light] }).At(0, 130), new ParticleEmitter(rising));
        // The copy keeps the motif's area, speed and timing, so the arrows rise together with it.
        Add(new ParticleEmitter(rising with { Sprite = "effects/arrow", Burst = 3, Rate = 8, Palette = [Theme.Cream] }));
    }

    protected override void OnShown() => After(Seconds, Destroy);

    protected override void OnHidden() => Destroy();
}

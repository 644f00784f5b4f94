/*
 * Maps the instrument names of a score to the objects that synthesise them. Play looks up the
 * tone's instrument and hands the tone over; Harmonics and Detuned only help to build the table.
 * The same object serves every tone that names it, and clips are rendered on several threads, so
 * an instrument must keep the state of a tone in locals, as Drum does.
 */
namespace Tavrelin.Engine;

/// <summary>The instruments that a score may name.</summary>
static class Instruments
{
    /// <summary>
    /// Names are case-sensitive, unlike those of clips. A Drum with Seconds at 0, such as the hat,
    /// has no skin sound at all: its fade is 0 from the first sample, and its length comes from
    /// NoiseSeconds.
    /// </summary>
    static readonly Dictionary<string, IInstrument> ByName = new()
    {
        ["pluck"] = new TonalInstrument(
            0.003, 0.25, [new(1, 1, 3.5), new(2, 0.5, 6), new(3, 0.28, 9), new(4, 0.14, 14), new(5, 0.08, 20)]),
        ["harp"] = new TonalInstrument(0.004, 0.8, [new(1, 1, 2.2), new(2, 0.32, 4), new(3, 0.12, 7), new(4, 0.05, 11)]),
        ["marimba"] = new TonalInstrument(0.002, 0.3, [new(1, 1, 8), new(4, 0.28, 26), new(9.2, 0.05, 60)]),
        ["bell"] = new TonalInstrument(0.002, 0.9, [new(1, 1, 3), new(2, 0.3, 4.5), new(3.01, 0.12, 7), new(5.4, 0.07, 14)]),
        ["blip"] = new TonalInstrument(0.003, 0.05, [new(1, 1, 9), new(2, 0.15, 16)]),
        ["flute"] = new TonalInstrument(
            0.035, 0.14, [new(1, 1, 0.25), new(2, 0.24, 0.5), new(3, 0.1, 1), new(4, 0.03, 3)], 0.005),
        ["reed"] = new TonalInstrument(
            0.015, 0.09, [new(1, 1, 0.6), new(2, 0.12, 1), new(3, 0.36, 1), new(5, 0.15, 2), new(7, 0.06, 3)], 0.004),
        ["horn"] = new TonalInstrument(0.03, 0.13, Harmonics(count: 7, falloff: 1.25, decay: 0.45), 0.003),
        ["pad"] = new TonalInstrument(0.3, 0.7, [.. Detuned(Harmonics(count: 4, falloff: 1.7, decay: 0.1))]),
        ["strings"] = new TonalInstrument(0.04, 0.2, [.. Detuned(Harmonics(count: 6, falloff: 1.2, decay: 0.3))], 0.003),
        ["bass"] = new TonalInstrument(0.006, 0.07, [new(1, 1, 1.4), new(2, 0.55, 3), new(3, 0.25, 6), new(4, 0.12, 10)]),
        ["kick"] = new Drum(Seconds: 0.3, Body: 52, Bend: 2.2, Noise: 0.08, NoiseCentre: 1500, NoiseSeconds: 0.03),
        ["tom"] = new Drum(Seconds: 0.45, Body: 110, Bend: 0.7, Noise: 0.2, NoiseCentre: 900, NoiseSeconds: 0.08),
        ["snare"] = new Drum(Seconds: 0.12, Body: 190, Bend: 0.5, Noise: 1.3, NoiseCentre: 3000, NoiseSeconds: 0.22),
        ["block"] = new Drum(Seconds: 0.07, Body: 784, Bend: 0.1, Noise: 0.15, NoiseCentre: 2500, NoiseSeconds: 0.02),
        ["hat"] = new Drum(Seconds: 0, Body: 0, Bend: 0, Noise: 1, NoiseCentre: 8500, NoiseSeconds: 0.08),
        ["cymbal"] = new Drum(Seconds: 0, Body: 0, Bend: 0, Noise: 1, NoiseCentre: 6500, NoiseSeconds: 1.5),
        ["wind"] = new NoiseInstrument(Swell: 0.55),
        ["burst"] = new NoiseInstrument(Swell: 0.02),
    };

    public static bool Has(string name) => ByName.ContainsKey(name);

    /// <summary>
    /// An unknown name throws KeyNotFoundException, so names have to be checked with Has
    /// beforehand.
    /// </summary>
    public static float[] Play(Tone tone) => ByName[tone.Instrument].Play(tone);

    /// <summary>
    /// Overtone n sounds at n times the pitch, weaker and with a larger decay as n grows. With a
    /// falloff of 1.25 and a decay of 0.45, the second has strength 2^-1.25, about 0.42, and decay
    /// 0.9.
    /// </summary>
    static Overtone[] Harmonics(int count, double falloff, double decay) =>
        [.. Enumerable.Range(1, count).Select(n => new Overtone(n, Math.Pow(n, -falloff), decay * n))];

    /// <summary>Two slightly mistuned copies beat against each other like a section of players.</summary>
    static IEnumerable<Overtone> Detuned(Overtone[] overtones) => overtones.SelectMany(overtone => new[]
    {
        overtone with { Ratio = overtone.Ratio * 0.998, Strength = overtone.Strength * 0.65 },
        overtone with { Ratio = overtone.Ratio * 1.003, Strength = overtone.Strength * 0.35 },
    });
}

/// <summary>Turns a tone into mono samples that start and end at rest.</summary>
interface IInstrument
{
    /// <summary>
    /// The instrument decides the length of the result: NoiseInstrument fills exactly the held
    /// time, while Drum ignores it and rings for its own.
    /// </summary>
    float[] Play(Tone tone);
}

/*
 * Synthesises a pitched tone as a sum of sine waves. Play takes one running phase from Phases,
 * shared by the overtones, adds each overtone as the sine of that phase times its ratio, then
 * shapes the sum with a single envelope. Slides and vibrato therefore bend the overtones together.
 */
namespace Tavrelin.Engine;

/// <summary>One sine wave of an instrument: its multiple of the base frequency, its strength and its decay a second.</summary>
readonly record struct Overtone(double Ratio, double Strength, double Decay);

/// <summary>A pitched instrument: overtones that die away at their own rates, under an attack and a release.</summary>
sealed class TonalInstrument(double attack, double release, Overtone[] overtones, double vibrato = 0) : IInstrument
{
    const double HighestOvertone = 12_000;
    const double VibratoRate = 5.3;
    const double VibratoOnset = 0.35;

    public float[] Play(Tone tone)
    {
        var samples = new float[(int)((tone.Held + release) * Mixer.SampleRate)];
        double[] phases = Phases(tone, samples.Length);
        // The cutoff is tested at the higher end of a slide, so an overtone is in or out for the
        // whole tone.
        double highest = Pitch.Frequency(Math.Max(tone.Key, tone.EndKey));
        foreach (var overtone in overtones.Where(overtone => overtone.Ratio * highest < HighestOvertone))
        {
            double strength = overtone.Strength;
            double fade = Math.Exp(-overtone.Decay / Mixer.SampleRate);
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] += (float)(Math.Sin(phases[i] * overtone.Ratio) * strength);
                strength *= fade;
            }
        }

        for (int i = 0; i < samples.Length; i++)
        {
            double time = (double)i / Mixer.SampleRate;
            // Stays at 1 while the tone is held, then falls to 0 over the release; halfway
            // through, its square is 0.25.
            double left = 1 - Math.Max(0, time - tone.Held) / release;
            samples[i] *= (float)(Math.Min(1, time / attack) * left * left);
        }

        return samples;
    }

    double[] Phases(Tone tone, int count)
    {
        var phases = new double[count];
        double frequency = Pitch.Frequency(tone.Key);
        // Growth per sample: for a rise of 12 keys the exponents add up to 1 over the held time,
        // so the frequency doubles.
        double slide = Math.Pow(2, (tone.EndKey - tone.Key) / 12.0 / (tone.Held * Mixer.SampleRate));
        for (int i = 1; i < count; i++)
        {
            double time = (double)i / Mixer.SampleRate;
            double waver = vibrato * Math.Min(1, time / VibratoOnset) * Math.Sin(Math.Tau * VibratoRate * time);
            frequency *= time < tone.Held ? slide : 1;
            // Summing small steps keeps the wave continuous while the frequency changes.
            phases[i] = phases[i - 1] + Math.Tau * frequency * (1 + waver) / Mixer.SampleRate;
        }

        return phases;
    }
}

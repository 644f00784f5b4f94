namespace Tavrelin.Engine;

/// <summary>A struck skin: a sine that bends down to its body frequency, with a splash of noise.</summary>
sealed record Drum(double Seconds, double Body, double Bend, double Noise, double NoiseCentre, double NoiseSeconds)
    : IInstrument
{
    public float[] Play(Tone tone)
    {
        var samples = new float[(int)(Math.Max(Seconds, NoiseSeconds) * Mixer.SampleRate)];
        var noise = new NoiseBand();
        double tuning = Pitch.Frequency(tone.Key) / Pitch.Frequency(60);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double time = (double)i / Mixer.SampleRate;
            phase += Math.Tau * Body * tuning * (1 + Bend * Math.Exp(-time * 38)) / Mixer.SampleRate;
            double skin = Math.Sin(phase) * Dying(time, Seconds);
            double splash = noise.Next(NoiseCentre * tuning) * Noise * Dying(time, NoiseSeconds);
            samples[i] = (float)((skin + splash) * Math.Min(1, time / 0.001));
        }

        return samples;
    }

    static double Dying(double time, double seconds) => time < seconds ? Math.Pow(1 - time / seconds, 3) : 0;
}

/// <summary>Noise around the tone's pitch that swells for a share of its length and then dies: whooshes and blasts.</summary>
sealed record NoiseInstrument(double Swell) : IInstrument
{
    public float[] Play(Tone tone)
    {
        var samples = new float[(int)(tone.Held * Mixer.SampleRate)];
        var noise = new NoiseBand();
        for (int i = 0; i < samples.Length; i++)
        {
            double progress = (double)i / samples.Length;
            double height = progress < Swell ? progress / Swell : (1 - progress) / (1 - Swell);
            samples[i] = (float)(noise.Next(Pitch.Frequency(double.Lerp(tone.Key, tone.EndKey, progress))) * height * height);
        }

        return samples;
    }
}

/// <summary>White noise through a band-pass filter, about equally loud at any centre, and the same on every run.</summary>
sealed class NoiseBand
{
    const double Damping = 0.8;
    readonly Random random = new(1);
    double band;
    double low;

    public double Next(double centre)
    {
        double gain = Math.Tan(Math.PI * Math.Min(centre, 14_000) / Mixer.SampleRate);
        double output = (band + gain * (random.NextDouble() * 2 - 1 - low)) / (1 + gain * (gain + Damping));
        band = 2 * output - band;
        low += 2 * gain * output;
        return output * 0.5 / Math.Sqrt(gain);
    }
}

namespace Tavrelin.Engine;

/// <summary>Performs a score into samples.</summary>
public static class Synthesiser
{
    const float Inaudible = 0.0005f;

    public static SoundClip Render(Score score)
    {
        int written = Frames(score.Seconds) * 2;
        var mix = Perform(score);
        AddRoom(mix, score.Reverb);
        if (score.Loops)
        {
            // What rings on past the end sounds over the beginning, so the join is like any other bar line.
            for (int i = written; i < mix.Length; i++)
                mix[i % written] += mix[i];

            mix = mix[..written];
        }

        float peak = 0;
        foreach (float sample in mix)
            peak = Math.Max(peak, Math.Abs(sample));

        float gain = peak > 0 ? score.Level / peak : 0;
        while (!score.Loops && mix.Length > 2 && Math.Max(Math.Abs(mix[^1]), Math.Abs(mix[^2])) * gain < Inaudible)
            mix = mix[..^2];

        var samples = new short[mix.Length];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)(mix[i] * gain * short.MaxValue);

        return new SoundClip(samples, score.Loops);
    }

    static Span<float> Perform(Score score)
    {
        const double LongestRing = 1.5;
        var mix = new float[Frames(score.Seconds + LongestRing + Reverb.Seconds) * 2];

        // Music repeats few tones many times, so each is synthesised once.
        foreach (var notes in score.Notes.GroupBy(note => note.Tone))
        {
            float[] samples = Instruments.Play(notes.Key);
            foreach (var note in notes)
            {
                var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
                var target = mix.AsSpan(Frames(note.Start) * 2);
                for (int i = 0; i < samples.Length; i++)
                {
                    target[2 * i] += samples[i] * note.Volume * left;
                    target[2 * i + 1] += samples[i] * note.Volume * right;
                }
            }
        }

        return mix;
    }

    static void AddRoom(Span<float> mix, float amount)
    {
        var left = new Reverb(spread: 0);
        var right = new Reverb(spread: 29);
        float rumble = 0;
        for (int i = 0; i < mix.Length; i += 2)
        {
            // The bass stays dry, or the room turns to mud. The tiny offset keeps silence clear of slow denormal numbers.
            float centre = (mix[i] + mix[i + 1]) / 2 + 1e-12f;
            rumble += (centre - rumble) * 0.03f;
            mix[i] += left.Next(centre - rumble + 1e-12f) * amount;
            mix[i + 1] += right.Next(centre - rumble + 1e-12f) * amount;
        }
    }

    static int Frames(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);
}

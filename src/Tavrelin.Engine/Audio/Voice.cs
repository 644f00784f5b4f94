namespace Tavrelin.Engine;

/// <summary>One playing of one clip. It waits in silence until the clip has been synthesised.</summary>
sealed class Voice(Task<SoundClip?> source, float pitch, bool loop)
{
    const float EffectFade = 0.03f;
    const float LoopFade = 0.25f;
    readonly float fadeStep = 1 / ((loop ? LoopFade : EffectFade) * Mixer.SampleRate);

    // A loop begins under the ring of its own end, so it has to fade in.
    float gain = loop ? 0 : 1;
    double position;
    bool released;

    public void Release() => released = true;

    /// <summary>Adds the next stretch to the output; false once there is nothing more to play.</summary>
    public bool AddTo(Span<float> output, float volume)
    {
        if (!source.IsCompleted)
            return !released;

        if (!source.IsCompletedSuccessfully || source.Result is not { } clip)
            return false;

        var samples = clip.Samples;
        for (int i = 0; i + 1 < output.Length; i += 2)
        {
            gain = Math.Min(1, gain + (released ? -fadeStep : fadeStep));
            if (gain <= 0 || (!loop && position >= clip.Frames - 1))
                return false;

            position %= clip.Frames;
            int here = (int)position;
            int next = (here + 1) % clip.Frames;
            float between = (float)(position - here);
            float scale = gain * volume / short.MaxValue;
            output[i] += float.Lerp(samples[2 * here], samples[2 * next], between) * scale;
            output[i + 1] += float.Lerp(samples[2 * here + 1], samples[2 * next + 1], between) * scale;
            position += pitch;
        }

        return true;
    }
}

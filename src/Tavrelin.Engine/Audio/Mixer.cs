namespace Tavrelin.Engine;

/// <summary>Sums the game's sound channels for the audio device. While no device calls it, nothing is synthesised.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100;

    const float Knee = 0.7f;
    readonly ClipCache clips;
    volatile SoundChannel[] channels = [];

    public Mixer(string contentRoot)
    {
        Library = new SoundLibrary(contentRoot);
        clips = new ClipCache(Library, (name, fault) => Failed?.Invoke(name, fault));
    }

    /// <summary>A channel was asked for a clip that does not exist. Raised inside <see cref="SoundChannel.Play"/>.</summary>
    public event Action<string>? Missing;

    /// <summary>A score could not be read and stays silent. Raised on a background thread.</summary>
    public event Action<string, Exception>? Failed;

    public SoundLibrary Library { get; }

    public bool Has(string name) => Library.Has(name);

    public SoundChannel AddChannel(bool loop, float volume = 1)
    {
        var channel = new SoundChannel(this, loop, volume);
        channels = [.. channels, channel];
        return channel;
    }

    /// <summary>Fills the buffer with the next samples, left and right in turn. For one thread, the audio device's.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        foreach (var channel in channels)
            channel.AddTo(output, clips);

        // Many loud clips at once are rounded off instead of clipping.
        foreach (ref float sample in output)
        {
            float excess = Math.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * excess / (excess + 1 - Knee), sample);
        }
    }

    internal bool Require(string name)
    {
        bool found = Has(name);
        if (!found)
            Missing?.Invoke(name);

        return found;
    }
}

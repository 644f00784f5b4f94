namespace Tavrelin.Engine;

/// <summary>Plays one clip at a time; a new clip fades the old one out quickly enough to seem a cut.</summary>
public sealed class SoundChannel
{
    readonly Mixer mixer;
    readonly bool loop;
    readonly float volume;
    readonly List<Voice> voices = [];

    // All that the game's thread and the audio thread share: the latest order, taken by whoever mixes next.
    Order? pending;

    internal SoundChannel(Mixer mixer, bool loop, float volume)
    {
        this.mixer = mixer;
        this.loop = loop;
        this.volume = volume;
    }

    /// <summary>The clip last played, until <see cref="Stop"/> clears it.</summary>
    public string? Clip { get; private set; }

    /// <summary>Plays a clip from its beginning. A pitch of 2 is an octave higher; see <see cref="Pitch.Rising"/>.</summary>
    public void Play(string clip, float pitch = 1)
    {
        Clip = mixer.Require(clip) ? clip : null;
        Volatile.Write(ref pending, new Order(Clip, Math.Clamp(pitch, 0.25f, 4)));
    }

    public void Stop()
    {
        Clip = null;
        Volatile.Write(ref pending, new Order(null, 1));
    }

    internal void AddTo(Span<float> output, ClipCache clips)
    {
        if (Interlocked.Exchange(ref pending, null) is { } order)
        {
            voices.ForEach(voice => voice.Release());
            if (order.Clip is not null)
                voices.Add(new Voice(clips.Get(order.Clip), order.Pitch, loop));
        }

        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].AddTo(output, volume))
                voices.RemoveAt(i);
        }
    }

    sealed record Order(string? Clip, float Pitch);
}

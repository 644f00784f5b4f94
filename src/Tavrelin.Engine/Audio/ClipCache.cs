namespace Tavrelin.Engine;

/// <summary>Synthesises clips on the thread pool and keeps those played last. Only the audio thread calls it.</summary>
sealed class ClipCache(SoundLibrary library, Action<string, Exception> failed)
{
    /// <summary>32 MB: every effect and two or three pieces of music.</summary>
    const int MostFrames = 8_000_000;

    readonly OrderedDictionary<string, Task<SoundClip?>> clips = new(StringComparer.OrdinalIgnoreCase);

    public Task<SoundClip?> Get(string name)
    {
        if (!clips.Remove(name, out var clip))
        {
            while (clips.Values.Sum(kept => kept.IsCompletedSuccessfully ? kept.Result?.Frames ?? 0 : 0) > MostFrames)
                clips.RemoveAt(0);

            clip = Task.Run(() => Render(name));
        }

        clips.Add(name, clip);
        return clip;
    }

    SoundClip? Render(string name)
    {
        try
        {
            return library.Render(name);
        }
        catch (Exception fault) when (fault is FormatException or IOException or UnauthorizedAccessException)
        {
            failed(name, fault);
            return null;
        }
    }
}

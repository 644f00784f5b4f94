using System.Collections.Concurrent;

namespace Tavrelin.Engine;

/// <summary>Sprites rasterised once per size. When it outgrows its bound, those unused the longest go.</summary>
/// <param name="inBackground">Rasterises on the thread pool, so that a picture may be missing when it is first asked for.</param>
sealed class RasterCache(bool inBackground) : IDisposable
{
    // The bound grows with the screen: it is a dozen screens' worth.
    const int BytesPerScreenPixel = 48;
    const int MaxSide = 4096;

    // In milliseconds. A whole new screen is worth a pause; an icon that scrolls into view is not worth a stutter.
    const float LeastPatience = 4, MostPatience = 100;

    readonly Dictionary<(Sprite Sprite, int Width, int Height), Entry> entries = [];
    readonly List<Task> missing = [];
    readonly ConcurrentQueue<string> faults = [];
    float screenPixels;
    float missingPixels;
    long bytes;
    long frame;

    /// <summary>No picture in view has been missing in this frame.</summary>
    public bool IsComplete => missing.Count == 0;

    float MaxBytes => BytesPerScreenPixel * screenPixels;

    public void BeginFrame(float screenPixels)
    {
        this.screenPixels = screenPixels;
        frame++;
        ForgetMissing();
        if (bytes > MaxBytes)
            Trim();
    }

    /// <summary>While that size is being made, another size of the sprite stands in; null if there is none.</summary>
    public Raster? Get(Sprite sprite, Vector2 pixels, bool isInView)
    {
        var key = (sprite, Width: Round(pixels.X), Height: Round(pixels.Y));
        if (!entries.TryGetValue(key, out var entry))
            entries[key] = entry = new(Begin(sprite, key.Width, key.Height));
        entry.LastFrame = frame;
        while (faults.TryDequeue(out var fault))
            Stage.Log.Error(fault);
        if (!isInView)
            return null;
        if (entry.Making.IsCompleted)
            return entry.Making.Result;
        if (!missing.Contains(entry.Making))
        {
            missing.Add(entry.Making);
            missingPixels += key.Width * key.Height;
        }
        return StandIn(sprite);
    }

    /// <summary>Waits a little for what this frame has lacked. True when some came, and the frame is worth redrawing.</summary>
    public bool AwaitMissing()
    {
        if (IsComplete)
            return false;
        Task.WaitAll([.. missing], (int)Math.Clamp(MostPatience * missingPixels / screenPixels, LeastPatience, MostPatience));
        if (!missing.Exists(static task => task.IsCompleted))
            return false;
        ForgetMissing();
        return true;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Making.Result.Image?.Dispose();
        entries.Clear();
    }

    // Nearby sizes share a raster.
    static int Round(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels / 4 - 0.01f) * 4, 4, MaxSide);

    Task<Raster> Begin(Sprite sprite, int width, int height) =>
        inBackground ? Task.Run(() => Make(sprite, width, height)) : Task.FromResult(Make(sprite, width, height));

    Raster Make(Sprite sprite, int width, int height)
    {
        try
        {
            using var bitmap = sprite.Rasterize(width, height);
            var raster = Raster.Of(bitmap);
            Interlocked.Add(ref bytes, raster.Bytes);
            return raster;
        }
        catch (Exception exception)
        {
            faults.Enqueue($"The picture \"{sprite}\" cannot be drawn: {exception.Message}");
            return Raster.Blank;
        }
    }

    Raster? StandIn(Sprite sprite)
    {
        foreach (var (key, entry) in entries)
        {
            if (key.Sprite == sprite && entry.Making.IsCompleted)
                return entry.Making.Result;
        }
        return null;
    }

    void ForgetMissing()
    {
        missing.Clear();
        missingPixels = 0;
    }

    void Trim()
    {
        var unused = entries.Where(pair => pair.Value.Making.IsCompleted && pair.Value.LastFrame < frame - 1);
        foreach (var (key, entry) in unused.OrderBy(pair => pair.Value.LastFrame).ToList())
        {
            entries.Remove(key);
            entry.Making.Result.Image?.Dispose();
            if (Interlocked.Add(ref bytes, -entry.Making.Result.Bytes) < MaxBytes * 3 / 4)
                return;
        }
    }

    sealed class Entry(Task<Raster> making)
    {
        public Task<Raster> Making => making;
        public long LastFrame { get; set; }
    }
}

namespace Tavrelin.Server;

/// <summary>
/// Gives back the memory that a burst of large messages left behind. The collector runs only when something is allocated, so
/// a server that goes quiet after a flood would keep all that it took; this looks now and then, and collects when most of what
/// is held is no longer in use.
/// </summary>
static class MemoryReturn
{
    static readonly TimeSpan Period = TimeSpan.FromSeconds(10);

    /// <summary>What a quiet server may keep of what it once took, beyond what is in use.</summary>
    const long Slack = 64 << 20;

    static int lookedAt = -1, collected = -1;

    public static Timer Start() => new(_ => Look(), null, Period, Period);

    /// <summary>Collects once when nothing was collected for a period and the last collection left much more held than used.
    /// </summary>
    static void Look()
    {
        var collections = GC.CollectionCount(0);
        var isQuiet = collections == lookedAt && collections != collected;
        lookedAt = collections;
        var last = GC.GetGCMemoryInfo();
        var held = Math.Max(last.TotalCommittedBytes, GC.GetTotalMemory(forceFullCollection: false));
        if (!isQuiet || held - (last.HeapSizeBytes - last.FragmentedBytes) < Slack)
            return;

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        lookedAt = collected = GC.CollectionCount(0);
    }
}

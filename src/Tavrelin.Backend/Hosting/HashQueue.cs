namespace Tavrelin.Backend.Hosting;

/// <summary>
/// The password hashes waiting for one of the few threads that work them out: the remote addresses where a player signed in
/// rightly lately first, and each address in turn, so that a few addresses with many connections go no faster than one. How
/// many may wait is the sign-in limits' to say. It may be called from any thread.
/// </summary>
sealed class HashQueue(SemaphoreSlim hashing, int atOnce)
{
    readonly Dictionary<string, Queue<Action>> byAddress = [];
    readonly Queue<string> known = [], others = [];
    int running;

    /// <param name="address">Whose turn it takes; one key for all the games in this process.</param>
    public void Add(string address, bool isKnown, Action hash)
    {
        lock (byAddress)
        {
            if (!byAddress.TryGetValue(address, out var waiting))
            {
                byAddress[address] = waiting = [];
                (isKnown ? known : others).Enqueue(address);
            }
            waiting.Enqueue(hash);
            if (running >= atOnce)
                return;
            running++;
        }
        Task.Run(Run);
    }

    void Run()
    {
        while (true)
        {
            // A place for a hash first, then the next in turn, so that what comes meanwhile is weighed too.
            hashing.Wait();
            Action? next;
            lock (byAddress)
            {
                if (!TryTake(out next))
                    running--;
            }
            if (next is null)
            {
                hashing.Release();
                return;
            }
            try
            {
                next();
            }
            finally
            {
                hashing.Release();
            }
        }
    }

    bool TryTake(out Action? next)
    {
        next = null;
        var turns = known.Count > 0 ? known : others;
        if (!turns.TryDequeue(out var address))
            return false;
        var waiting = byAddress[address];
        next = waiting.Dequeue();
        if (waiting.Count > 0)
            turns.Enqueue(address);
        else
            byAddress.Remove(address);
        return true;
    }
}

namespace Tavrelin.Backend.Hosting;

/// <summary>
/// The password hashes waiting for one of the few threads that work them out: the sign-ins from their account's home and the
/// others take turns, a home's first, and each address in turn among them, so that a few addresses with many connections go
/// no faster than one, and homes that sign in again and again, as anyone may to accounts of their own, never starve the
/// others. How many may wait is the sign-in limits' to say. It may be called from any thread.
/// </summary>
sealed class HashQueue(SemaphoreSlim hashing, int atOnce)
{
    readonly Dictionary<string, Queue<Action>> byAddress = [];
    readonly Queue<string> fromHome = [], others = [];
    int running;
    bool wasFromHome;

    /// <param name="address">Whose turn it takes; one key for all the games in this process.</param>
    /// <param name="hash">Answers its own failures: one that throws all the same is passed over, and the others go on.</param>
    public void Add(string address, bool isFromHome, Action hash)
    {
        lock (byAddress)
        {
            if (!byAddress.TryGetValue(address, out var waiting))
            {
                byAddress[address] = waiting = [];
                (isFromHome ? fromHome : others).Enqueue(address);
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
            catch (Exception)
            {
                // A thread that stopped here would keep its turn for ever, and the queue would stop with it.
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
        var turns = fromHome.Count == 0 || (wasFromHome && others.Count > 0) ? others : fromHome;
        wasFromHome = turns == fromHome;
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

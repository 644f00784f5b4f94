namespace Tavrelin.Backend.Hosting;

/// <summary>
/// The password hashes waiting for one of the few threads that work them out. Networks take turns, one hash each, however
/// many addresses and connections each has, so that a few networks that sign in again and again, rightly or not, go no faster
/// than one; within a network's turn a sign-in from its account's home comes first. A network that had nothing in the queue,
/// being hashed or waiting, takes its first turn before the networks that already had, so that a sign-in sent alone, as a
/// player sends one, never waits for the turns of every network that keeps the queue busy; how many can come before it the
/// places bound. How many may wait is the sign-in limits' to say, and when all are taken they may have one let go
/// (<see cref="TryLetGo"/>). It may be called from any thread.
/// </summary>
sealed class HashQueue(SemaphoreSlim hashing, int atOnce)
{
    readonly Dictionary<string, Lane> byNetwork = [];

    /// <summary>The networks that had nothing in the queue, before their first turn; and the others.</summary>
    readonly Queue<string> fresh = [], turns = [];
    int running;

    /// <param name="network">Whose turn it takes: the network of its remote address; one key for all the games in this
    /// process.</param>
    /// <param name="isAlone">Whether its network had nothing else in the queue, being hashed or waiting.</param>
    /// <param name="hash">Answers its own failures: one that throws all the same is passed over, and the others go on.</param>
    /// <param name="letGo">Called instead of <paramref name="hash"/>, on the caller's thread of <see cref="TryLetGo"/>, if
    /// its place is given to another network before its turn came; false if it had given its place back already.</param>
    public void Add(string network, bool isFromHome, bool isAlone, Action hash, Func<bool> letGo)
    {
        lock (byNetwork)
        {
            if (!byNetwork.TryGetValue(network, out var lane))
            {
                byNetwork[network] = lane = new();
                (isAlone ? fresh : turns).Enqueue(network);
            }
            (isFromHome ? lane.FromHome : lane.Others).AddLast((hash, letGo));
            if (running >= atOnce)
                return;
            running++;
        }
        Task.Run(Run);
    }

    /// <summary>
    /// Takes the network's latest waiting hash out of the queue, one from elsewhere before one from home, and lets it go;
    /// false if none of it waits (those being hashed are not stopped).
    /// </summary>
    public bool TryLetGo(string network)
    {
        while (true)
        {
            Func<bool> letGo;
            lock (byNetwork)
            {
                if (!byNetwork.TryGetValue(network, out var lane) || lane.Count == 0)
                    return false;
                var waiting = lane.Others.Count > 0 ? lane.Others : lane.FromHome;
                letGo = waiting.Last!.Value.LetGo;
                waiting.RemoveLast();
            }
            if (letGo())
                return true;
        }
    }

    void Run()
    {
        while (true)
        {
            // A place for a hash first, then the next in turn, so that what comes meanwhile is weighed too.
            hashing.Wait();
            Action? next;
            lock (byNetwork)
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
        while (fresh.TryDequeue(out var network) || turns.TryDequeue(out network))
        {
            // A lane that was emptied by letting its hashes go keeps its place in the turns until it comes round.
            var lane = byNetwork[network];
            if (lane.Count == 0)
            {
                byNetwork.Remove(network);
                continue;
            }
            var waiting = lane.FromHome.Count > 0 ? lane.FromHome : lane.Others;
            next = waiting.First!.Value.Hash;
            waiting.RemoveFirst();
            if (lane.Count > 0)
                turns.Enqueue(network);
            else
                byNetwork.Remove(network);
            return true;
        }
        return false;
    }

    /// <summary>The hashes of one network waiting for their turn, from its accounts' homes and from elsewhere.</summary>
    sealed class Lane
    {
        public LinkedList<(Action Hash, Func<bool> LetGo)> FromHome { get; } = [];

        public LinkedList<(Action Hash, Func<bool> LetGo)> Others { get; } = [];

        public int Count => FromHome.Count + Others.Count;
    }
}

namespace Tavrelin.Backend.Hosting;

/// <summary>
/// The password hashes waiting for one of the few threads that work them out. Networks take turns, one hash each, however
/// many addresses and connections each has, so that a few networks that sign in again and again, rightly or not, go no faster
/// than one; within a network's turn a sign-in from its account's home comes first. How many may wait is the sign-in
/// limits' to say, and when all are taken they may have one let go (<see cref="TryLetGo"/>). It may be called from any
/// thread.
/// </summary>
sealed class HashQueue(SemaphoreSlim hashing, int atOnce)
{
    readonly Dictionary<string, Lane> byNetwork = [];
    readonly Queue<string> turns = [];
    int running;

    /// <param name="network">Whose turn it takes: the network of its remote address; one key for all the games in this
    /// process.</param>
    /// <param name="hash">Answers its own failures: one that throws all the same is passed over, and the others go on.</param>
    /// <param name="letGo">Called instead of <paramref name="hash"/>, on the caller's thread of <see cref="TryLetGo"/>, if
    /// its place is given to another network before its turn came.</param>
    public void Add(string network, bool isFromHome, Action hash, Action letGo)
    {
        lock (byNetwork)
        {
            if (!byNetwork.TryGetValue(network, out var lane))
            {
                byNetwork[network] = lane = new();
                turns.Enqueue(network);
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
        Action letGo;
        lock (byNetwork)
        {
            if (!byNetwork.TryGetValue(network, out var lane) || lane.Count == 0)
                return false;
            var waiting = lane.Others.Count > 0 ? lane.Others : lane.FromHome;
            letGo = waiting.Last!.Value.LetGo;
            waiting.RemoveLast();
        }
        letGo();
        return true;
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
        while (turns.TryDequeue(out var network))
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
        public LinkedList<(Action Hash, Action LetGo)> FromHome { get; } = [];

        public LinkedList<(Action Hash, Action LetGo)> Others { get; } = [];

        public int Count => FromHome.Count + Others.Count;
    }
}

namespace Tavrelin.Backend.Hosting;

// New accounts, by device sign-in or by registration: counted by remote address, by the network around it and on the whole
// server; and device sign-ins, by remote address.
sealed partial class SignInLimits
{
    /// <summary>Whether the address may sign in by device now; each try counts.</summary>
    /// <param name="wait">When it may not, the whole seconds until it may, at least one.</param>
    public bool MaySignInByDevice(string? remoteAddress, DateTimeOffset now, out int wait)
    {
        wait = 0;
        if (remoteAddress is null)
            return true;
        var address = deviceSignIns.Get(remoteAddress);
        if (Beyond(address.SignIns, 0, limits.DeviceSignInsPerMinute, now) is { } beyond)
        {
            wait = Seconds(beyond);
            Report(SignInLimit.DeviceSignIns, remoteAddress);
            return false;
        }
        address.SignIns.Add(now, most: limits.DeviceSignInsPerMinute);
        return true;
    }

    /// <summary>
    /// Why the address may make no new account now, beyond its own, its network's or its network's share of the server's,
    /// counting those being made as made; null when it may. Each try counts its network as one that asks.
    /// </summary>
    public NewAccountWait? WaitForNewAccount(string? remoteAddress, DateTimeOffset now)
    {
        if (remoteAddress is null)
            return null;
        var wait = newAccounts.Wait(remoteAddress, now);
        if (wait is not null)
            Report(SignInLimit.NewAccounts, remoteAddress);
        return wait;
    }

    /// <summary>Counts an account made from the address now, as a device sign-in makes one, once it is made.</summary>
    public void AccountCreated(string? remoteAddress, DateTimeOffset now)
    {
        if (remoteAddress is not null)
            newAccounts.Made(remoteAddress, now);
    }

    /// <summary>
    /// A registration that makes an account is limited as new accounts are, before it is hashed, and holds its place among
    /// them while it is hashed; it counts as a new account only once it has made one.
    /// </summary>
    Ticket? AdmitRegistration(string remoteAddress, bool makesAccount, DateTimeOffset now, out Refusal refusal)
    {
        refusal = default;
        if (makesAccount && WaitForNewAccount(remoteAddress, now) is { } wait)
        {
            refusal = new(SignInRefusals.Busy, wait.IsServerWide ? SignInRefusals.ByServer : null, wait.Seconds);
            return null;
        }
        var address = addresses.Find(remoteAddress);
        if (address?.Queued >= limits.PasswordChecksPerAddress || !TakePlace(remoteAddress))
            return Busy(remoteAddress, out refusal);

        return new Ticket(this, remoteAddress, isFromHome: false)
        {
            Address = address ?? addresses.Get(remoteAddress),
            NewAccount = makesAccount ? newAccounts.Reserve(remoteAddress, now) : null,
        }.Enter();
    }

    /// <summary>
    /// How long until the address may make a new account, in whole seconds, at least one; and whether the server, rather
    /// than the address or its network, has made too many lately.
    /// </summary>
    public readonly record struct NewAccountWait(int Seconds, bool IsServerWide);

    /// <summary>
    /// A new account that a registration may make once its password is hashed: counted as made until then, and as made once
    /// it is, or given back if it is not, as when the address was taken meanwhile.
    /// </summary>
    public sealed class NewAccountPlace
    {
        readonly NewAccounts accounts;
        readonly string remoteAddress;
        readonly Counted[] held;
        bool isDone;

        internal NewAccountPlace(NewAccounts accounts, string remoteAddress, Counted[] held)
        {
            this.accounts = accounts;
            this.remoteAddress = remoteAddress;
            this.held = held;
            Array.ForEach(held, counted => counted.Making++);
        }

        /// <summary>Counts the account as made now.</summary>
        public void Made(DateTimeOffset now)
        {
            GiveBack();
            accounts.Made(remoteAddress, now);
        }

        /// <summary>Gives the place back, once, however often it is called.</summary>
        public void GiveBack()
        {
            if (isDone)
                return;
            isDone = true;
            Array.ForEach(held, counted => counted.Making--);
        }
    }

    /// <summary>What counts new accounts, and the places held by those being made.</summary>
    internal abstract class Counted
    {
        public int Making;
    }

    /// <summary>Of one remote address or one network: its new accounts lately, as a count that leaks at its bound.</summary>
    internal sealed class NewAccountsRecord(int perMinute) : Counted, RecentRecords<NewAccountsRecord>.IRecord
    {
        public LeakyCount Made = new(perMinute);

        public bool IsInFlight => Making > 0;
    }

    /// <summary>
    /// The new accounts, by remote address, by the network around it, and on the whole server. The server's allowance is
    /// shared among the networks that asked for one within the last minute: a network may make one while what it made in
    /// that minute, with those that it is making, is under the allowance divided among them; so that networks that ask as
    /// fast as they can take no more of it than one that asks once, and a newcomer from elsewhere is let in as soon as the
    /// server has room. An address where no network applies is a network of its own.
    /// </summary>
    internal sealed class NewAccounts(BackendLimits limits)
    {
        readonly RecentRecords<NewAccountsRecord> byAddress =
            new(limits.RememberedAddresses, () => new NewAccountsRecord(limits.NewAccountsPerMinute));
        readonly RecentRecords<NewAccountsRecord> byNetwork =
            new(limits.RememberedAddresses, () => new NewAccountsRecord(limits.NewAccountsPerNetwork));
        readonly NetworksAsking asking = new(limits.RememberedAddresses, limits.NewAccountsInAll);
        readonly NewAccountsRecord inAll = new(limits.NewAccountsInAll);

        public int Remembered => byAddress.Count + byNetwork.Count + asking.Count;

        public NewAccountWait? Wait(string remoteAddress, DateTimeOffset now)
        {
            var network = NetworkOf(remoteAddress);
            var share = asking.Ask(network ?? remoteAddress, now);
            var own = Longest(
                BeyondOf(byAddress.Find(remoteAddress), limits.NewAccountsPerMinute, now),
                network is null ? null : BeyondOf(byNetwork.Find(network), limits.NewAccountsPerNetwork, now));
            var server = Longest(
                BeyondOf(inAll, limits.NewAccountsInAll, now), share.Beyond(asking.Count, now));
            return (own, server) switch
            {
                (null, null) => null,
                ({ } wait, _) => new(Seconds(Longest(wait, server)!.Value), IsServerWide: false),
                (null, { } wait) => new(Seconds(wait), IsServerWide: true),
            };
        }

        public NewAccountPlace Reserve(string remoteAddress, DateTimeOffset now)
        {
            var network = NetworkOf(remoteAddress);
            List<Counted> held = [byAddress.Get(remoteAddress), inAll, asking.Ask(network ?? remoteAddress, now)];
            if (network is not null)
                held.Add(byNetwork.Get(network));
            return new(this, remoteAddress, [.. held]);
        }

        public void Made(string remoteAddress, DateTimeOffset now)
        {
            var network = NetworkOf(remoteAddress);
            byAddress.Get(remoteAddress).Made.Add(now, most: limits.NewAccountsPerMinute);
            if (network is not null)
                byNetwork.Get(network).Made.Add(now, most: limits.NewAccountsPerNetwork);
            inAll.Made.Add(now, most: limits.NewAccountsInAll);
            asking.Ask(network ?? remoteAddress, now).Add(now);
        }

        static TimeSpan? BeyondOf(NewAccountsRecord? record, int most, DateTimeOffset now) =>
            Beyond(record?.Made, record?.Making ?? 0, most, now);

        static TimeSpan? Longest(TimeSpan? one, TimeSpan? other) => one is null ? other : other is null ? one : one > other ? one : other;
    }

    /// <summary>
    /// The networks that asked for a new account within the last minute, by when they last asked, each with what it made of
    /// the server's allowance in that minute; at most <paramref name="most"/>, beyond which the one that asked the longest ago
    /// goes, unless it is making one.
    /// </summary>
    internal sealed class NetworksAsking(int most, int allowance)
    {
        /// <summary>How long a network counts as one that asks, and what it made counts against its share.</summary>
        public static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

        readonly Dictionary<string, LinkedListNode<Share>> byKey = [];
        readonly LinkedList<Share> byAsk = [];

        public int Count => byKey.Count;

        public Share Ask(string key, DateTimeOffset now)
        {
            Forget(now);
            if (byKey.TryGetValue(key, out var node))
                byAsk.Remove(node);
            else
            {
                for (var looked = 0; byKey.Count >= Math.Max(1, most) && looked < byKey.Count; looked++)
                    Drop(byAsk.First!, now);
                byKey[key] = node = new(new Share(key, allowance));
            }
            node.Value.Asked = now;
            byAsk.AddLast(node);
            return node.Value;
        }

        void Forget(DateTimeOffset now)
        {
            for (var looked = 0; byAsk.First is { } first && now - first.Value.Asked >= Minute && looked < byKey.Count; looked++)
                Drop(first, now);
        }

        /// <summary>Forgets the network, unless it is making an account, which keeps it asking.</summary>
        void Drop(LinkedListNode<Share> node, DateTimeOffset now)
        {
            byAsk.Remove(node);
            if (node.Value.Making > 0)
            {
                node.Value.Asked = now;
                byAsk.AddLast(node);
            }
            else
                byKey.Remove(node.Value.Key);
        }
    }

    /// <summary>What one network made of the server's allowance within the last minute, and is making.</summary>
    internal sealed class Share(string key, int allowance) : Counted
    {
        readonly Queue<DateTimeOffset> made = [];

        public string Key => key;

        public DateTimeOffset Asked;

        public void Add(DateTimeOffset now)
        {
            made.Enqueue(now);
            if (made.Count > allowance)
                made.Dequeue();
        }

        /// <summary>How long until one more fits in its part of the allowance, shared among those asking; null if it fits.</summary>
        public TimeSpan? Beyond(int asking, DateTimeOffset now)
        {
            while (made.TryPeek(out var at) && now - at >= NetworksAsking.Minute)
                made.Dequeue();
            var count = made.Count + Making;
            if ((long)count * asking < allowance)
                return null;

            // It fits once it holds no more than this many.
            var fits = (allowance - 1) / asking;
            var toGo = count - fits;
            return toGo > made.Count ? TimeSpan.Zero : made.ElementAt(toGo - 1) + NetworksAsking.Minute - now;
        }
    }

    /// <summary>
    /// Of one remote address: its device sign-ins. They are kept apart from its other records because anyone may send them
    /// from as many addresses as a network holds, and a table that they fill must not forget the others' mistakes.
    /// </summary>
    public sealed class DeviceSignInRecord(BackendLimits limits) : RecentRecords<DeviceSignInRecord>.IRecord
    {
        public LeakyCount SignIns = new(limits.DeviceSignInsPerMinute);

        public bool IsInFlight => false;
    }
}

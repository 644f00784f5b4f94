using System.Net;
using System.Net.Sockets;

namespace Tavrelin.Backend.Hosting;

/// <summary>Which limit refused a sign-in, as the host's log counts them.</summary>
public enum SignInLimit
{
    /// <summary>A device sign-in or registration that would have made one new account too many for its address, its network
    /// or the server.</summary>
    NewAccounts,

    /// <summary>A device sign-in beyond the device sign-ins of its address.</summary>
    DeviceSignIns,

    /// <summary>A password sign-in beyond the wrong answers of its address, of its account or of its home, or beyond the places
    /// in the queue of hashes that one of them has, answered unhashed.</summary>
    Tries,

    /// <summary>
    /// A password sign-in or registration while the places in the queue of hashes that it may take were all taken, or one
    /// whose waiting place a network that held fewer took.
    /// </summary>
    Queue,
}

/// <summary>
/// The limits on signing in, used on the events thread: new accounts and device sign-ins by remote address (and new accounts
/// by network, and in all), password sign-ins by who tries (the remote address) and by what they try (the e-mail address),
/// and the places in the queue of hashes, shared by network. A connection counts for nothing of its own, as a client can
/// always open another. A game in this process, without a remote address, is limited only by the places.
/// </summary>
/// <remarks>
/// Only a wrong answer counts against anyone, never a refusal: a game that waits as it is told is no guesser. Every wrong
/// answer about an account from anywhere but its homes, a place never seen included, counts in the account's one count,
/// which the save keeps (<see cref="WrongPasswords"/>), so that no restart and no record forgotten in memory gives anyone
/// more tries; its sign-ins being hashed count as wrong ones until answered. A sign-in from the account's home (whose record
/// the save keeps) is held back only by its home's own mistakes. What letting a sign-in in takes is held by its
/// <see cref="Ticket"/>, and given back once. Nothing is ever locked: every count fades; a refusal makes no record.
/// </remarks>
sealed partial class SignInLimits
{
    readonly BackendLimits limits;
    readonly Func<Database> save;
    readonly Func<string, bool> letGo;
    readonly RecentRecords<AddressRecord> addresses;
    readonly RecentRecords<DeviceSignInRecord> deviceSignIns;
    readonly NewAccounts newAccounts;
    readonly RecentRecords<AccountRecord> accounts;
    readonly Dictionary<string, int> placesOfNetwork = [];
    readonly int allPlaces;
    int taken;

    /// <param name="save">The save, which keeps the accounts' wrong answers.</param>
    /// <param name="letGo">Lets a waiting hash of the network go from the queue, answered as busy, and gives back its place;
    /// false if none of it is waiting.</param>
    public SignInLimits(BackendLimits limits, Func<Database> save, Func<string, bool> letGo)
    {
        this.limits = limits;
        this.save = save;
        this.letGo = letGo;
        addresses = new(limits.RememberedAddresses, () => new AddressRecord(limits));
        deviceSignIns = new(limits.RememberedAddresses, () => new DeviceSignInRecord(limits));
        newAccounts = new(limits);
        accounts = new(limits.RememberedAddresses, () => new AccountRecord());
        allPlaces = Math.Max(1, limits.PasswordChecksAtOnce) + Math.Max(0, limits.PasswordChecksWaiting);
    }

    /// <summary>Told of each refusal, with the remote address that it went to.</summary>
    public event Action<SignInLimit, string?>? Refused;

    /// <summary>The places in the queue of hashes taken now, for a test.</summary>
    internal int PlacesTaken => taken;

    /// <summary>The places in the queue of hashes that the network holds now.</summary>
    int PlacesOf(string network) => placesOfNetwork.GetValueOrDefault(network);

    /// <summary>Records remembered now, of every kind, for a test.</summary>
    internal int Remembered => addresses.Count + deviceSignIns.Count + newAccounts.Remembered + accounts.Count;

    /// <summary>
    /// A place in the queue of hashes for a password sign-in (with its e-mail address) or a registration (without), or null
    /// and why not. A sign-in let in counts as a wrong one until its ticket is done; a registration that makes an account
    /// holds a place among the new accounts until then.
    /// </summary>
    /// <param name="home">The home of the account that the sign-in comes from, as the save has it; null if none.</param>
    /// <param name="makesAccount">For a registration, whether it makes a new account, rather than name a guest's.</param>
    public Ticket? Admit(
        string? remoteAddress, string? signInTo, string? home, bool makesAccount, DateTimeOffset now, out Refusal refusal)
    {
        refusal = default;
        if (remoteAddress is null)
            return TakePlace(null) ? new Ticket(this, null, isFromHome: true) : Busy(null, out refusal);
        if (signInTo is null)
            return AdmitRegistration(remoteAddress, makesAccount, now, out refusal);
        if (home is not null)
            return AdmitFromHome(remoteAddress, signInTo, home, now, out refusal);

        var address = addresses.Find(remoteAddress);
        var account = accounts.Find(signInTo);
        var fromThere = address is null ? null : Beyond(address.Wrong, address.Checking, limits.WrongPasswordsPerMinute, now);
        var atIt = WrongPasswords.Beyond(save(), signInTo, account?.Checking ?? 0, limits.WrongPasswordsPerAccount, now);
        if (fromThere is { } own && (atIt is null || own >= atIt))
            return TooManyTries(remoteAddress, SignInRefusals.ByAddress, Seconds(own), out refusal);
        if (atIt is { } shared)
            return TooManyTries(remoteAddress, SignInRefusals.ByAccount, Seconds(shared), out refusal);

        // A crowded address, or account, is free again once a hash is done, a fraction of a second later.
        if (address?.Queued >= limits.PasswordChecksPerAddress)
            return TooManyTries(remoteAddress, SignInRefusals.AddressCrowded, 1, out refusal);
        if (account?.Checking >= limits.PasswordChecksPerAccount)
            return TooManyTries(remoteAddress, SignInRefusals.Crowded, 1, out refusal);
        if (!TakePlace(remoteAddress))
            return Busy(remoteAddress, out refusal);

        return new Ticket(this, remoteAddress, isFromHome: false)
        {
            Address = address ?? addresses.Get(remoteAddress),
            Account = account ?? accounts.Get(signInTo),
            SignInTo = signInTo,
        }.Enter();
    }

    public void Report(SignInLimit limit, string? remoteAddress) => Refused?.Invoke(limit, remoteAddress);

    /// <summary>From the account's home: held back by the home's own mistakes and places, whatever others do.</summary>
    Ticket? AdmitFromHome(string remoteAddress, string email, string home, DateTimeOffset now, out Refusal refusal)
    {
        refusal = default;
        var account = accounts.Find(email);
        var own = account?.Homes.GetValueOrDefault(home);
        if (own is not null && Beyond(own.Wrong, own.Checking, limits.WrongPasswordsPerMinute, now) is { } wait)
            return TooManyTries(remoteAddress, SignInRefusals.ByAddress, Seconds(wait), out refusal);
        if (own?.Checking >= limits.PasswordChecksPerAddress)
            return TooManyTries(remoteAddress, SignInRefusals.AddressCrowded, 1, out refusal);
        if (!TakePlace(remoteAddress))
            return Busy(remoteAddress, out refusal);

        account ??= accounts.Get(email);
        return new Ticket(this, remoteAddress, isFromHome: true)
        {
            Account = account,
            Home = own ?? account.HomeOf(home, limits),
        }.Enter();
    }

    /// <summary>Gives back what the ticket took, and counts a wrong answer against whoever gave it.</summary>
    void GiveBack(Ticket ticket, bool? isRight, DateTimeOffset now)
    {
        taken--;
        if (--placesOfNetwork[ticket.Network] == 0)
            placesOfNetwork.Remove(ticket.Network);
        ticket.Leave();
        if (isRight is not false)
            return;
        if (ticket.Home is { } home)
            home.Wrong.Add(now, most: limits.WrongPasswordsPerMinute);
        else if (ticket is { Address: { } address, SignInTo: { } email })
        {
            address.Wrong.Add(now, most: limits.WrongPasswordsPerMinute);
            WrongPasswords.Add(save(), email, now);
        }
    }

    /// <summary>
    /// Takes a place in the queue for the address's network. When all are taken, a network that holds fewer than the network
    /// that holds most, by two or more, takes one of that network's waiting places, which is answered as busy: so that a few
    /// networks that sign in again and again, rightly or not, never hold the queue, and one that holds nothing always finds
    /// room while another holds two or more.
    /// </summary>
    bool TakePlace(string? remoteAddress)
    {
        var network = NetworkKeyOf(remoteAddress);
        if (taken >= allPlaces)
        {
            var own = placesOfNetwork.GetValueOrDefault(network);
            var fullest = placesOfNetwork.Where(other => other.Value > own + 1)
                .OrderByDescending(other => other.Value).Select(other => other.Key).ToList();
            if (!fullest.Any(letGo) || taken >= allPlaces)
                return false;
        }
        taken++;
        placesOfNetwork[network] = placesOfNetwork.GetValueOrDefault(network) + 1;
        return true;
    }

    /// <summary>Refuses as busy: the places in the queue of hashes that it may take are all taken.</summary>
    Ticket? Busy(string? remoteAddress, out Refusal refusal)
    {
        refusal = new(SignInRefusals.Busy);
        Report(SignInLimit.Queue, remoteAddress);
        return null;
    }

    /// <summary>Refuses a password sign-in unhashed. It counts for nothing: only a wrong answer does.</summary>
    Ticket? TooManyTries(string remoteAddress, string limit, int wait, out Refusal refusal)
    {
        refusal = new(SignInRefusals.TooManyTries, limit, wait);
        Report(SignInLimit.Tries, remoteAddress);
        return null;
    }

    /// <summary>How long until one more fits beside those being checked; null when it fits now.</summary>
    static TimeSpan? Beyond(LeakyCount? count, int checking, int most, DateTimeOffset now)
    {
        var room = most - 1 - checking;
        if ((count?.Level(now) ?? 0) <= room)
            return null;
        return room < 0 ? TimeSpan.Zero : count!.Value.Until(room, now);
    }

    static int Seconds(TimeSpan wait) => Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds - 1e-9));

    /// <summary>
    /// Whose places and turns in the queue of hashes a sign-in from the address takes: its network, or the address itself
    /// where no network applies (loopback, say); one key for the games in this process.
    /// </summary>
    static string NetworkKeyOf(string? remoteAddress) =>
        remoteAddress is null ? "" : NetworkOf(remoteAddress) ?? remoteAddress;

    /// <summary>
    /// The network wider than the address that new accounts and the places in the queue of hashes are also counted by: the
    /// /48 of an IPv6 /64 (which the server names an address), the /24 of an IPv4 address; null for anything else, such as
    /// loopback.
    /// </summary>
    internal static string? NetworkOf(string remoteAddress)
    {
        var (text, bits) = remoteAddress.EndsWith("/64", StringComparison.Ordinal)
            ? (remoteAddress[..^3], 48)
            : (remoteAddress, 24);
        if (!IPAddress.TryParse(text, out var address) || IPAddress.IsLoopback(address)
            || (bits == 24) != (address.AddressFamily == AddressFamily.InterNetwork))
            return null;
        Span<byte> bytes = stackalloc byte[address.AddressFamily == AddressFamily.InterNetwork ? 4 : 16];
        address.TryWriteBytes(bytes, out _);
        bytes[(bits / 8)..].Clear();
        return $"{new IPAddress(bytes)}/{bits}";
    }
}

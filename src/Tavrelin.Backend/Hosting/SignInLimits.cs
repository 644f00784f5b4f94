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

    /// <summary>A password sign-in or registration while the places in the queue of hashes that it may take were all taken.
    /// </summary>
    Queue,
}

/// <summary>
/// The limits on signing in, kept in memory and used on the events thread: new accounts and device sign-ins by remote address
/// (and new accounts by network, and in all), password sign-ins by who tries (the remote address) and by what they try (the
/// e-mail address), and the places in the queue of hashes. A connection counts for nothing of its own, as a client can
/// always open another. A game in this process, without a remote address, is limited only by the places.
/// </summary>
/// <remarks>
/// Only a wrong answer counts against anyone, never a refusal: a game that waits as it is told is no guesser. An address is
/// guessing at an account once it has been wrong about it more often than <see cref="BackendLimits.MistakesForgiven"/>,
/// counting its sign-ins being hashed as wrong; a guesser is held back by the account's wrong answers too, anyone else only
/// by its address's. A sign-in from the account's home (whose record the save keeps) is held back only by its home's own
/// mistakes, and by the places that its address's sign-ins from homes hold (anyone may make homes of accounts of their own);
/// it alone comes first in the queue, turn about with the others. What letting a sign-in in takes is held by its
/// <see cref="Ticket"/>, and given back once. Nothing is ever locked: every count leaks away; a refusal makes no record.
/// </remarks>
sealed partial class SignInLimits
{
    /// <summary>
    /// The minutes' worth of wrong answers that an account's count holds at most: a crowd of new addresses holds the guessers
    /// back for as long again after its own tries, and a long attack is forgotten two minutes after it ends.
    /// </summary>
    const int AccountMinutesKept = 2;

    /// <summary>The part of the places in the queue that only sign-ins from their account's home may take: a quarter.</summary>
    const int HomePlacesDivisor = 4;

    readonly BackendLimits limits;
    readonly RecentRecords<AddressRecord> addresses;
    readonly RecentRecords<DeviceSignInRecord> deviceSignIns;
    readonly NewAccounts newAccounts;
    readonly RecentRecords<AccountRecord> accounts;
    readonly RecentRecords<Mistakes> mistakes;
    readonly int allPlaces;
    int taken, takenByStrangers;

    public SignInLimits(BackendLimits limits)
    {
        this.limits = limits;
        addresses = new(limits.RememberedAddresses, () => new AddressRecord(limits));
        deviceSignIns = new(limits.RememberedAddresses, () => new DeviceSignInRecord(limits));
        newAccounts = new(limits);
        accounts = new(limits.RememberedAddresses, () => new AccountRecord(limits));
        mistakes = new(limits.RememberedAddresses, () => new Mistakes());
        allPlaces = Math.Max(1, limits.PasswordChecksAtOnce) + Math.Max(0, limits.PasswordChecksWaiting);
    }

    /// <summary>Told of each refusal, with the remote address that it went to.</summary>
    public event Action<SignInLimit, string?>? Refused;

    /// <summary>The places in the queue of hashes taken now, for a test.</summary>
    internal int PlacesTaken => taken;

    /// <summary>Records remembered now, of every kind, for a test.</summary>
    internal int Remembered =>
        addresses.Count + deviceSignIns.Count + newAccounts.Remembered + accounts.Count + mistakes.Count;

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
            return TakePlace(isFromHome: true) ? new Ticket(this, isFromHome: true) : Busy(null, out refusal);
        if (signInTo is null)
            return AdmitRegistration(remoteAddress, makesAccount, now, out refusal);
        if (home is not null)
            return AdmitFromHome(remoteAddress, signInTo, home, now, out refusal);

        var address = addresses.Find(remoteAddress);
        var account = accounts.Find(signInTo);
        var pair = mistakes.Find(PairOf(remoteAddress, signInTo));
        var isGuessing = pair?.Count(limits, now) > limits.MistakesForgiven;
        var fromThere = address is null ? null : Beyond(address.Wrong, address.Checking, limits.WrongPasswordsPerMinute, now);
        var atIt = isGuessing && account is not null
            ? Beyond(account.Wrong, account.AllChecking, limits.WrongPasswordsPerAccount, now)
            : null;
        if (fromThere is { } own && (atIt is null || own >= atIt))
            return TooManyTries(remoteAddress, SignInRefusals.ByAddress, Seconds(own), out refusal);
        if (atIt is { } shared)
            return TooManyTries(remoteAddress, SignInRefusals.ByAccount, Seconds(shared), out refusal);

        // A crowded account, or address, is free again once a hash is done, a fraction of a second later.
        if (account?.Checking(isGuessing) >= limits.PasswordChecksPerAccount)
            return TooManyTries(remoteAddress, SignInRefusals.Crowded, 1, out refusal);
        if (address?.Queued >= limits.PasswordChecksPerAddress)
            return TooManyTries(remoteAddress, SignInRefusals.AddressCrowded, 1, out refusal);
        if (!TakePlace(isFromHome: false))
            return Busy(remoteAddress, out refusal);

        return new Ticket(this, isFromHome: false)
        {
            Address = address ?? addresses.Get(remoteAddress),
            Account = account ?? accounts.Get(signInTo),
            Pair = pair ?? mistakes.Get(PairOf(remoteAddress, signInTo)),
            IsGuessing = isGuessing,
        }.Enter();
    }

    public void Report(SignInLimit limit, string? remoteAddress) => Refused?.Invoke(limit, remoteAddress);

    /// <summary>
    /// From the account's home: held back by the home's own mistakes and places, whatever others do; and, as anyone may make
    /// homes of accounts of their own, by the places that its address's sign-ins from homes hold, of whatever accounts.
    /// </summary>
    Ticket? AdmitFromHome(string remoteAddress, string email, string home, DateTimeOffset now, out Refusal refusal)
    {
        refusal = default;
        var account = accounts.Find(email);
        var own = account?.Homes.GetValueOrDefault(home);
        var address = addresses.Find(remoteAddress);
        if (own is not null && Beyond(own.Wrong, own.Checking, limits.WrongPasswordsPerMinute, now) is { } wait)
            return TooManyTries(remoteAddress, SignInRefusals.ByAddress, Seconds(wait), out refusal);
        if (own?.Checking >= limits.PasswordChecksPerAddress || address?.AtHome >= limits.PasswordChecksPerAddress)
            return TooManyTries(remoteAddress, SignInRefusals.AddressCrowded, 1, out refusal);
        if (!TakePlace(isFromHome: true))
            return Busy(remoteAddress, out refusal);

        account ??= accounts.Get(email);
        return new Ticket(this, isFromHome: true)
        {
            Address = address ?? addresses.Get(remoteAddress),
            Account = account,
            Home = own ?? account.HomeOf(home, limits),
        }.Enter();
    }

    /// <summary>Gives back what the ticket took, and counts a wrong answer against whoever gave it.</summary>
    void GiveBack(Ticket ticket, bool? isRight, DateTimeOffset now)
    {
        taken--;
        if (!ticket.IsFromHome)
            takenByStrangers--;
        ticket.Leave();
        if (ticket.Home is { } home)
        {
            if (isRight is false)
                home.Wrong.Add(now, most: limits.WrongPasswordsPerMinute);
        }
        else if (ticket is { Address: { } address, Account: { } account, Pair: { } pair })
        {
            // A right password ends the address's guessing at once.
            if (isRight is true)
                pair.Forgive();
            if (isRight is not false)
                return;
            address.Wrong.Add(now, most: limits.WrongPasswordsPerMinute);
            pair.Wrong(limits, now);
            account.Wrong.Add(now, most: AccountMinutesKept * limits.WrongPasswordsPerAccount);
        }
    }

    bool TakePlace(bool isFromHome)
    {
        if (taken >= allPlaces || (!isFromHome && takenByStrangers >= allPlaces - (allPlaces / HomePlacesDivisor)))
            return false;
        taken++;
        takenByStrangers += isFromHome ? 0 : 1;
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

    // A remote address holds no line break.
    static string PairOf(string remoteAddress, string email) => $"{remoteAddress}\n{email}";

    /// <summary>
    /// The network wider than the address that new accounts are also counted by: the /48 of an IPv6 /64 (which the server
    /// names an address), the /24 of an IPv4 address; null for anything else, such as loopback.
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

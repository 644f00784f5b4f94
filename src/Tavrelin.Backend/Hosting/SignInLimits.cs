namespace Tavrelin.Backend.Hosting;

/// <summary>What a limit refused a sign-in for, as the host's log counts it.</summary>
public enum SignInRefusal
{
    /// <summary>A device sign-in that would have made one new account too many for its address.</summary>
    NewAccount,

    /// <summary>
    /// A password sign-in beyond the tries of its address or of its e-mail address, or beyond the places in the queue of hashes
    /// that either has, answered unhashed.
    /// </summary>
    TooManyTries,

    /// <summary>A password sign-in or registration while too many were waiting for their hash.</summary>
    Busy,
}

/// <summary>
/// The limits on signing in, kept in memory and used on the events thread: new device accounts per remote address, password
/// sign-ins by who tries (the remote address) and by what they try (the e-mail address), and the places in the queue of
/// hashes, shared out by remote address. A connection counts for nothing of its own, as a client can always open another. A
/// game in this process, without a remote address, is limited only by the places.
/// </summary>
/// <remarks>
/// Nothing is ever locked: every count leaks away. An address where the account signed in rightly lately is held back only by
/// its own count; any other is held back by the account's too once it is guessing: once it has been wrong about the account
/// more often than a person who mistypes is, or has tried again and again without waiting, as no game does. What is kept is
/// one record for each address, each e-mail address and each pair of them that has been hashed, and a refusal makes none.
/// </remarks>
sealed partial class SignInLimits
{
    /// <summary>
    /// Refusals after which an address that tries again and again without waiting counts as guessing at every account that
    /// has not signed in from it lately. As many leak away in a minute.
    /// </summary>
    const int HammeringRefusals = 10;

    /// <summary>The refusals of an address kept at most, so that a long run of them is forgotten in two minutes.</summary>
    const int RefusalsKept = 2 * HammeringRefusals;

    /// <summary>
    /// The minutes' worth of wrong answers that an account's count holds at most: a crowd of new addresses holds the guessers
    /// back for as long again after its own tries, and a long attack is forgotten two minutes after it ends.
    /// </summary>
    const int AccountMinutesKept = 2;

    /// <summary>The part of the places for hashes that only addresses which signed in rightly lately may take: a quarter.</summary>
    const int KnownPlacesDivisor = 4;

    readonly BackendLimits limits;
    readonly RecentRecords<Place> places;
    readonly RecentRecords<Account> accounts;

    // The pairs where the account signed in rightly are kept apart, so that the records that guessers make never push out
    // an owner's.
    readonly RecentRecords<Pair> pairs, trusted;
    readonly int allPlaces;
    int taken, takenByStrangers;

    public SignInLimits(BackendLimits limits)
    {
        this.limits = limits;
        places = new(limits.RememberedAddresses, () => new Place(limits));
        accounts = new(limits.RememberedAddresses, () => new Account(limits));
        pairs = new(limits.RememberedAddresses, () => new Pair());
        trusted = new(limits.RememberedAddresses, () => new Pair());
        allPlaces = Math.Max(1, limits.PasswordChecksAtOnce) + Math.Max(0, limits.PasswordChecksWaiting);
    }

    /// <summary>Told of each refusal, with the remote address that it went to.</summary>
    public event Action<SignInRefusal, string?>? Refused;

    /// <summary>Remote addresses, e-mail addresses and pairs of them remembered now, for a test.</summary>
    internal int Remembered => places.Count + accounts.Count + pairs.Count + trusted.Count;

    /// <summary>Whether the address may make a new device account now.</summary>
    /// <param name="wait">When it may not, the whole seconds until it may, at least one.</param>
    public bool MayCreateAccount(string? remoteAddress, DateTimeOffset now, out int wait)
    {
        wait = 0;
        if (remoteAddress is null || places.Find(remoteAddress) is not { } place
            || place.NewAccounts.Level(now) + 1 <= limits.NewAccountsPerMinute)
            return true;

        wait = Seconds(place.NewAccounts.Until(limits.NewAccountsPerMinute - 1, now));
        Report(SignInRefusal.NewAccount, remoteAddress);
        return false;
    }

    public void AccountCreated(string? remoteAddress, DateTimeOffset now)
    {
        if (remoteAddress is not null)
            places.Get(remoteAddress).NewAccounts.Add(now, most: limits.NewAccountsPerMinute);
    }

    /// <summary>
    /// A place in the queue of hashes for a password sign-in (with its e-mail address) or a registration (without), or null
    /// and why not. A sign-in admitted counts as a wrong one, for its address and for its account, until <see cref="Done"/>.
    /// </summary>
    public Ticket? Admit(string? remoteAddress, string? signInTo, DateTimeOffset now, out Refusal refusal)
    {
        refusal = default;
        if (remoteAddress is null)
        {
            return TakePlace()
                ? new Ticket(null, null, null, null, null, IsKnown: true, IsTrusted: true)
                : Busy(null, out refusal);
        }

        var place = places.Find(remoteAddress);
        var isKnown = place?.SignedInUntil > now;
        Pair? pair = null;
        Account? account = null;
        var (isTrusted, isGuessing) = (false, false);
        if (signInTo is not null)
        {
            var key = PairOf(remoteAddress, signInTo);
            pair = trusted.Find(key) is { } known && known.TrustedUntil > now ? known : pairs.Find(key);
            account = accounts.Find(signInTo);
            isTrusted = pair?.TrustedUntil > now;
            // A person sends one sign-in at a time: a second at once is a guess too.
            isGuessing = !isTrusted && (pair?.Checking > 0 || pair?.Mistakes(limits, now) > limits.MistakesForgiven
                || place?.Refused.Level(now) >= HammeringRefusals);
            if (Limit(place, account, isTrusted, isGuessing, now) is { } refused)
                return TooManyTries(place, remoteAddress, refused, now, out refusal);
        }

        // One address takes a few places at most, however many connections it has.
        if (place?.Queued >= limits.PasswordChecksPerAddress)
        {
            if (signInTo is null)
                return Busy(remoteAddress, out refusal);
            var crowded = new Refusal(SignInRefusals.TooManyTries, SignInRefusals.AddressCrowded, 1);
            return TooManyTries(place, remoteAddress, crowded, now, out refusal);
        }
        if (!isKnown && takenByStrangers >= allPlaces - (allPlaces / KnownPlacesDivisor) || !TakePlace())
            return Busy(remoteAddress, out refusal);

        takenByStrangers += isKnown ? 0 : 1;
        place ??= places.Get(remoteAddress);
        if (signInTo is null)
        {
            place.Registering++;
            return new Ticket(remoteAddress, null, place, null, null, isKnown, IsTrusted: false);
        }

        place.Checking++;
        pair ??= pairs.Get(PairOf(remoteAddress, signInTo));
        pair.Checking++;
        account ??= accounts.Get(signInTo);
        if (!isTrusted)
            account.Checking(isGuessing)++;
        return new Ticket(remoteAddress, signInTo, place, pair, account, isKnown, isTrusted, isGuessing);
    }

    /// <summary>Ends what <see cref="Admit"/> let in, with whether the password was right; null if unchecked.</summary>
    public void Done(Ticket ticket, bool? isRight, DateTimeOffset now)
    {
        taken--;
        if (!ticket.IsKnown)
            takenByStrangers--;
        if (ticket.Place is not { } place)
            return;
        if (ticket.Pair is not { } pair || ticket.Account is not { } account)
        {
            place.Registering--;
            return;
        }

        place.Checking--;
        pair.Checking--;
        if (!ticket.IsTrusted)
            account.Checking(ticket.IsGuessing)--;
        if (isRight is true)
        {
            // The place, and the pair, are the owner's: neither is a guesser any more, and the pair has its own lane.
            var key = PairOf(ticket.RemoteAddress!, ticket.Email!);
            pairs.Forget(key);
            var signedIn = trusted.Get(key);
            signedIn.TrustedUntil = place.SignedInUntil = now + limits.RightPasswordRemembered;
            signedIn.Forgive();
            place.Refused.Forget();
        }
        else if (isRight is false)
        {
            place.Wrong.Add(now, most: limits.WrongPasswordsPerMinute);
            if (ticket.IsTrusted)
                return;
            pair.Wrong(limits, now);
            account.Wrong.Add(now, most: AccountMinutesKept * limits.WrongPasswordsPerAccount);
        }
    }

    public void Report(SignInRefusal refusal, string? remoteAddress) => Refused?.Invoke(refusal, remoteAddress);

    /// <summary>The limit that refuses a password sign-in now, if any, with the wait that it asks for.</summary>
    Refusal? Limit(Place? place, Account? account, bool isTrusted, bool isGuessing, DateTimeOffset now)
    {
        var fromThere = place is null ? null : Beyond(place.Wrong, place.Checking, limits.WrongPasswordsPerMinute, now);
        var atIt = isGuessing && account is not null
            ? Beyond(account.Wrong, account.AllChecking, limits.WrongPasswordsPerAccount, now)
            : null;
        if (fromThere is { } own && (atIt is null || own >= atIt))
            return new(SignInRefusals.TooManyTries, SignInRefusals.ByAddress, Seconds(own));
        if (atIt is { } shared)
            return new(SignInRefusals.TooManyTries, SignInRefusals.ByAccount, Seconds(shared));

        // A crowded account is free again once a hash is done, a fraction of a second later.
        var isCrowded = !isTrusted && account?.Checking(isGuessing) >= limits.PasswordChecksPerAccount;
        return isCrowded ? new(SignInRefusals.TooManyTries, SignInRefusals.Crowded, 1) : null;
    }

    bool TakePlace()
    {
        if (taken >= allPlaces)
            return false;
        taken++;
        return true;
    }

    /// <summary>Refuses as busy: the places in the queue of hashes that it may take are all taken.</summary>
    Ticket? Busy(string? remoteAddress, out Refusal refusal)
    {
        refusal = new(SignInRefusals.Busy);
        Report(SignInRefusal.Busy, remoteAddress);
        return null;
    }

    /// <summary>Refuses a password sign-in unhashed, which counts as one more refusal of its address.</summary>
    Ticket? TooManyTries(Place? place, string remoteAddress, Refusal refused, DateTimeOffset now, out Refusal refusal)
    {
        refusal = refused;
        place?.Refused.Add(now, most: RefusalsKept);
        Report(SignInRefusal.TooManyTries, remoteAddress);
        return null;
    }

    /// <summary>How long until one more fits beside those being checked; null when it fits now.</summary>
    static TimeSpan? Beyond(LeakyCount count, int checking, int most, DateTimeOffset now)
    {
        var room = most - 1 - checking;
        if (count.Level(now) <= room)
            return null;
        return room < 0 ? TimeSpan.Zero : count.Until(room, now);
    }

    static int Seconds(TimeSpan wait) => Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds - 1e-9));

    // A remote address holds no line break.
    static string PairOf(string remoteAddress, string email) => $"{remoteAddress}\n{email}";
}

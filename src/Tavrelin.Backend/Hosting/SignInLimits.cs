namespace Tavrelin.Backend.Hosting;

/// <summary>What a limit refused a sign-in for, as the host's log counts it.</summary>
public enum SignInRefusal
{
    /// <summary>A device sign-in that would have made one new account too many for its address.</summary>
    NewAccount,

    /// <summary>A password sign-in beyond the tries of its address or of its e-mail address, answered unhashed.</summary>
    TooManyTries,

    /// <summary>A password sign-in or registration while too many were waiting for their hash.</summary>
    Busy,
}

/// <summary>
/// The limits on signing in, kept in memory and used on the events thread: new device accounts per remote address, and
/// password sign-ins by who tries (the remote address) and by what they try (the e-mail address). A connection counts for
/// nothing of its own, as a client can always open another. A game in this process, without a remote address, is not limited.
/// Nothing is ever locked: every count leaks away, and an address that has not been guessing at an account may always try it.
/// </summary>
sealed class SignInLimits(BackendLimits limits)
{
    readonly LeakyCounts newAccounts = new(limits.NewAccountsPerMinute, limits.RememberedAddresses);
    readonly LeakyCounts wrongFrom = new(limits.WrongPasswordsPerMinute, limits.RememberedAddresses);
    readonly LeakyCounts wrongFor = new(limits.WrongPasswordsPerAccount, limits.RememberedAddresses);

    // Of one remote address and one e-mail address: whether the first was wrong about the second lately. It leaks from one to
    // nought in the time that it is remembered.
    readonly LeakyCounts guessing = new(1 / limits.GuessingRemembered.TotalMinutes, limits.RememberedAddresses);

    // Of the same pairs: tries refused lately. An address that tries again and again without waiting, as no game does, is
    // guessing too, and cannot crowd out the first tries of others.
    readonly LeakyCounts refused = new(limits.WrongPasswordsPerMinute, limits.RememberedAddresses);

    // Password sign-ins admitted and not yet answered, which count as wrong ones until they are: many connections of one
    // address, sent at once, must not all be admitted before the first is answered. Those of an account are counted apart
    // for the addresses guessing at it and for first tries, which the guessers cannot then crowd out.
    readonly Dictionary<string, int> checkingFrom = [], checkingPair = [], checkingGuessed = [], checkingFirst = [];
    readonly HashSet<string> firstTries = [];

    /// <summary>Told of each refusal, with the remote address that it went to.</summary>
    public event Action<SignInRefusal, string?>? Refused;

    /// <summary>Whether the address may make a new device account now.</summary>
    /// <param name="wait">When it may not, the whole seconds until it may, at least one.</param>
    public bool MayCreateAccount(string? remoteAddress, DateTimeOffset now, out int wait)
    {
        wait = 0;
        if (remoteAddress is null || newAccounts.Level(remoteAddress, now) + 1 <= limits.NewAccountsPerMinute)
            return true;

        wait = Seconds(newAccounts.Until(remoteAddress, limits.NewAccountsPerMinute - 1, now));
        Report(SignInRefusal.NewAccount, remoteAddress);
        return false;
    }

    public void AccountCreated(string? remoteAddress, DateTimeOffset now)
    {
        if (remoteAddress is not null)
            newAccounts.Add(remoteAddress, now, most: limits.NewAccountsPerMinute);
    }

    /// <summary>
    /// Whether a password sign-in may be hashed now. One that may counts as a wrong one, for its address and for its account,
    /// until <see cref="Checked"/>.
    /// </summary>
    /// <param name="wait">When it may not, the whole seconds until a try makes sense again, at least one.</param>
    public bool MayCheck(string? remoteAddress, string email, DateTimeOffset now, out int wait)
    {
        wait = 0;
        if (remoteAddress is null)
            return true;

        var pair = Pair(remoteAddress, email);
        var isGuessing = guessing.Level(pair, now) > 0 || checkingPair.ContainsKey(pair)
            || refused.Level(pair, now) >= limits.WrongPasswordsPerMinute;
        var forIt = checkingGuessed.GetValueOrDefault(email) + checkingFirst.GetValueOrDefault(email);
        var fromThere = Beyond(wrongFrom, remoteAddress, checkingFrom.GetValueOrDefault(remoteAddress),
            limits.WrongPasswordsPerMinute, now);
        var atIt = isGuessing ? Beyond(wrongFor, email, forIt, limits.WrongPasswordsPerAccount, now) : null;
        var lane = isGuessing ? checkingGuessed : checkingFirst;
        var isCrowded = lane.GetValueOrDefault(email) >= limits.PasswordChecksPerAccount;
        if (fromThere is null && atIt is null && !isCrowded)
        {
            Increment(checkingFrom, remoteAddress);
            Increment(checkingPair, pair);
            Increment(lane, email);
            if (!isGuessing)
                firstTries.Add(pair);
            return true;
        }

        // A crowded account is free again once a hash is done, a fraction of a second later.
        wait = Seconds(TimeSpan.FromTicks(Math.Max(fromThere?.Ticks ?? 0, atIt?.Ticks ?? 0)));
        refused.Add(pair, now, most: 2 * limits.WrongPasswordsPerMinute);
        Report(SignInRefusal.TooManyTries, remoteAddress);
        return false;
    }

    /// <summary>Ends what <see cref="MayCheck"/> admitted, with whether the password was right; null if unchecked.</summary>
    public void Checked(string? remoteAddress, string email, bool? isRight, DateTimeOffset now)
    {
        if (remoteAddress is null)
            return;

        var pair = Pair(remoteAddress, email);
        Decrement(checkingFrom, remoteAddress);
        Decrement(checkingPair, pair);
        Decrement(firstTries.Remove(pair) ? checkingFirst : checkingGuessed, email);
        if (isRight is true)
        {
            guessing.Forget(pair);
            refused.Forget(pair);
        }
        else if (isRight is false)
        {
            wrongFrom.Add(remoteAddress, now, most: limits.WrongPasswordsPerMinute);
            wrongFor.Add(email, now, most: limits.WrongPasswordsPerAccount);
            guessing.Add(pair, now, most: 1);
        }
    }

    public void Report(SignInRefusal refusal, string? remoteAddress) => Refused?.Invoke(refusal, remoteAddress);

    /// <summary>How long until one more fits beside those checked already; null when it fits now.</summary>
    static TimeSpan? Beyond(LeakyCounts counts, string key, int checking, int most, DateTimeOffset now)
    {
        var room = most - 1 - checking;
        if (counts.Level(key, now) <= room)
            return null;
        return room < 0 ? TimeSpan.Zero : counts.Until(key, room, now);
    }

    static int Seconds(TimeSpan wait) => Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds - 1e-9));

    // A remote address holds no line break.
    static string Pair(string remoteAddress, string email) => $"{remoteAddress}\n{email}";

    static void Increment(Dictionary<string, int> counts, string key) => counts[key] = counts.GetValueOrDefault(key) + 1;

    static void Decrement(Dictionary<string, int> counts, string key)
    {
        if (counts.TryGetValue(key, out var count) && count > 1)
            counts[key] = count - 1;
        else
            counts.Remove(key);
    }
}

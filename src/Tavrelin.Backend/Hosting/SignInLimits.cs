namespace Tavrelin.Backend.Hosting;

/// <summary>
/// The limits on signing in that go by address, kept in memory and used on the events thread: new device accounts per
/// remote address, and wrong passwords per e-mail address, on top of those per connection.
/// </summary>
sealed class SignInLimits(BackendLimits limits)
{
    readonly LeakyCounts newAccounts = new(limits.NewAccountsPerMinute, limits.RememberedAddresses);
    readonly LeakyCounts wrongPasswords = new(limits.WrongPasswordsPerHour / 60.0, limits.RememberedAddresses);

    /// <summary>A game in this process, without a remote address, makes as many as it likes.</summary>
    public bool MayCreateAccount(string? remoteAddress, DateTimeOffset now) =>
        remoteAddress is null || newAccounts.Level(remoteAddress, now) + 1 <= limits.NewAccountsPerMinute;

    public void AccountCreated(string? remoteAddress, DateTimeOffset now)
    {
        if (remoteAddress is not null)
            newAccounts.Add(remoteAddress, now, most: limits.NewAccountsPerMinute);
    }

    public void WrongPassword(string email, DateTimeOffset now) =>
        wrongPasswords.Add(email, now, most: limits.WrongPasswordsPerHour + StepsToLongest);

    /// <summary>
    /// How long a password sign-in waits before its hash: doubling with each wrong password on its connection, and growing with
    /// each wrong password for the address beyond those of an hour. Neither wait holds the events thread.
    /// </summary>
    public TimeSpan WaitBefore(int wrongOnConnection, string email, DateTimeOffset now)
    {
        var own = wrongOnConnection == 0 ? 0 : Math.Pow(2, Math.Min(wrongOnConnection, 16) - 1);
        var shared = Math.Ceiling(wrongPasswords.Level(email, now) - limits.WrongPasswordsPerHour);
        var steps = Math.Min(Math.Max(own, shared), StepsToLongest);
        return steps <= 0 ? TimeSpan.Zero : limits.WrongPasswordDelay * steps;
    }

    double StepsToLongest => limits.WrongPasswordDelay > TimeSpan.Zero
        ? limits.LongestPasswordDelay / limits.WrongPasswordDelay
        : 0;
}

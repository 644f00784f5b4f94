namespace Tavrelin.Backend.Accounts;

/// <summary>
/// The one count of each account's wrong passwords from anywhere but its homes, new places included: each counts for an hour
/// from when it was given, and the account takes at most <see cref="BackendLimits.WrongPasswordsPerAccount"/> in any hour,
/// however many addresses and networks guess. It is kept in the save, so that neither a restart nor a record forgotten in
/// memory gives anyone more tries.
/// </summary>
static class WrongPasswords
{
    /// <summary>How long each wrong password counts.</summary>
    public static readonly TimeSpan Counted = TimeSpan.FromHours(1);

    /// <summary>
    /// How long until one more sign-in to the account fits beside its wrong passwords of the last hour and the
    /// <paramref name="checking"/> being hashed; null when it fits now.
    /// </summary>
    public static TimeSpan? Beyond(Database database, string email, int checking, int most, DateTimeOffset now)
    {
        var times = database.Query(
            "SELECT at FROM wrong_passwords WHERE email = $1 AND at > $2 ORDER BY at",
            row => row.GetInt64(0), email, (now - Counted).ToUnixTimeMilliseconds());
        var room = most - 1 - checking;
        if (times.Count <= room)
            return null;
        if (room < 0)
            return TimeSpan.Zero;

        // Until enough of the oldest have counted for their hour that only as many as there is room for are left.
        var freed = DateTimeOffset.FromUnixTimeMilliseconds(times[times.Count - room - 1]) + Counted;
        return freed - now;
    }

    /// <summary>Counts a wrong password, and forgets those of any account that have counted for their hour.</summary>
    public static void Add(Database database, string email, DateTimeOffset now)
    {
        database.Execute("DELETE FROM wrong_passwords WHERE at <= $1", (now - Counted).ToUnixTimeMilliseconds());
        database.Execute("INSERT INTO wrong_passwords (email, at) VALUES ($1, $2)", email, now.ToUnixTimeMilliseconds());
    }
}

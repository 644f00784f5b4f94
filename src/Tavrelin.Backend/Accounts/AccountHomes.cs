namespace Tavrelin.Backend.Accounts;

/// <summary>
/// The homes of an account: the remote addresses and the devices where its password was given rightly within
/// <see cref="BackendLimits.RightPasswordRemembered"/>, the latest few of each kind, kept in the save. Only a right password
/// makes one, so no stranger can push the owner's out, and a restart forgets none; and the devices are kept apart from the
/// addresses, so that a phone that signs in from place after place never pushes the machine at home out. A sign-in from a
/// home is held back only by its own mistakes, and comes first in its network's turn in the queue of hashes.
/// </summary>
static class AccountHomes
{
    /// <summary>The homes of each kind kept for each account: a few machines, and the networks that they sign in from.</summary>
    const int Kept = 8;

    /// <summary>The home that a sign-in comes from, its device before its address; null if neither is a home.</summary>
    /// <param name="deviceHash">The hash of the device that the sign-in is of, if any: the one that signed in on the
    /// connection before, or else the one whose secret the sign-in carries.</param>
    public static string? Find(Database database, string email, string remoteAddress, string? deviceHash, DateTimeOffset now)
    {
        var (address, device) = (OfAddress(remoteAddress), deviceHash is null ? null : OfDevice(deviceHash));
        var homes = database.Query(
            "SELECT home FROM account_homes WHERE email = $1 AND home IN ($2, $3) AND until > $4",
            row => row.GetString(0), email, address, device ?? address, now.ToUnixTimeMilliseconds());
        return device is not null && homes.Contains(device) ? device : homes.Contains(address) ? address : null;
    }

    /// <summary>Makes the connection's address and device homes of the account, whose password was given rightly.</summary>
    public static void Remember(EventContext context, string email)
    {
        if (context.RemoteAddress is not { } remoteAddress)
            return;
        var until = (context.Now + context.Limits.RightPasswordRemembered).ToUnixTimeMilliseconds();
        foreach (var home in new[] { OfAddress(remoteAddress), context.Caller.DeviceHash is { } hash ? OfDevice(hash) : null })
        {
            if (home is not null)
            {
                context.Database.Execute(
                    "INSERT INTO account_homes (email, home, until) VALUES ($1, $2, $3) "
                    + "ON CONFLICT (email, home) DO UPDATE SET until = excluded.until",
                    email, home, until);
            }
        }
        context.Database.Execute(
            """
            DELETE FROM account_homes WHERE email = $1 AND (until <= $2
            OR (substr(home, 1, length($4)) = $4 AND home NOT IN (SELECT home FROM account_homes
                WHERE email = $1 AND substr(home, 1, length($4)) = $4 ORDER BY until DESC LIMIT $3))
            OR (substr(home, 1, length($5)) = $5 AND home NOT IN (SELECT home FROM account_homes
                WHERE email = $1 AND substr(home, 1, length($5)) = $5 ORDER BY until DESC LIMIT $3)))
            """,
            email, context.NowMilliseconds, Kept, AddressKind, DeviceKind);
    }

    const string AddressKind = "address ", DeviceKind = "device ";

    static string OfAddress(string remoteAddress) => AddressKind + remoteAddress;

    static string OfDevice(string deviceHash) => DeviceKind + deviceHash;
}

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

    /// <summary>Whether the address may make a new account now: within its own, its network's and the server's.</summary>
    /// <param name="wait">When it may not, the whole seconds until it may, at least one.</param>
    public bool MayCreateAccount(string? remoteAddress, DateTimeOffset now, out int wait)
    {
        wait = 0;
        if (remoteAddress is null)
            return true;
        var network = NetworkOf(remoteAddress) is { } key ? networks.Find(key) : null;
        var longest = new[]
        {
            Beyond(addresses.Find(remoteAddress)?.NewAccounts, 0, limits.NewAccountsPerMinute, now),
            Beyond(network?.NewAccounts, 0, limits.NewAccountsPerNetwork, now),
            Beyond(newAccountsInAll, 0, limits.NewAccountsInAll, now),
        }.Max();
        if (longest is not { } beyond)
            return true;
        wait = Seconds(beyond);
        Report(SignInLimit.NewAccounts, remoteAddress);
        return false;
    }

    public void AccountCreated(string? remoteAddress, DateTimeOffset now)
    {
        if (remoteAddress is null)
            return;
        addresses.Get(remoteAddress).NewAccounts.Add(now, most: limits.NewAccountsPerMinute);
        if (NetworkOf(remoteAddress) is { } network)
            networks.Get(network).NewAccounts.Add(now, most: limits.NewAccountsPerNetwork);
        newAccountsInAll.Add(now, most: limits.NewAccountsInAll);
    }

    /// <summary>A registration that makes an account is limited as new accounts are, before it is hashed.</summary>
    Ticket? AdmitRegistration(string remoteAddress, bool makesAccount, DateTimeOffset now, out Refusal refusal)
    {
        refusal = default;
        if (makesAccount && !MayCreateAccount(remoteAddress, now, out var wait))
        {
            refusal = new(SignInRefusals.Busy, Wait: wait);
            return null;
        }
        var address = addresses.Find(remoteAddress);
        if (address?.Queued >= limits.PasswordChecksPerAddress || !TakePlace(isFromHome: false))
            return Busy(remoteAddress, out refusal);

        if (makesAccount)
            AccountCreated(remoteAddress, now);
        return new Ticket(this, isFromHome: false) { Address = address ?? addresses.Get(remoteAddress) }.Enter();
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

    /// <summary>Of a network wider than one address: its new accounts.</summary>
    public sealed class NetworkRecord(BackendLimits limits) : RecentRecords<NetworkRecord>.IRecord
    {
        public LeakyCount NewAccounts = new(limits.NewAccountsPerNetwork);

        public bool IsInFlight => false;
    }
}

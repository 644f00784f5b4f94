using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Tavrelin.Server;

/// <summary>
/// Sign-ins that a limit refused, as the caps' refusals are logged: one short line at most once a minute, with the span it
/// counts, how many of each kind there were, from how many addresses, and the addresses refused most, so that a host can
/// block them.
/// </summary>
sealed class SignInLog : IDisposable
{
    /// <summary>Beyond these, more addresses are not told apart, so that a flood cannot fill the memory.</summary>
    const int AddressesCounted = 1000;

    /// <summary>The addresses named in a line.</summary>
    const int AddressesNamed = 5;

    readonly ILogger log;
    readonly Lock guard = new();
    readonly LogPace pace;
    readonly HashSet<string> addresses = [];
    readonly HeavyHitters refusedMost = new(4 * AddressesNamed * AddressesNamed);
    readonly int[] unlogged = new int[Enum.GetValues<SignInLimit>().Length];

    public SignInLog(ILogger log, TimeProvider time)
    {
        this.log = log;
        pace = new(time, guard, Write);
    }

    public void Refused(SignInLimit limit, string? address)
    {
        lock (guard)
        {
            unlogged[(int)limit]++;
            if (address is not null)
            {
                if (addresses.Count < AddressesCounted)
                    addresses.Add(address);
                refusedMost.Count(address);
            }
            pace.Counted();
        }
    }

    public void Dispose() => pace.Dispose();

    void Write(string span)
    {
        log.LogWarning(
            "Sign-ins refused {Span}: {NewAccounts} beyond the new accounts of an address or a network, {Devices} beyond the "
            + "device sign-ins of an address, {Tries} beyond the password tries of an address or an account, {Queue} as busy; "
            + "addresses refused: {Addresses}{More}, the most: {Most}.",
            span, unlogged[(int)SignInLimit.NewAccounts], unlogged[(int)SignInLimit.DeviceSignIns],
            unlogged[(int)SignInLimit.Tries], unlogged[(int)SignInLimit.Queue], addresses.Count,
            addresses.Count < AddressesCounted ? "" : " or more", refusedMost.Describe(AddressesNamed));
        Array.Clear(unlogged);
        addresses.Clear();
        refusedMost.Clear();
    }
}

/// <summary>
/// The keys counted most often, found in a bounded space however many keys there are: once it is full, a new key takes the
/// place of the one counted least, and starts from its count. A key counted more often than all keys together divided by the
/// space is always among those kept, with its count or a little more.
/// </summary>
sealed class HeavyHitters(int space)
{
    readonly Dictionary<string, long> counts = [];

    public void Count(string key)
    {
        if (counts.TryGetValue(key, out var count) || counts.Count < space)
        {
            counts[key] = count + 1;
            return;
        }
        var least = counts.MinBy(entry => entry.Value);
        counts.Remove(least.Key);
        counts[key] = least.Value + 1;
    }

    /// <summary>The keys counted most, with their counts: "198.51.100.7 (1204), 2001:db8::/64 (3)".</summary>
    public string Describe(int how) => string.Join(", ", counts
        .OrderByDescending(entry => entry.Value).ThenBy(entry => entry.Key, StringComparer.Ordinal).Take(how)
        .Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.Key} ({entry.Value})")));

    public void Clear() => counts.Clear();
}

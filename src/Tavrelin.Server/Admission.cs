using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;

namespace Tavrelin.Server;

/// <summary>Counts what is open, in all and for each address, and refuses beyond a cap.</summary>
sealed class Admission(string what, int most, int mostPerAddress, RefusalLog log)
{
    readonly Dictionary<string, int> open = [];
    int total;

    /// <summary>The key that an address is counted under: an IPv6 host is given a whole /64 network, which is one key.</summary>
    public static string KeyOf(IPAddress? address)
    {
        if (address is null)
            return "unknown";
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6 || IPAddress.IsLoopback(address))
            return address.ToString();

        Span<byte> bytes = stackalloc byte[16];
        address.TryWriteBytes(bytes, out _);
        bytes[8..].Clear();
        return $"{new IPAddress(bytes)}/64";
    }

    public int Count
    {
        get
        {
            lock (open)
                return total;
        }
    }

    /// <summary>Counts one more from <paramref name="key"/>, unless a cap is reached.</summary>
    /// <returns>
    /// Null when it was counted, which then needs a <see cref="Leave"/>; otherwise the cap that refused it,
    /// <see cref="ConnectionRefusals.Full"/> or <see cref="ConnectionRefusals.ByAddress"/>.
    /// </returns>
    public string? TryEnter(string key)
    {
        lock (open)
        {
            if (Refusal(key) is { } cap)
                return cap;
            open[key] = open.GetValueOrDefault(key) + 1;
            total++;
            return null;
        }
    }

    /// <summary>The cap that <see cref="TryEnter"/> would meet now, counting nothing; null when there is room.</summary>
    public string? Refuses(string key)
    {
        lock (open)
            return Refusal(key);
    }

    string? Refusal(string key)
    {
        if (total >= most)
        {
            log.Refused($"{most} {what} in all", key);
            return ConnectionRefusals.Full;
        }
        if (open.GetValueOrDefault(key) >= mostPerAddress)
        {
            log.Refused($"{mostPerAddress} {what} from one address", key);
            return ConnectionRefusals.ByAddress;
        }
        return null;
    }

    public void Leave(string key)
    {
        lock (open)
        {
            total--;
            if (--open[key] == 0)
                open.Remove(key);
        }
    }
}

/// <summary>
/// A connection's place among the players of its address: taken when its first message arrives, so that a socket that never
/// sends one, such as one that its game gave up on while it waited in the server's queue, holds no player's place.
/// </summary>
sealed class PlayerPlace(Admission players, string key) : IDisposable
{
    bool isTaken;

    public string Key => key;

    /// <summary>Takes the place unless it is held already.</summary>
    /// <returns>Null while the place is held; otherwise the cap that refused it.</returns>
    public string? Take()
    {
        if (isTaken)
            return null;
        var cap = players.TryEnter(key);
        isTaken = cap is null;
        return cap;
    }

    public void Dispose()
    {
        if (isTaken)
            players.Leave(key);
        isTaken = false;
    }
}

/// <summary>
/// Refusals by the caps, in one short line at most once a minute with how many there were, the span they came in and the
/// addresses refused most, so that a flood cannot fill the log and a host can block who sends it.
/// </summary>
sealed class RefusalLog : IDisposable
{
    readonly ILogger log;
    readonly Lock guard = new();
    readonly LogPace pace;
    readonly HeavyHitters refusedMost = new(100);
    int unlogged;
    string lastCap = "";

    public RefusalLog(ILogger log, TimeProvider time)
    {
        this.log = log;
        pace = new(time, guard, Write);
    }

    /// <param name="key">The address refused, as it is counted; a trusted proxy's sockets are counted each by itself.</param>
    public void Refused(string cap, string key)
    {
        lock (guard)
        {
            unlogged++;
            lastCap = cap;
            if (!key.StartsWith("proxy ", StringComparison.Ordinal))
                refusedMost.Count(key);
            pace.Counted();
        }
    }

    public void Dispose() => pace.Dispose();

    void Write(string span)
    {
        log.LogWarning(
            "Connections refused {Span}: {Count}; the last was beyond the cap of {Cap}; the addresses refused most: {Most}.",
            span, unlogged, lastCap, refusedMost.Describe(5));
        unlogged = 0;
        refusedMost.Clear();
    }
}

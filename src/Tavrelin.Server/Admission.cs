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
    /// <returns>Whether it was counted, which then needs a <see cref="Leave"/>.</returns>
    public bool TryEnter(string key)
    {
        lock (open)
        {
            var fromThere = open.GetValueOrDefault(key);
            if (total >= most || fromThere >= mostPerAddress)
            {
                log.Refused(total >= most ? $"{most} {what} in all" : $"{mostPerAddress} {what} from one address");
                return false;
            }

            open[key] = fromThere + 1;
            total++;
            return true;
        }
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
/// Refusals by the caps, in one short line at most once a minute with how many there were, so that a flood cannot fill the log.
/// </summary>
sealed class RefusalLog(ILogger log, TimeProvider time)
{
    readonly Lock guard = new();
    readonly LogPace pace = new(time);
    int unlogged;

    public void Refused(string cap)
    {
        lock (guard)
        {
            unlogged++;
            if (!pace.MayLog())
                return;

            log.LogWarning(
                "Connections refused in the last minute: {Count}; the last was beyond the cap of {Cap}.", unlogged, cap);
            unlogged = 0;
        }
    }
}

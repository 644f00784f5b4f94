using Microsoft.Extensions.Logging;

namespace Tavrelin.Server;

/// <summary>
/// Sign-ins that a limit refused, as the caps' refusals are logged: one short line at most once a minute, with how many of
/// each kind there were and from how many addresses, but no address itself.
/// </summary>
sealed class SignInLog(ILogger log, TimeProvider time)
{
    static readonly TimeSpan Quiet = TimeSpan.FromMinutes(1);

    /// <summary>Beyond these, more addresses are not told apart, so that a flood cannot fill the memory.</summary>
    const int AddressesCounted = 1000;

    readonly Lock guard = new();
    readonly HashSet<string> addresses = [];
    readonly int[] unlogged = new int[Enum.GetValues<SignInRefusal>().Length];
    long lastLogged = long.MinValue;

    public void Refused(SignInRefusal refusal, string? address)
    {
        lock (guard)
        {
            unlogged[(int)refusal]++;
            if (address is not null && addresses.Count < AddressesCounted)
                addresses.Add(address);
            var now = time.GetTimestamp();
            if (lastLogged != long.MinValue && time.GetElapsedTime(lastLogged, now) < Quiet)
                return;

            log.LogWarning(
                "Sign-ins refused in the last minute: {NewAccounts} beyond the new accounts of an address, {Tries} beyond the "
                + "password tries of an address or an account, {Busy} as busy; addresses refused: {Addresses}{More}.",
                unlogged[(int)SignInRefusal.NewAccount], unlogged[(int)SignInRefusal.TooManyTries],
                unlogged[(int)SignInRefusal.Busy], addresses.Count, addresses.Count < AddressesCounted ? "" : " or more");
            lastLogged = now;
            Array.Clear(unlogged);
            addresses.Clear();
        }
    }
}

using Microsoft.Extensions.Logging;

namespace Tavrelin.Server;

/// <summary>
/// Sign-ins that a limit refused, as the caps' refusals are logged: one short line at most once a minute, with the span it
/// counts, how many of each kind there were and from how many addresses, but no address itself.
/// </summary>
sealed class SignInLog : IDisposable
{
    /// <summary>Beyond these, more addresses are not told apart, so that a flood cannot fill the memory.</summary>
    const int AddressesCounted = 1000;

    readonly ILogger log;
    readonly Lock guard = new();
    readonly LogPace pace;
    readonly HashSet<string> addresses = [];
    readonly int[] unlogged = new int[Enum.GetValues<SignInRefusal>().Length];

    public SignInLog(ILogger log, TimeProvider time)
    {
        this.log = log;
        pace = new(time, guard, Write);
    }

    public void Refused(SignInRefusal refusal, string? address)
    {
        lock (guard)
        {
            unlogged[(int)refusal]++;
            if (address is not null && addresses.Count < AddressesCounted)
                addresses.Add(address);
            pace.Counted();
        }
    }

    public void Dispose() => pace.Dispose();

    void Write(string span)
    {
        log.LogWarning(
            "Sign-ins refused {Span}: {NewAccounts} beyond the new accounts of an address, {Tries} beyond the password tries of "
            + "an address or an account, {Busy} as busy; addresses refused: {Addresses}{More}.",
            span, unlogged[(int)SignInRefusal.NewAccount], unlogged[(int)SignInRefusal.TooManyTries],
            unlogged[(int)SignInRefusal.Busy], addresses.Count, addresses.Count < AddressesCounted ? "" : " or more");
        Array.Clear(unlogged);
        addresses.Clear();
    }
}

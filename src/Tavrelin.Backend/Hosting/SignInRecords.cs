namespace Tavrelin.Backend.Hosting;

// What the sign-in limits remember, one small record for each remote address, each e-mail address and each pair of them
// that has been hashed, and what they hand out.
sealed partial class SignInLimits
{
    /// <summary>Why a password sign-in or registration was not let in: its reply's "DETAILS", "LIMIT" and "WAIT".</summary>
    public readonly record struct Refusal(string Details, string? Limit = null, int? Wait = null);

    /// <summary>A sign-in or registration let into the queue of hashes, and what it was let in as.</summary>
    /// <param name="IsKnown">Whether its address signed in rightly lately, which lets it into the places kept for those.</param>
    /// <param name="IsTrusted">Whether the account signed in rightly from its address lately.</param>
    public sealed record Ticket(
        string? RemoteAddress, string? Email, Place? Place, Pair? Pair, Account? Account, bool IsKnown, bool IsTrusted,
        bool IsGuessing = false);

    /// <summary>Of one remote address: its wrong passwords, refusals, new accounts and places in the queue.</summary>
    public sealed class Place(BackendLimits limits) : RecentRecords<Place>.IRecord
    {
        public LeakyCount Wrong = new(limits.WrongPasswordsPerMinute);
        public LeakyCount Refused = new(HammeringRefusals);
        public LeakyCount NewAccounts = new(limits.NewAccountsPerMinute);

        /// <summary>Its password sign-ins and registrations being hashed or waiting for a hash.</summary>
        public int Checking, Registering;

        /// <summary>Until when it counts as a place where a player signed in rightly, which comes first in the queue.</summary>
        public DateTimeOffset SignedInUntil;

        /// <summary>All of them, which its places in the queue limit.</summary>
        public int Queued => Checking + Registering;

        public bool IsInFlight => Queued > 0;
    }

    /// <summary>Of one e-mail address: the wrong answers of the addresses that have not signed in to it lately.</summary>
    public sealed class Account(BackendLimits limits) : RecentRecords<Account>.IRecord
    {
        public LeakyCount Wrong = new(limits.WrongPasswordsPerAccount);
        int guessed, others;

        /// <summary>Its sign-ins being hashed or waiting, from any address.</summary>
        public int AllChecking => guessed + others;

        public bool IsInFlight => AllChecking > 0;

        /// <summary>Its sign-ins being hashed or waiting, from the addresses guessing at it or from the others.</summary>
        public ref int Checking(bool fromGuessers) => ref fromGuessers ? ref guessed : ref others;
    }

    /// <summary>Of one remote address and one e-mail address, once a sign-in of the first to the second was let in.</summary>
    public sealed class Pair : RecentRecords<Pair>.IRecord
    {
        int wrong;
        DateTimeOffset lastWrong;

        /// <summary>Its sign-ins being hashed or waiting.</summary>
        public int Checking;

        /// <summary>Until when the account counts as signed in rightly from the address.</summary>
        public DateTimeOffset TrustedUntil;

        public bool IsInFlight => Checking > 0;

        /// <summary>Its wrong passwords within the time that they are remembered.</summary>
        public int Mistakes(BackendLimits limits, DateTimeOffset now) =>
            now - lastWrong < limits.GuessingRemembered ? wrong : 0;

        public void Wrong(BackendLimits limits, DateTimeOffset now)
        {
            wrong = Mistakes(limits, now) + 1;
            lastWrong = now;
        }

        public void Forgive() => wrong = 0;
    }
}

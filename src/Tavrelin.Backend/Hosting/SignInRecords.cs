namespace Tavrelin.Backend.Hosting;

// What the sign-in limits remember in memory, one small record for each remote address and each e-mail address that was
// hashed, and what they hand out.
sealed partial class SignInLimits
{
    /// <summary>Why a password sign-in or registration was not let in: its reply's "DETAILS", "LIMIT" and "WAIT".</summary>
    public readonly record struct Refusal(string Details, string? Limit = null, int? Wait = null);

    /// <summary>
    /// What letting one sign-in or registration into the queue of hashes took: a place in the queue, and a place of each
    /// record that it counts in. It owns them until <see cref="Done"/>, which gives them back once, however often it is
    /// called: whoever ends the sign-in calls it, in a finally.
    /// </summary>
    public sealed class Ticket(SignInLimits limits, string? remoteAddress, bool isFromHome)
    {
        bool isDone;

        /// <summary>Whether it comes from its account's home (or this process), which comes first in its network's turn.
        /// </summary>
        public bool IsFromHome => isFromHome;

        /// <summary>Whose places and turns in the queue of hashes it takes.</summary>
        public string Network { get; } = NetworkKeyOf(remoteAddress);

        /// <summary>Whether its network held no other place in the queue when it was let in, just after its place was taken.
        /// </summary>
        public bool IsAlone { get; } = limits.PlacesOf(NetworkKeyOf(remoteAddress)) == 1;

        public AddressRecord? Address { get; init; }

        public AccountRecord? Account { get; init; }

        /// <summary>For a sign-in from elsewhere than home, the e-mail address whose count a wrong answer goes in.</summary>
        public string? SignInTo { get; init; }

        /// <summary>Of the home, for a sign-in from there.</summary>
        public HomeRecord? Home { get; init; }

        /// <summary>
        /// Of a registration: the guest whom it names, as was decided when it was let in; null if it makes a new account.
        /// </summary>
        public string? Guest { get; set; }

        /// <summary>Of a registration that makes a new account: its place among the new accounts.</summary>
        public NewAccountPlace? NewAccount { get; init; }

        /// <summary>Ends the sign-in, with whether the password was right; null if it was not checked, or not a sign-in.</summary>
        public void Done(bool? isRight, DateTimeOffset now)
        {
            if (isDone)
                return;
            isDone = true;
            NewAccount?.GiveBack();
            limits.GiveBack(this, isRight, now);
        }

        internal Ticket Enter()
        {
            Count(+1);
            return this;
        }

        internal void Leave() => Count(-1);

        void Count(int one)
        {
            if (Home is not null)
                Home.Checking += one;
            else if (Account is not null)
            {
                Address!.Checking += one;
                Account.Checking += one;
            }
            else if (Address is not null)
                Address.Registering += one;
        }
    }

    /// <summary>Of one remote address: its wrong answers, and its places in the queue.</summary>
    public sealed class AddressRecord(BackendLimits limits) : RecentRecords<AddressRecord>.IRecord
    {
        public LeakyCount Wrong = new(limits.WrongPasswordsPerMinute);

        /// <summary>Its password sign-ins (not from home) and registrations being hashed or waiting for a hash.</summary>
        public int Checking, Registering;

        public int Queued => Checking + Registering;

        public bool IsInFlight => Queued > 0;
    }

    /// <summary>
    /// Of one e-mail address: its sign-ins in the queue from anywhere but its homes, and what its homes did lately. Which
    /// addresses and devices are its homes the save says, and so does its count of wrong answers.
    /// </summary>
    public sealed class AccountRecord : RecentRecords<AccountRecord>.IRecord
    {
        /// <summary>Homes whose records are kept at most; beyond, those with nothing in the queue are forgotten.</summary>
        const int HomesKept = 16;

        /// <summary>Its sign-ins being hashed or waiting, from anywhere but its homes.</summary>
        public int Checking;

        /// <summary>Of the homes that signed in lately, by the name that the save gives them.</summary>
        public Dictionary<string, HomeRecord> Homes { get; } = [];

        public bool IsInFlight => Checking > 0 || Homes.Values.Any(home => home.Checking > 0);

        public HomeRecord HomeOf(string home, BackendLimits limits)
        {
            if (Homes.Count >= HomesKept)
            {
                foreach (var idle in Homes.Where(entry => entry.Value.Checking == 0).Select(entry => entry.Key).ToList())
                    Homes.Remove(idle);
            }
            return Homes[home] = new HomeRecord(limits);
        }
    }

    /// <summary>Of one home of an account: its own wrong answers, and its sign-ins in the queue.</summary>
    public sealed class HomeRecord(BackendLimits limits)
    {
        public LeakyCount Wrong = new(limits.WrongPasswordsPerMinute);
        public int Checking;
    }
}

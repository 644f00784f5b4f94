namespace Tavrelin.Backend.Hosting;

/// <summary>
/// What keeps one player from taking a shared backend from the others. A server binds these from its settings (the section
/// "Limits"); the defaults suit a host of a few hundred friends.
/// </summary>
public sealed record BackendLimits
{
    /// <summary>
    /// Accounts that device sign-ins and registrations may make from one remote address in a minute, and as many in a row.
    /// </summary>
    public int NewAccountsPerMinute { get; init; } = 5;

    /// <summary>
    /// Accounts that may be made in a minute from one network wider than an address (a /48 of IPv6, a /24 of IPv4), and as
    /// many in a row: a few households' worth, however its addresses are spread.
    /// </summary>
    public int NewAccountsPerNetwork { get; init; } = 20;

    /// <summary>Accounts that may be made in a minute on the whole server, and as many in a row.</summary>
    public int NewAccountsInAll { get; init; } = 100;

    /// <summary>Device sign-ins from one remote address in a minute, and as many in a row.</summary>
    public int DeviceSignInsPerMinute { get; init; } = 60;

    /// <summary>Password hashes worked out at once, away from the events thread.</summary>
    public int PasswordChecksAtOnce { get; init; } = 2;

    /// <summary>
    /// Password sign-ins and registrations that may wait for a hash. The places, with those being hashed, are shared by
    /// network, and so are the turns, a sign-in from its account's home first within its network's turn, and a network that
    /// had nothing in the queue before those that had: when all are taken, a network that holds fewer than the network that
    /// holds most, by two or more, takes one of its places, which is answered as busy; any other is refused as busy.
    /// </summary>
    public int PasswordChecksWaiting { get; init; } = 32;

    /// <summary>
    /// Password sign-ins and registrations of one remote address that are hashed or wait for a hash at once, those from the
    /// homes of their accounts apart; and as many from each home of an account.
    /// </summary>
    public int PasswordChecksPerAddress { get; init; } = 2;

    /// <summary>
    /// Wrong passwords from one remote address in a minute, for any accounts, and as many in a row at most; beyond them a
    /// password sign-in from there is refused unhashed. Sign-ins of the address that are being hashed count as wrong ones.
    /// </summary>
    public int WrongPasswordsPerMinute { get; init; } = 10;

    /// <summary>
    /// Wrong passwords for one e-mail address in any hour, from anywhere but its homes, places never seen included, however
    /// many addresses and networks guess; while it holds as many, a sign-in from anywhere but its homes is refused unhashed.
    /// Its sign-ins being hashed count as wrong ones.
    /// </summary>
    public int WrongPasswordsPerAccount { get; init; } = 100;

    /// <summary>
    /// How long a home of an account (a remote address or a device where its password was given rightly) stays one: its
    /// sign-ins to that account are held back only by their own mistakes, and come first in their network's turn in the queue
    /// of hashes.
    /// </summary>
    public TimeSpan RightPasswordRemembered { get; init; } = TimeSpan.FromDays(30);

    /// <summary>Sign-ins to one e-mail address that are hashed or wait for a hash at once from anywhere but its homes.</summary>
    public int PasswordChecksPerAccount { get; init; } = 2;

    /// <summary>
    /// Remote addresses, networks and e-mail addresses whose recent sign-ins are remembered in memory for the limits above, of
    /// each kind; beyond, the one untouched the longest is forgotten. An account's wrong passwords and homes are in the save.
    /// </summary>
    public int RememberedAddresses { get; init; } = 10_000;

    /// <summary>How long a resume token stays valid without being used.</summary>
    public TimeSpan ResumeTokenLifetime { get; init; } = TimeSpan.FromDays(30);

    /// <summary>Ids of applied durable events kept for each player, so that a resent one is not applied again.</summary>
    public int AppliedIdsKept { get; init; } = 11_000;

    /// <summary>Days for which the id of an applied durable event is kept.</summary>
    public int AppliedIdDays { get; init; } = 90;

    /// <summary>Replies of applied durable events kept for each player, for a game that resends one it has not heard.</summary>
    public int AppliedRepliesKept { get; init; } = 100;

    /// <summary>
    /// How long the reply of an applied durable event is kept at least, beyond <see cref="AppliedRepliesKept"/>: a game that
    /// keeps losing its connection sends on while it waits for a reply, and must still get it when it resends.
    /// </summary>
    public TimeSpan AppliedReplyTime { get; init; } = TimeSpan.FromHours(1);

    /// <summary>Requests to join that one guild can hold, waiting for an answer.</summary>
    public int PendingJoinRequests { get; init; } = 50;
}

namespace Tavrelin.Backend.Hosting;

/// <summary>
/// What keeps one player from taking a shared backend from the others. A server binds these from its settings (the section
/// "Limits"); the defaults suit a host of a few hundred friends.
/// </summary>
public sealed record BackendLimits
{
    /// <summary>Accounts that device sign-ins may make from one remote address in a minute.</summary>
    public int NewAccountsPerMinute { get; init; } = 5;

    /// <summary>Ids of applied durable events kept for each player, so that a resent one is not applied again.</summary>
    public int AppliedIdsKept { get; init; } = 11_000;

    /// <summary>Days for which the id of an applied durable event is kept.</summary>
    public int AppliedIdDays { get; init; } = 90;

    /// <summary>Replies of applied durable events kept for each player, for a game that resends one it has not heard.</summary>
    public int AppliedRepliesKept { get; init; } = 100;

    /// <summary>Requests to join that one guild can hold, waiting for an answer.</summary>
    public int PendingJoinRequests { get; init; } = 50;
}

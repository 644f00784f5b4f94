namespace Tavrelin.Backend.Hosting;

/// <summary>
/// What keeps one player from taking a shared backend from the others. A server binds these from its settings (the section
/// "Limits"); the defaults suit a host of a few hundred friends.
/// </summary>
public sealed record BackendLimits
{
    /// <summary>Accounts that device sign-ins may make from one remote address in a minute.</summary>
    public int NewAccountsPerMinute { get; init; } = 5;
}

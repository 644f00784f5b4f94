namespace Tavrelin.Server;

/// <summary>
/// The server's own part of the settings section "Limits"; the backend's part is <see cref="BackendLimits"/>. The defaults
/// suit a host of a few hundred friends.
/// </summary>
sealed record ServerLimits
{
    /// <summary>Players connected at once.</summary>
    public int Connections { get; init; } = 2000;

    /// <summary>Connections at once from one address (for IPv6, one /64 network), such as a household's router.</summary>
    public int ConnectionsPerAddress { get; init; } = 20;

    /// <summary>How long a new connection may take to sign in before it is closed.</summary>
    public int SecondsToSignIn { get; init; } = 10;

    /// <summary>How long a connection may take to send the headers of its request, or wait between two requests.</summary>
    public int SecondsToRequest { get; init; } = 10;

    /// <summary>Requests that one connection may send at once before it is slowed down.</summary>
    public int RequestBurst { get; init; } = 400;

    /// <summary>Requests a second that a connection may send after its burst.</summary>
    public int RequestsPerSecond { get; init; } = 100;

    /// <summary>Sign-ins (by device, e-mail, registration or token) that one connection may send at once before it is slowed
    /// down; a game sends one or two.</summary>
    public int SignInBurst { get; init; } = 10;

    /// <summary>Sign-ins a second that a connection may send after its burst.</summary>
    public int SignInsPerSecond { get; init; } = 1;

    /// <summary>Replies waiting for a client to read them, beyond which its connection is closed.</summary>
    public int RepliesWaiting { get; init; } = 512;

    /// <summary>Messages of more than 16 KB that the server receives at once; other senders of such messages wait.</summary>
    public int LargeMessagesAtOnce { get; init; } = 32;

    /// <summary>The addresses or networks (such as 10.0.0.0/8) of proxies whose X-Forwarded-For names the player.</summary>
    public string[] TrustedProxies { get; init; } = [];
}

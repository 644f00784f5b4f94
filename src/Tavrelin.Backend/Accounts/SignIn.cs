using System.Security.Cryptography;

namespace Tavrelin.Backend.Accounts;

/// <summary>Signing in by device, and again by token after a lost connection.</summary>
static class SignIn
{
    const string DeviceKind = "device";
    const string TokenKind = "token";
    const int MinSecretLength = 16;
    const int TokensKept = 8;

    [Handles(SignInKeys.Device, NeedsSignIn = false)]
    public static object WithDevice(EventContext context)
    {
        var secret = context.Attributes.Text("secret");
        Refusal.Unless(secret.Length >= MinSecretLength, "secret", "TOO_SHORT");

        var hash = Secrets.HashRandom(secret);
        var playerId = OwnerOf(context, DeviceKind, hash);
        if (playerId is null)
            Store(context, DeviceKind, hash, playerId = context.CreatePlayer().Id);

        context.Caller = context.Caller with { DeviceHash = hash };
        return Accept(context, playerId);
    }

    [Handles(SignInKeys.Resume, NeedsSignIn = false)]
    public static void Resume(EventContext context)
    {
        var playerId = OwnerOf(context, TokenKind, Secrets.HashRandom(context.Attributes.Text("token")));
        context.Caller = new Caller(playerId ?? throw new Refusal("DETAILS", "UNRECOGNISED"));
    }

    /// <summary>The backend has no provider to check such a token with, and an unchecked token must not sign anyone in.</summary>
    [Handles(SignInKeys.Social, NeedsSignIn = false)]
    [Handles(SignInKeys.GameServices, NeedsSignIn = false)]
    public static void WithProvider(EventContext context) => throw new Refusal("accessToken", "NOT_AVAILABLE");

    /// <summary>Makes the player the connection's caller, and returns the reply that tells the game so.</summary>
    public static object Accept(EventContext context, string playerId)
    {
        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        Store(context, TokenKind, Secrets.HashRandom(token), playerId);
        context.Database.Execute(
            """
            DELETE FROM secrets WHERE rowid IN
            (SELECT rowid FROM secrets WHERE player = $1 AND kind = $2 ORDER BY rowid DESC LIMIT -1 OFFSET $3)
            """,
            playerId, TokenKind, TokensKept);

        context.Caller = context.Caller with { PlayerId = playerId };
        return new { playerID = playerId, token };
    }

    /// <summary>Has the device open this account from now on, unless that would strand progress that only it can reach.</summary>
    public static void MoveDeviceTo(EventContext context, string playerId)
    {
        if (context.Caller.DeviceHash is not { } hash || OwnerOf(context, DeviceKind, hash) is not { } ownerId)
            return;

        var owner = context.FindPlayer(ownerId)!.Document;
        if (EmailSignIn.HasEmail(context, ownerId) || (owner.Dungeon == 0 && owner.Int(Counters.Clear) == 0))
            context.Database.Execute("UPDATE secrets SET player = $2 WHERE hash = $1", hash, playerId);
    }

    static string? OwnerOf(EventContext context, string kind, string hash) =>
        context.Database.Text("SELECT player FROM secrets WHERE hash = $1 AND kind = $2", hash, kind);

    static void Store(EventContext context, string kind, string hash, string playerId) =>
        context.Database.Execute("INSERT OR REPLACE INTO secrets (hash, kind, player) VALUES ($1, $2, $3)", hash, kind, playerId);
}

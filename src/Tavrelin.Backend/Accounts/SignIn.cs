using System.Security.Cryptography;

namespace Tavrelin.Backend.Accounts;

/// <summary>Signing in by device, and again by token after a lost connection.</summary>
static class SignIn
{
    const string DeviceKind = "device";
    const string TokenKind = "token";

    /// <summary>A token of a session that a newer sign-in to its account ended, which resumes nothing.</summary>
    const string EndedTokenKind = "ended";

    /// <summary>
    /// A token that its own game gave up by signing in again, and so no sign of another game: the game may not have heard
    /// the reply with the newer one, as when it was closed meanwhile.
    /// </summary>
    const string ReplacedTokenKind = "replaced";
    const int MinSecretLength = 32;

    // A game makes 64 hex digits, of which about one in a trillion has fewer than ten different ones. Sixteen would turn
    // away one game in four, as often not every digit occurs.
    const int MinDifferentCharacters = 10;
    const int TokensKept = 8;

    /// <summary>The devices that an account keeps, of those that took it when they signed in by e-mail.</summary>
    const int DevicesKept = 16;

    /// <summary>A secret that does not look random is refused, as another device could hit upon it.</summary>
    [Handles(SignInKeys.Device, NeedsSignIn = false)]
    public static object WithDevice(EventContext context)
    {
        var secret = context.Attributes.Text("secret");
        Refusal.Unless(secret.Length >= MinSecretLength, SignInRefusals.Secret, SignInRefusals.TooShort);
        Refusal.Unless(LooksRandom(secret), SignInRefusals.Secret, SignInRefusals.NotRandom);

        var hash = Secrets.HashRandom(secret);
        var playerId = OwnerOf(context, DeviceKind, hash);
        if (playerId is null)
        {
            var limits = context.SignInLimits;
            if (limits.WaitForNewAccount(context.RemoteAddress, context.Now) is { } wait)
            {
                throw new Refusal(SignInRefusals.Secret, SignInRefusals.TooManyAccounts)
                {
                    Wait = wait.Seconds,
                    Limit = wait.IsServerWide ? SignInRefusals.ByServer : null,
                };
            }
            Store(context, DeviceKind, hash, playerId = context.CreatePlayer().Id);
            limits.AccountCreated(context.RemoteAddress, context.Now);
        }

        context.Caller = context.Caller with { DeviceHash = hash };
        return Accept(context, playerId);
    }

    /// <summary>
    /// A token lasts while it is used. One unused past the limit is refused, and the game signs in anew; one whose session a
    /// newer sign-in to the account ended is refused as that session's events are, and the game does not sign in by itself.
    /// The game's device secret comes along, so that a sign-in by e-mail on the connection moves the device as it would on a
    /// new one.
    /// </summary>
    [Handles(SignInKeys.Resume, NeedsSignIn = false)]
    public static void Resume(EventContext context)
    {
        var hash = Secrets.HashRandom(context.Attributes.Text("token"));
        var kind = context.Database.Text(
            "SELECT kind FROM secrets WHERE hash = $1 AND kind IN ($2, $3) AND used > $4",
            hash, TokenKind, EndedTokenKind, ExpiredBefore(context));
        Refusal.Unless(kind != EndedTokenKind, SignInKeys.EndedKey, SignInKeys.OpenedElsewhere);
        var playerId = kind is null ? null : OwnerOf(context, TokenKind, hash);
        context.Database.Execute("UPDATE secrets SET used = $2 WHERE hash = $1", hash, context.NowMilliseconds);
        var deviceHash = context.Attributes.Has("secret") ? Secrets.HashRandom(context.Attributes.Text("secret")) : null;
        context.Caller = new Caller(
            playerId ?? throw new Refusal(SignInRefusals.Details, SignInRefusals.Unrecognised),
            deviceHash is not null && OwnerOf(context, DeviceKind, deviceHash) is not null ? deviceHash : null);
    }

    /// <summary>The backend has no provider to check such a token with, and an unchecked token must not sign anyone in.</summary>
    [Handles(SignInKeys.Social, NeedsSignIn = false)]
    [Handles(SignInKeys.GameServices, NeedsSignIn = false)]
    public static void WithProvider(EventContext context) => throw new Refusal("accessToken", "NOT_AVAILABLE");

    /// <summary>
    /// Makes the player the connection's caller, and returns the reply that tells the game so. Any other game signed in to
    /// the player is ended (<see cref="GameBackend.EndOthers"/>), and so is its token, which would otherwise bring it back.
    /// The game sends the last token it was given, "lastToken", even from a run before; "openedElsewhere" tells it that
    /// another game has signed in to the player since, so that what it has not yet had applied is older than that game's
    /// figures, and is let go rather than sent.
    /// </summary>
    public static object Accept(EventContext context, string playerId)
    {
        var last = context.Attributes.Has("lastToken") ? Secrets.HashRandom(context.Attributes.Text("lastToken")) : "";
        var lastKind = context.Database.Text("SELECT kind FROM secrets WHERE hash = $1 AND player = $2", last, playerId);
        context.Database.Execute(
            "UPDATE secrets SET kind = CASE hash WHEN $4 THEN $5 ELSE $3 END WHERE player = $1 AND kind = $2",
            playerId, TokenKind, EndedTokenKind, last, ReplacedTokenKind);

        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        Store(context, TokenKind, Secrets.HashRandom(token), playerId);
        context.Database.Execute(
            """
            DELETE FROM secrets WHERE rowid IN
            (SELECT rowid FROM secrets WHERE player = $1 AND kind IN ($2, $3, $4) ORDER BY rowid DESC LIMIT -1 OFFSET $5)
            OR (player = $1 AND kind IN ($2, $3, $4) AND used <= $6)
            """,
            playerId, TokenKind, EndedTokenKind, ReplacedTokenKind, TokensKept, ExpiredBefore(context));

        context.Caller = context.Caller with { PlayerId = playerId };
        return new
        {
            playerID = playerId,
            token,
            deviceStays = DeviceStays(context),
            openedElsewhere = lastKind == EndedTokenKind,
        };
    }

    /// <summary>
    /// Has the device open this account from now on, unless that would strand progress that only it can reach. A device that
    /// has no account yet, as one refused by the limit on new accounts, takes this one: it has nothing of its own to keep.
    /// </summary>
    public static void MoveDeviceTo(EventContext context, string playerId)
    {
        if (DeviceOf(context) is not { } hash)
            return;
        if (OwnerOf(context, DeviceKind, hash) is not { } ownerId)
        {
            // A sign-in by e-mail may bring any secret, so an account keeps only its latest few, and its rows stay bounded.
            Store(context, DeviceKind, hash, playerId);
            context.Database.Execute(
                """
                DELETE FROM secrets WHERE rowid IN
                (SELECT rowid FROM secrets WHERE player = $1 AND kind = $2 ORDER BY rowid DESC LIMIT -1 OFFSET $3)
                """,
                playerId, DeviceKind, DevicesKept);
        }
        else if (MayLeave(context, ownerId))
            context.Database.Execute("UPDATE secrets SET player = $2 WHERE hash = $1", hash, playerId);
        context.Caller = context.Caller with { DeviceHash = hash };
    }

    /// <summary>
    /// The device of the connection: the one it signed in as, or else the secret that a sign-in by e-mail carries, which a
    /// device refused an account of its own has not signed in with.
    /// </summary>
    static string? DeviceOf(EventContext context) =>
        context.Caller.DeviceHash
        ?? (context.Attributes.Has("secret") && context.Attributes.Text("secret") is var secret && LooksRandom(secret)
            ? Secrets.HashRandom(secret)
            : null);

    static bool LooksRandom(string secret) =>
        secret.Length >= MinSecretLength && secret.Distinct().Count() >= MinDifferentCharacters;

    /// <summary>
    /// Whether the connection's device opens a player that only it reaches, whom a sign-in to another account would not move
    /// it from; null when the connection is of no known device. The game says so before the player signs in elsewhere.
    /// </summary>
    static bool? DeviceStays(EventContext context) =>
        context.Caller.DeviceHash is { } hash && OwnerOf(context, DeviceKind, hash) is { } ownerId
            ? !MayLeave(context, ownerId)
            : null;

    /// <summary>A player with an e-mail address is reached by it, and one without progress loses nothing.</summary>
    static bool MayLeave(EventContext context, string ownerId)
    {
        var owner = context.FindPlayer(ownerId)!.Document;
        return EmailSignIn.HasEmail(context, ownerId) || (owner.Dungeon == 0 && owner.Int(Counters.Clear) == 0);
    }

    static string? OwnerOf(EventContext context, string kind, string hash) =>
        context.Database.Text("SELECT player FROM secrets WHERE hash = $1 AND kind = $2", hash, kind);

    static long ExpiredBefore(EventContext context) =>
        (context.Now - context.Limits.ResumeTokenLifetime).ToUnixTimeMilliseconds();

    static void Store(EventContext context, string kind, string hash, string playerId) => context.Database.Execute(
        "INSERT OR REPLACE INTO secrets (hash, kind, player, used) VALUES ($1, $2, $3, $4)",
        hash, kind, playerId, context.NowMilliseconds);
}

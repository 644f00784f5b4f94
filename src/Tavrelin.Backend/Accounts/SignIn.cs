namespace Tavrelin.Backend.Accounts;

/// <summary>Signing in by device, and again by token after a lost connection.</summary>
static class SignIn
{
    const string DeviceKind = "device";

    /// <summary>
    /// The kinds of the tokens that a save from before the count of sign-ins kept, by the count that each stands for (see
    /// migration 011): an account's current token, one that its own game gave up by signing in again, and one whose session
    /// another game's sign-in ended. No more are made.
    /// </summary>
    static readonly Dictionary<string, long> EarlierTokens = new() { ["token"] = 2, ["replaced"] = 1, ["ended"] = 0 };

    const int MinSecretLength = 32;

    // A game makes 64 hex digits, of which about one in a trillion has fewer than ten different ones. Sixteen would turn
    // away one game in four, as often not every digit occurs.
    const int MinDifferentCharacters = 10;

    /// <summary>The tokens of other accounts that a sign-in may show, one for each account whose events its game keeps.</summary>
    const int MostTokensShown = 16;

    /// <summary>
    /// The devices that an account keeps, of those that took it when they signed in by e-mail. A device beyond them still
    /// opens the account by the token that it was given, which only that device can show.
    /// </summary>
    const int DevicesKept = 16;

    /// <summary>
    /// A secret that does not look random is refused, as another device could hit upon it. A device that the account no
    /// longer keeps among its latest opens the account that its last token names, which it was given by signing in to it.
    /// </summary>
    [Handles(SignInKeys.Device, NeedsSignIn = false)]
    public static object WithDevice(EventContext context)
    {
        var secret = context.Attributes.Text("secret");
        Refusal.Unless(secret.Length >= MinSecretLength, SignInRefusals.Secret, SignInRefusals.TooShort);
        Refusal.Unless(LooksRandom(secret), SignInRefusals.Secret, SignInRefusals.NotRandom);

        var hash = Secrets.HashRandom(secret);
        var playerId = OwnerOf(context, DeviceKind, hash);
        if (playerId is null && Played(context, hash) is { } played)
            KeepDevice(context, hash, playerId = played);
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
    /// A token lasts while it is used and no newer sign-in to its account was made. One whose account was signed in to since
    /// is refused as the events of an ended session are, however long ago and however many sign-ins came between, and the
    /// game does not sign in by itself; one unused past the limit is refused as unrecognised, and the game asks the player.
    /// The game's device secret comes along, so that a sign-in by e-mail on the connection moves the device as it would on
    /// a new one.
    /// </summary>
    [Handles(SignInKeys.Resume, NeedsSignIn = false)]
    public static void Resume(EventContext context)
    {
        var device = DeviceShown(context);
        var held = Read(context, context.Attributes.Text("token"), device);
        var count = held is { } shown ? CountOf(context, shown.PlayerId) : null;
        Refusal.Unless(!IsOlder(held, count), SignInKeys.EndedKey, SignInKeys.OpenedElsewhere);
        Refusal.Unless(
            held is { } current && current.Number == count?.Number && count.Value.Used > ExpiredBefore(context),
            SignInRefusals.Details,
            SignInRefusals.Unrecognised);

        var playerId = held!.Value.PlayerId;
        context.Database.Execute("UPDATE players SET sign_in_used = $2 WHERE id = $1", playerId, context.NowMilliseconds);
        var deviceHash = device != "" && OwnerOf(context, DeviceKind, device) is not null ? device : null;
        context.Caller = new Caller(playerId, deviceHash, GameOf(device));
    }

    /// <summary>The backend has no provider to check such a token with, and an unchecked token must not sign anyone in.</summary>
    [Handles(SignInKeys.Social, NeedsSignIn = false)]
    [Handles(SignInKeys.GameServices, NeedsSignIn = false)]
    public static void WithProvider(EventContext context) => throw new Refusal("accessToken", "NOT_AVAILABLE");

    /// <summary>
    /// Makes the player the connection's caller, and returns the reply that tells the game so. The sign-in raises the
    /// account's count, so that any other game's token of it is older from now on; that game is ended
    /// (<see cref="GameBackend.EndOthers"/>), and its token resumes nothing. The game shows the last token its device was
    /// given, "lastToken", and those of the accounts whose events it still keeps, "tokens", even from a run before;
    /// "openedElsewhere" tells it that another game has signed in to this account since its own token, so that what it has
    /// not yet had applied is older than that game's figures, and is let go rather than sent.
    /// </summary>
    public static object Accept(EventContext context, string playerId)
    {
        var device = DeviceShown(context);
        var shown = Shown(context, device).Where(held => held.PlayerId == playerId).Max(held => (long?)held.Number);
        var count = CountOf(context, playerId) ?? throw new InvalidOperationException("The player has no row.");
        var isOlder = IsOlder(shown is { } number ? new Tokens.Held(playerId, number) : null, count);

        var next = count.Number + 1;
        context.Database.Execute(
            "UPDATE players SET sign_ins = $2, sign_in_after = $3, sign_in_used = $4 WHERE id = $1",
            playerId, next, shown ?? -1, context.NowMilliseconds);
        context.Caller = context.Caller with { PlayerId = playerId, Game = GameOf(device) };
        return new
        {
            playerID = playerId,
            token = Tokens.Make(context.Database, playerId, next, device),
            deviceStays = DeviceStays(context),
            openedElsewhere = isOlder,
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
            KeepDevice(context, hash, playerId);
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

    /// <summary>
    /// The device that a sign-in by e-mail will be taken for, as <see cref="DeviceOf"/> has it, read before the event is
    /// applied: so that the device whose home it is, refused a sign-in of its own at a crowded address, is known by the secret
    /// that only it holds.
    /// </summary>
    public static string? DeviceOf(string? callerDevice, ScriptData attributes) =>
        callerDevice
        ?? (attributes.GetString("secret") is { Length: <= Attributes.MaxTextLength } secret && LooksRandom(secret)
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

    /// <summary>
    /// A sign-in by e-mail may bring any secret, so an account keeps only its latest few devices, and its rows stay bounded;
    /// the others open it by their tokens.
    /// </summary>
    static void KeepDevice(EventContext context, string hash, string playerId)
    {
        Store(context, DeviceKind, hash, playerId);
        context.Database.Execute(
            """
            DELETE FROM secrets WHERE rowid IN
            (SELECT rowid FROM secrets WHERE player = $1 AND kind = $2 ORDER BY rowid DESC LIMIT -1 OFFSET $3)
            """,
            playerId, DeviceKind, DevicesKept);
    }

    /// <summary>The account that the device's last token names, which only a sign-in of this device to it gave.</summary>
    static string? Played(EventContext context, string device) =>
        context.Attributes.Has("lastToken")
        && Tokens.Read(context.Database, context.Attributes.Text("lastToken"), device) is { } held
        && CountOf(context, held.PlayerId) is not null
            ? held.PlayerId
            : null;

    /// <summary>The tokens that the sign-in shows, as far as they are known: the device's last, and those of other accounts.</summary>
    static IEnumerable<Tokens.Held> Shown(EventContext context, string device)
    {
        List<string> tokens = context.Attributes.Has("tokens") ? context.Attributes.TextList("tokens", 0, MostTokensShown) : [];
        if (context.Attributes.Has("lastToken"))
            tokens.Add(context.Attributes.Text("lastToken"));
        return tokens.Select(token => Read(context, token, device)).OfType<Tokens.Held>();
    }

    /// <summary>A token of this save for this device, or one from before the count of sign-ins, which a row still names.</summary>
    static Tokens.Held? Read(EventContext context, string token, string device)
    {
        if (Tokens.Read(context.Database, token, device) is { } held)
            return held;
        var row = context.Database.Query(
            "SELECT player, kind FROM secrets WHERE hash = $1 AND kind IN ('token', 'replaced', 'ended')",
            reader => new Tokens.Held(reader.GetString(0), EarlierTokens[reader.GetString(1)]),
            Secrets.HashRandom(token));
        return row.Count == 1 ? row[0] : null;
    }

    /// <summary>
    /// Whether a newer game than the token's holds its account: one signed in since, unless that sign-in showed this very
    /// token, as the token's own game does when it signs in again and misses the reply.
    /// </summary>
    static bool IsOlder(Tokens.Held? held, Count? count) =>
        held is { } shown && count is { } now && shown.Number < now.Number && shown.Number != now.After;

    static Count? CountOf(EventContext context, string playerId)
    {
        var rows = context.Database.Query(
            "SELECT sign_ins, sign_in_after, sign_in_used FROM players WHERE id = $1",
            row => new Count(row.GetInt64(0), row.GetInt64(1), row.GetInt64(2)),
            playerId);
        return rows.Count == 1 ? rows[0] : null;
    }

    /// <summary>The hashed secret of the game's device, as the sign-in brings it; the empty text when it brings none.</summary>
    static string DeviceShown(EventContext context) =>
        context.Attributes.Has("secret") && context.Attributes.Text("secret") is var secret && LooksRandom(secret)
            ? Secrets.HashRandom(secret)
            : context.Caller.DeviceHash ?? "";

    /// <summary>What the applied events of the connection are known by: its game's device, in short.</summary>
    static string? GameOf(string device) => device == "" ? null : device[..16];

    static string? OwnerOf(EventContext context, string kind, string hash) =>
        context.Database.Text("SELECT player FROM secrets WHERE hash = $1 AND kind = $2", hash, kind);

    static long ExpiredBefore(EventContext context) =>
        (context.Now - context.Limits.ResumeTokenLifetime).ToUnixTimeMilliseconds();

    static void Store(EventContext context, string kind, string hash, string playerId) => context.Database.Execute(
        "INSERT OR REPLACE INTO secrets (hash, kind, player, used) VALUES ($1, $2, $3, $4)",
        hash, kind, playerId, context.NowMilliseconds);

    /// <summary>An account's count of sign-ins, the count that its latest showed as its own before, and when it was last used.</summary>
    readonly record struct Count(long Number, long After, long Used);
}

namespace Tavrelin.Protocol;

// Signing in, and signing in again unseen after a lost connection. A sign-in's reply has the login document under "data".
public sealed partial class BackendClient
{
    /// <summary>The tokens of other accounts that a sign-in shows at most, as the server reads no more.</summary>
    const int MostTokensShown = 16;

    /// <summary>Under <see cref="SignInKeys.ErrorKey"/>: an event that needed a sign-in and had none.</summary>
    const string NotSignedIn = "NOT_SIGNED_IN";

    readonly string deviceSecret;
    readonly LastToken lastToken;
    readonly List<ClientMessage> heldBack = [];
    string? resumeToken;
    bool isResuming;

    /// <summary>
    /// A new connection was refused its unseen sign-in, as one unused too long: every event fails until the player signs in
    /// again, what waited for it fails with it, and nothing is signed in by itself. The outbox waits for the next sign-in.
    /// </summary>
    public event Action? SignInLapsed;

    /// <summary>
    /// A newer sign-in to the account, by another game, ended this one's: from now on every event fails at once with
    /// <see cref="SignInKeys.EndedKey"/>, the outbox is let go, and nothing is resumed or resent until the player signs in
    /// again. Raised once.
    /// </summary>
    public event Action? SessionEnded;

    /// <summary>Whether another game's sign-in ended this one's, and the player has not signed in since.</summary>
    public bool IsEnded { get; private set; }

    /// <summary>The signed-in player, or null.</summary>
    public string? PlayerId { get; private set; }

    /// <summary>
    /// As the last sign-in found it: this device opens a player that only it reaches (progress without an e-mail address), so
    /// that signing in to another account leaves the device with that player, whom it opens again at its next start.
    /// </summary>
    public bool DeviceStays { get; private set; }

    /// <summary>While there is no connection: why the server turned the last try away at the door, or null.</summary>
    public ConnectionRefusal? Refusal => transport.Connection == 0 ? transport.Refusal : null;

    /// <summary>
    /// Fails with "secret" set to "TOO_MANY_ACCOUNTS" when the server makes no more new accounts from this address for now,
    /// with "WAIT" the whole seconds until it may again if it knows them, and "LIMIT" set to "SERVER" when it is the whole
    /// server, not this network, that has too many new players for now; or with "TOO_SHORT" or "NOT_RANDOM" for a secret that
    /// it never takes.
    /// </summary>
    public void SignInWithDevice(Action<Reply> onReply) =>
        SignIn(new ServerEvent(SignInKeys.Device).With("secret", deviceSecret), onReply);

    /// <summary>
    /// Fails with "DETAILS" set to "UNRECOGNISED" for a wrong address or password, which may come after a wait of a few
    /// seconds; "BUSY" while the server has too many passwords to check; or "TOO_MANY_TRIES", at once and unchecked, with
    /// "WAIT" the whole seconds until a try makes sense again if it knows them, and "LIMIT" the limit that refused: "ADDRESS"
    /// for too many wrong passwords from this network; "ACCOUNT" for too many wrong passwords for the account in the last hour
    /// from anywhere but its homes; "CROWDED" while the account's places in the queue are all taken, and "ADDRESS_CROWDED"
    /// while this network's are, each for a second. The device secret comes along, so that a device that has no account yet,
    /// as when the server made no more from this address, opens this one from now on.
    /// </summary>
    public void SignInWithEmail(string userName, string password, Action<Reply> onReply) => SignIn(
        new ServerEvent(SignInKeys.Email).With("userName", userName).With("password", password).With("secret", deviceSecret),
        onReply);

    /// <summary>
    /// Fails with "USERNAME" set to "TAKEN" when the address has an account, or "INVALID"; "PASSWORD" set to "TOO_SHORT";
    /// or "DETAILS" set to "BUSY" while the server has too many passwords to hash.
    /// </summary>
    public void Register(string userName, string password, string displayName, Action<Reply> onReply) => SignIn(
        new ServerEvent(SignInKeys.Register)
            .With("userName", userName)
            .With("password", password)
            .With("displayName", displayName)
            .With("secret", deviceSecret),
        onReply);

    /// <summary>Switches to the player linked to a social network's access token.</summary>
    public void ConnectSocial(string accessToken, Action<Reply> onReply) =>
        SignIn(new ServerEvent(SignInKeys.Social).With("accessToken", accessToken), onReply);

    /// <summary>Switches to the player linked to a game-services access token.</summary>
    public void ConnectGameServices(string accessToken, Action<Reply> onReply) =>
        SignIn(new ServerEvent(SignInKeys.GameServices).With("accessToken", accessToken), onReply);

    /// <summary>
    /// Every sign-in carries the last token this device was given, in this run or one before, by which a device opens the
    /// account it played however many others joined it; and the last token of each account whose outbox holds events, so
    /// that the server can say whether another game has signed in to that account since, whichever account the device played
    /// in between. What the outbox holds from before is then let go.
    /// </summary>
    void SignIn(ServerEvent credentials, Action<Reply> onReply)
    {
        if (lastToken.Value is { } last)
            credentials.With("lastToken", last);
        var waiting = folder is null
            ? outboxes.Values.Where(outbox => outbox.Waiting.Count > 0).Select(outbox => outbox.Token.Value).OfType<string>()
            : Outbox.TokensOfWaiting(folder);
        if (waiting.Where(token => token != lastToken.Value).Distinct().Take(MostTokensShown).ToList() is { Count: > 0 } tokens)
            credentials.With("tokens", tokens);
        Send(credentials, reply =>
        {
            if (reply.HasErrors)
            {
                onReply(reply);
                return;
            }

            var playerId = reply.Data.RequireString("playerID");
            if (playerId != PlayerId)
                seenRevision = 0;
            PlayerId = playerId;
            IsEnded = false;
            resumeToken = reply.Data.RequireString("token");
            lastToken.Value = resumeToken;
            CurrentOutbox.Token.Value = resumeToken;
            ids.Keep();
            DeviceStays = reply.Data.GetBool("deviceStays") ?? DeviceStays;

            // What the last run left unanswered goes first, so that the login document already holds it; unless another
            // game has played the account since, whose figures it would overwrite.
            if (reply.Data.GetBool("openedElsewhere") == true)
                ForgetOutbox();
            else
                ResendOutbox();
            Send(new ServerEvent(SignInKeys.LoginDocument), onReply);
        });
    }

    void FollowConnection()
    {
        if (transport.Connection is var current && current != connection)
            ChangeConnection(current);
    }

    void ChangeConnection(int current)
    {
        connection = current;
        heldBack.Clear();
        foreach (var (id, _) in pending.Where(entry => !entry.Value.IsDurable))
            Fail(id);

        isResuming = resumeToken is not null && connection != 0;
        if (isResuming)
        {
            // The device comes along, so that a sign-in by e-mail on this connection moves it as on a new one.
            var resume = new ServerEvent(SignInKeys.Resume).With("token", resumeToken).With("secret", deviceSecret);
            Transmit(Track(resume, reply => Resumed(reply, current)));
        }
        else if (connection != 0)
            ResendOutbox();
    }

    void Resumed(Reply reply, int onConnection)
    {
        if (onConnection != connection)
            return;

        isResuming = false;
        if (IsEnded)
        {
            // What waited for the resume has failed with it already.
            heldBack.Clear();
            return;
        }
        if (reply.HasErrors)
        {
            // Nothing that waited goes out, a sign-in least of all: the player is asked first.
            foreach (var message in heldBack)
                failures.Add(new BackendMessage(message.Id, Errors: new ScriptData { [SignInKeys.ErrorKey] = NotSignedIn }));
            heldBack.Clear();
            SignInLapsed?.Invoke();
            return;
        }
        ResendOutbox();
        heldBack.ForEach(Transmit);
        heldBack.Clear();
    }

    /// <summary>
    /// The player's session was ended by another game's sign-in. What this game has not had applied is older than what
    /// the other game saves, so it is let go rather than kept for a later sign-in, which would overwrite the other's.
    /// </summary>
    void End()
    {
        if (IsEnded)
            return;
        IsEnded = true;
        resumeToken = null;
        ForgetOutbox();
        foreach (var id in pending.Keys)
            failures.Add(Ended(id));
        heldBack.Clear();
        SessionEnded?.Invoke();
    }

    static bool EndsSession(ScriptData? errors) => errors?.GetString(SignInKeys.EndedKey) == SignInKeys.OpenedElsewhere;

    static BackendMessage Ended(string id) =>
        new(id, Errors: new ScriptData { [SignInKeys.EndedKey] = SignInKeys.OpenedElsewhere });

    void ForgetOutbox()
    {
        var outbox = CurrentOutbox;
        foreach (var message in outbox.Waiting.ToList())
            outbox.Remove(message.Id);
    }

    void ResendOutbox()
    {
        foreach (var message in CurrentOutbox.Waiting)
            Transmit(message);
    }
}

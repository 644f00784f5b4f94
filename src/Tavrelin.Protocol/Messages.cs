namespace Tavrelin.Protocol;

/// <summary>An event on its way to the backend.</summary>
/// <param name="Id">Pairs the event with its reply. The backend remembers the ids of durable events.</param>
/// <param name="Seen">The last <see cref="BackendMessage.Revision"/> that the game had read when it built the event.</param>
public sealed record ClientMessage(string Id, string Key, ScriptData Attributes, bool Durable = false, long Seen = 0);

/// <summary>A reply, or without an <paramref name="Id"/> a push, on its way to the game.</summary>
/// <param name="Revision">Set when the message hands the game changes to the player document, so late saves can be told.</param>
public sealed record BackendMessage(string? Id, ScriptData? Data = null, ScriptData? Errors = null, long? Revision = null);

/// <summary>The keys of the events that the client sends by itself in order to sign in.</summary>
public static class SignInKeys
{
    /// <summary>The key in the errors of an event that needs a sign-in and has none.</summary>
    public const string ErrorKey = "authentication";

    /// <summary>
    /// The key in the errors of an event whose session has ended, as a newer sign-in to the same account did elsewhere. Its
    /// event is refused and not kept for a later sign-in, as the figures it carries are older than the other game's.
    /// </summary>
    public const string EndedKey = "session";

    /// <summary>Under <see cref="EndedKey"/>: another game opened the account, on another device or in another window.</summary>
    public const string OpenedElsewhere = "OPENED_ELSEWHERE";

    public const string Prefix = "signIn.";
    public const string Device = Prefix + "device";
    public const string Email = Prefix + "email";
    public const string Register = Prefix + "register";
    public const string Social = Prefix + "social";
    public const string GameServices = Prefix + "gameServices";
    public const string Resume = Prefix + "resume";
    public const string LoginDocument = Prefix + "document";
}

/// <summary>
/// How the backend refuses a sign-in or a registration: the field of the errors that names the fault, and the codes it holds.
/// The game turns each into a message that says what to do.
/// </summary>
public static class SignInRefusals
{
    /// <summary>The field of a password sign-in's or a registration's refusal as a whole.</summary>
    public const string Details = "DETAILS";

    /// <summary>The field of a registration's refusal of its e-mail address.</summary>
    public const string Username = "USERNAME";

    /// <summary>The field of a registration's refusal of its password.</summary>
    public const string Password = "PASSWORD";

    /// <summary>The field of a device sign-in's refusal of its secret.</summary>
    public const string Secret = "secret";

    /// <summary>With a refusal that passes, the whole seconds after which trying again makes sense.</summary>
    public const string Wait = "WAIT";

    /// <summary>With <see cref="TooManyTries"/>, which limit refused: <see cref="ByAddress"/>, <see cref="ByAccount"/>,
    /// <see cref="Crowded"/> or <see cref="AddressCrowded"/>.</summary>
    public const string Limit = "LIMIT";

    /// <summary>A wrong e-mail address or password.</summary>
    public const string Unrecognised = "UNRECOGNISED";

    /// <summary>Too many passwords are waiting for their hash on the server.</summary>
    public const string Busy = "BUSY";

    /// <summary>Answered at once, unhashed, beyond the tries that a limit allows.</summary>
    public const string TooManyTries = "TOO_MANY_TRIES";

    /// <summary>
    /// The address of the sign-in has tried too many wrong passwords lately, for any accounts: the player's own network.
    /// </summary>
    public const string ByAddress = "ADDRESS";

    /// <summary>The account has had too many wrong passwords in the last hour from anywhere but its homes, and the sign-in is
    /// from none of them.</summary>
    public const string ByAccount = "ACCOUNT";

    /// <summary>The account's places in the hash queue are all taken for a moment.</summary>
    public const string Crowded = "CROWDED";

    /// <summary>
    /// The address's places in the hash queue are all taken for a moment, by its other sign-ins and registrations: the
    /// player's own network, however few of its passwords were wrong.
    /// </summary>
    public const string AddressCrowded = "ADDRESS_CROWDED";

    /// <summary>
    /// The whole server, not the player's network, has made as many new accounts lately as it makes, or this network its
    /// share of them while others ask too: a device sign-in beyond the new accounts, or a registration.
    /// </summary>
    public const string ByServer = "SERVER";

    /// <summary>
    /// No more device sign-ins from this address for now: beyond the new accounts of the address, of its network or of the
    /// server, or beyond the device sign-ins of the address. "WAIT" says when to try again.
    /// </summary>
    public const string TooManyAccounts = "TOO_MANY_ACCOUNTS";

    /// <summary>A device secret, or a registration's password, that is too short.</summary>
    public const string TooShort = "TOO_SHORT";

    /// <summary>A device secret with too few different characters.</summary>
    public const string NotRandom = "NOT_RANDOM";

    /// <summary>A registration's e-mail address that has an account already.</summary>
    public const string Taken = "TAKEN";

    /// <summary>A registration's e-mail address that is not one.</summary>
    public const string Invalid = "INVALID";
}

/// <summary>
/// How the server turns a game away at the door, beyond a cap on players: it answers the WebSocket upgrade with 503, with
/// Retry-After the whole seconds to wait, and with <see cref="Header"/> the cap that refused. A server out of reach, or one
/// that is silent, answers nothing of the kind.
/// </summary>
public static class ConnectionRefusals
{
    public const string Header = "Tavrelin-Refused";

    /// <summary>As many players from this address (a household, say) are connected as the server takes from one.</summary>
    public const string ByAddress = "ADDRESS";

    /// <summary>As many players are connected as the server takes.</summary>
    public const string Full = "FULL";
}

/// <summary>The server turned the connection away at the door, with the cap that refused and the seconds to wait.</summary>
/// <param name="Attempt">Tells one refusal from the next, as each is of another attempt to connect.</param>
public sealed record ConnectionRefusal(int Attempt, string Cap, int Seconds);

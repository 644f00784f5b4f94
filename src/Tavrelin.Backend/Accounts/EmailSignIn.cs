namespace Tavrelin.Backend.Accounts;

/// <summary>
/// Registration and sign-in by e-mail address and password. The slow hash is worked out before the event is applied
/// (<see cref="PasswordCheck"/>), so these handlers only read its outcome.
/// </summary>
static class EmailSignIn
{
    public const int MinPasswordLength = 6;

    /// <summary>The longest e-mail address that there is, and so the longest that is kept.</summary>
    public const int MaxEmailLength = 254;

    /// <summary>A guest who registers keeps the progress made so far; anyone else gets a new account.</summary>
    [Handles(SignInKeys.Register, NeedsSignIn = false)]
    public static object Register(EventContext context)
    {
        var email = ReadEmail(context);
        var password = context.Attributes.Text("password");
        if (Fault(email, password, isSignIn: false, StoredHash(context.Database, email)) is { } fault)
            throw fault;
        var hash = CheckOf(context, email).NewHash ?? throw new InvalidOperationException("The password was not hashed.");

        var player = MakeOrName(context);
        if (context.Attributes.Text("displayName") is var name && Saves.IsValidName(name))
            player.Rename(name);
        context.Database.Execute(
            "INSERT INTO email_logins (email, player, password) VALUES ($1, $2, $3)", email, player.Id, hash);

        SignIn.MoveDeviceTo(context, player.Id);
        AccountHomes.Remember(context, email);
        return SignIn.Accept(context, player.Id);
    }

    /// <summary>An unknown address and a wrong password get the same reply, after the same hash.</summary>
    [Handles(SignInKeys.Email, NeedsSignIn = false)]
    public static object WithEmail(EventContext context)
    {
        var email = ReadEmail(context);
        context.Attributes.Text("password");
        var check = CheckOf(context, email);
        var playerId = context.Database.Text("SELECT player FROM email_logins WHERE email = $1", email);
        Refusal.Unless(playerId is not null && check.IsRight, SignInRefusals.Details, SignInRefusals.Unrecognised);

        SignIn.MoveDeviceTo(context, playerId!);
        AccountHomes.Remember(context, email);
        return SignIn.Accept(context, playerId!);
    }

    /// <summary>
    /// Why the form is refused without a hash, if it is: a sign-in to what is no e-mail address, which no account has, or a
    /// registration of one, of a short password, or of an address that has an account.
    /// </summary>
    /// <param name="stored">The stored hash of the address, if it has an account.</param>
    public static Refusal? Fault(string email, string password, bool isSignIn, string? stored)
    {
        var isAddress = email.Length is >= 3 and <= MaxEmailLength && email.Contains('@') && email.Contains('.');
        if (isSignIn)
            return isAddress ? null : new Refusal(SignInRefusals.Details, SignInRefusals.Unrecognised);
        if (!isAddress)
            return new Refusal(SignInRefusals.Username, SignInRefusals.Invalid);
        if (password.Length < MinPasswordLength)
            return new Refusal(SignInRefusals.Password, SignInRefusals.TooShort);
        return stored is null ? null : new Refusal(SignInRefusals.Username, SignInRefusals.Taken);
    }

    public static bool HasEmail(EventContext context, string playerId) => HasEmail(context.Database, playerId);

    /// <summary>
    /// The guest whom a registration by the caller names, who keeps their progress; null if it makes a new account, as for
    /// anyone who is no guest. It is asked once, when the registration is let in.
    /// </summary>
    public static string? GuestOf(Database database, string? callerId) =>
        callerId is null || HasEmail(database, callerId) ? null : callerId;

    /// <summary>
    /// Makes the new account, counted as one, or names the guest, as was decided when the registration was let in, whoever
    /// the caller is by now. A guest who has been registered meanwhile, by another of their connections, is not named twice.
    /// </summary>
    static Player MakeOrName(EventContext context)
    {
        var ticket = context.Ticket ?? throw new InvalidOperationException("A registration was applied without its ticket.");
        if (ticket.Guest is not { } guest)
        {
            var player = context.CreatePlayer();
            ticket.NewAccount?.Made(context.Now);
            return player;
        }
        Refusal.Unless(!HasEmail(context.Database, guest), SignInRefusals.Details, SignInRefusals.Busy);
        return context.FindPlayer(guest) ?? throw new InvalidOperationException("The guest of a registration is gone.");
    }

    static bool HasEmail(Database database, string playerId) =>
        database.Text("SELECT email FROM email_logins WHERE player = $1", playerId) is not null;

    /// <summary>The address as it is stored and compared.</summary>
    public static string Normalise(string email) => email.Trim().ToLowerInvariant();

    public static string? StoredHash(Database database, string email) =>
        database.Text("SELECT password FROM email_logins WHERE email = $1", email);

    static string ReadEmail(EventContext context) => Normalise(context.Attributes.Text("userName"));

    static PasswordCheck CheckOf(EventContext context, string email) =>
        context.Password is { } check && check.Email == email && check.Stored == StoredHash(context.Database, email)
            ? check
            : throw new InvalidOperationException("A password event was applied without its hash.");
}

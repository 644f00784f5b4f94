namespace Tavrelin.Backend.Accounts;

/// <summary>
/// Registration and sign-in by e-mail address and password. The slow hash is worked out before the event is applied
/// (<see cref="PasswordCheck"/>), so these handlers only read its outcome.
/// </summary>
static class EmailSignIn
{
    public const int MinPasswordLength = 6;

    /// <summary>A guest who registers keeps the progress made so far; anyone else gets a new account.</summary>
    [Handles(SignInKeys.Register, NeedsSignIn = false)]
    public static object Register(EventContext context)
    {
        var email = ReadEmail(context);
        var password = context.Attributes.Text("password");
        Refusal.Unless(email.Length >= 3 && email.Contains('@') && email.Contains('.'), SignInRefusals.Username, SignInRefusals.Invalid);
        Refusal.Unless(password.Length >= MinPasswordLength, SignInRefusals.Password, SignInRefusals.TooShort);
        Refusal.Unless(StoredHash(context.Database, email) is null, SignInRefusals.Username, SignInRefusals.Taken);
        var hash = CheckOf(context, email).NewHash ?? throw new InvalidOperationException("The password was not hashed.");

        var player = context.Caller.PlayerId is { } id && !HasEmail(context, id) ? context.Player : context.CreatePlayer();
        if (context.Attributes.Text("displayName") is var name && Saves.IsValidName(name))
            player.Rename(name);
        context.Database.Execute(
            "INSERT INTO email_logins (email, player, password) VALUES ($1, $2, $3)", email, player.Id, hash);

        SignIn.MoveDeviceTo(context, player.Id);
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
        return SignIn.Accept(context, playerId!);
    }

    public static bool HasEmail(EventContext context, string playerId) =>
        context.Database.Text("SELECT email FROM email_logins WHERE player = $1", playerId) is not null;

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

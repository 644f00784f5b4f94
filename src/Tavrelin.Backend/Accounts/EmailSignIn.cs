namespace Tavrelin.Backend.Accounts;

/// <summary>Registration and sign-in by e-mail address and password.</summary>
static class EmailSignIn
{
    const int MinPasswordLength = 6;
    const int FailuresBeforeLock = 5;
    static readonly TimeSpan LockTime = TimeSpan.FromMinutes(15);

    /// <summary>A guest who registers keeps the progress made so far; anyone else gets a new account.</summary>
    [Handles(SignInKeys.Register, NeedsSignIn = false)]
    public static object Register(EventContext context)
    {
        var email = ReadEmail(context);
        var password = context.Attributes.Text("password");
        Refusal.Unless(email.Length >= 3 && email.Contains('@') && email.Contains('.'), "USERNAME", "INVALID");
        Refusal.Unless(password.Length >= MinPasswordLength, "PASSWORD", "TOO_SHORT");
        Refusal.Unless(Find(context, email) is null, "USERNAME", "TAKEN");

        var player = context.Caller.PlayerId is { } id && !HasEmail(context, id) ? context.Player : context.CreatePlayer();
        if (context.Attributes.Text("displayName") is var name && Saves.IsValidName(name))
            player.Rename(name);
        context.Database.Execute(
            "INSERT INTO email_logins (email, player, password) VALUES ($1, $2, $3)",
            email, player.Id, Secrets.HashPassword(password));

        SignIn.MoveDeviceTo(context, player.Id);
        return SignIn.Accept(context, player.Id);
    }

    [Handles(SignInKeys.Email, NeedsSignIn = false)]
    public static object WithEmail(EventContext context)
    {
        var email = ReadEmail(context);
        var password = context.Attributes.Text("password");
        var login = Find(context, email) ?? throw new Refusal("DETAILS", "UNRECOGNISED");
        Refusal.Unless(login.LockedUntil <= context.NowMilliseconds, "DETAILS", "LOCKED");

        var isRight = Secrets.IsPassword(password, login.Password);
        var failures = isRight ? 0 : login.Failures + 1;
        var lockedUntil = failures == FailuresBeforeLock ? (context.Now + LockTime).ToUnixTimeMilliseconds() : 0;
        context.Database.Execute(
            "UPDATE email_logins SET failures = $2, locked_until = $3 WHERE email = $1",
            email, failures % FailuresBeforeLock, lockedUntil);

        // Returned rather than thrown, so that the failed attempt stays counted.
        if (!isRight)
            return Reply.Failure("DETAILS", "UNRECOGNISED");

        SignIn.MoveDeviceTo(context, login.PlayerId);
        return SignIn.Accept(context, login.PlayerId);
    }

    public static bool HasEmail(EventContext context, string playerId) =>
        context.Database.Text("SELECT email FROM email_logins WHERE player = $1", playerId) is not null;

    static string ReadEmail(EventContext context) => context.Attributes.Text("userName").Trim().ToLowerInvariant();

    static Login? Find(EventContext context, string email) => context.Database.Query(
        "SELECT player, password, failures, locked_until FROM email_logins WHERE email = $1",
        row => new Login(row.GetString(0), row.GetString(1), row.GetInt32(2), row.GetInt64(3)),
        email).FirstOrDefault();

    sealed record Login(string PlayerId, string Password, int Failures, long LockedUntil);
}

namespace Tavrelin.Backend.Accounts;

/// <summary>
/// The slow half of a password sign-in or registration. It is read from the database on the events thread
/// (<see cref="Prepare"/>), hashed on another (<see cref="Work"/>), and the event is then applied with it, provided the stored
/// hash is still <see cref="Stored"/>.
/// </summary>
/// <param name="Stored">The address's stored hash when the check began; null for an address without an account.</param>
/// <param name="IsRight">Whether the password matches <see cref="Stored"/>; never for an address without an account.</param>
/// <param name="NewHash">For a registration, the hash to store.</param>
sealed record PasswordCheck(string Key, string Email, string? Stored, bool IsRight = false, string? NewHash = null)
{
    public bool IsSignIn => Key == SignInKeys.Email;

    /// <summary>
    /// What the check of this event needs; null for another event, or for attributes that the handler refuses as it does any
    /// such, a text too long included. A form that is refused without a hash is given in <paramref name="refused"/>.
    /// </summary>
    public static PasswordCheck? Prepare(Database database, ClientMessage message, out Refusal? refused)
    {
        refused = null;
        if (message is not { Key: SignInKeys.Email or SignInKeys.Register, Attributes: { } attributes })
            return null;
        if (attributes.GetString("userName") is not { Length: <= Attributes.MaxTextLength } userName
            || attributes.GetString("password") is not { Length: <= Attributes.MaxTextLength } password)
            return null;
        var email = EmailSignIn.Normalise(userName);
        var isSignIn = message.Key == SignInKeys.Email;
        var stored = email.Length <= EmailSignIn.MaxEmailLength ? EmailSignIn.StoredHash(database, email) : null;
        refused = EmailSignIn.Fault(email, password, isSignIn, stored);
        return new PasswordCheck(message.Key, email, stored);
    }

    public bool IsStale(Database database) => EmailSignIn.StoredHash(database, Email) != Stored;

    /// <summary>The hash itself, about a fifth of a second of one core. It touches nothing shared.</summary>
    public PasswordCheck Work(ClientMessage message, int rounds)
    {
        var password = message.Attributes.GetString("password") ?? "";
        if (IsSignIn)
            return this with { IsRight = Secrets.IsPassword(password, Stored ?? Secrets.Decoy(rounds)) && Stored is not null };
        var isNew = Stored is null && password.Length >= EmailSignIn.MinPasswordLength;
        return isNew ? this with { NewHash = Secrets.HashPassword(password, rounds) } : this;
    }
}

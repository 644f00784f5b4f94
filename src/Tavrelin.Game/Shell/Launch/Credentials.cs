namespace Tavrelin.Game.Shell;

/// <summary>What is checked before an address and a password are sent. A fault is the term that explains it, or null.</summary>
public static class Credentials
{
    const int MinPasswordLength = 6;

    public static string? EmailFault(string email) =>
        email.Length >= 3 && email.Contains('@') && email.Contains('.') ? null : "email_is_invalid";

    public static string? RegistrationFault(string email, string password, string confirmation) =>
        EmailFault(email)
        ?? (password.Length < MinPasswordLength ? "password_must_have_more_than_6_characters" : null)
        ?? (confirmation != password ? "password_and_confirm_password_does_not_match" : null);
}

/*
 * Holds the menu of ways to sign in and the two forms, which gather input while LaunchScene checks
 * and sends it. Submit, or Submitted in a field, runs the scene's handler, which hands any fault
 * to Accepts and goes on only if that returns true. RegistrationDialog builds on the same form
 * with a second password field.
 */
namespace Tavrelin.Game.Shell;

/// <summary>The ways to sign in. Choosing one closes it.</summary>
public sealed class LoginMethodDialog : Dialog
{
    public LoginMethodDialog() : base("account_title")
    {
        Body.Gap = 18;
        AddText("account_text");
        Email = AddMethod("sign_in_by_email", Theme.GoldButton, "icons/inbox");
        Register = AddMethod("register_title", Theme.GreenButton, "icons/edit");
        Social = AddMethod("sign_in_by_social", Theme.PlainButton, "icons/friends");
        Platform = AddMethod("sign_in_by_platform", Theme.PlainButton, "icons/trophy");
    }

    public TextButton Email { get; }
    public TextButton Register { get; }
    public TextButton Social { get; }
    public TextButton Platform { get; }

    /// <summary>
    /// Hide is the first handler, and the scene adds its own with +=, so the menu closes before the
    /// next dialog opens. Assigning with = would drop the Hide.
    /// </summary>
    TextButton AddMethod(string term, BoxStyle style, string icon) =>
        Body.Add(new TextButton(term, style, 600, 100, icon) { Clicked = Hide });
}

/// <summary>Asks for an e-mail address and a password, and has a line for what is wrong with them.</summary>
public class CredentialsDialog : Dialog
{
    public CredentialsDialog(string titleTerm, string buttonTerm) : base(titleTerm)
    {
        Popup.ClosesOnBackdrop = false;
        Error = Body.Add(new Label(Theme.Body.OfSize(28).In(Theme.Bad), InnerWidth) { Layer = 1 }.Hidden());
        Submit = Body.Add(new TextButton(buttonTerm, Theme.GoldButton, 360) { Layer = 1 });
        Email = AddField("email_placeholder", isPassword: false);
        Password = AddField("password_placeholder", isPassword: true);
    }

    public InputField Email { get; }
    public InputField Password { get; }
    public Label Error { get; }
    public TextButton Submit { get; }

    /// <summary>True when there is no fault; otherwise the fault's term is shown.</summary>
    public bool Accepts(string? fault)
    {
        // Clears the message of an earlier try, so that a null fault leaves no error showing.
        Error.Hide();
        if (fault is not null)
            ShowError(fault);
        return fault is null;
    }

    public void ShowError(string term)
    {
        Error.Term = term;
        Error.Show();
    }

    protected InputField AddField(string placeholderTerm, bool isPassword)
    {
        var input = Body.Add(new InputField(placeholderTerm, InnerWidth - 40) { IsPassword = isPassword });
        // Submit.Clicked is read when the event fires, so a handler that the scene assigns after
        // construction still counts; with none, nothing happens.
        input.Submitted += () => Submit.Clicked?.Invoke();
        return input;
    }

    protected override void OnShown() => Stage.Input.Focus = Email;
}

public sealed class RegistrationDialog : CredentialsDialog
{
    public RegistrationDialog() : base("register_title", "register_button")
    {
        // The base constructor has already added the other fields. The two passwords are not
        // compared here: the scene passes both to Credentials.RegistrationFault.
        Confirmation = AddField("password_again_placeholder", isPassword: true);
        Body.Insert(0, new Label("register_text", Theme.Note, InnerWidth));
    }

    public InputField Confirmation { get; }
}

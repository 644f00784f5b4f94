namespace Tavrelin.Game.Shell;

/// <summary>Asks for an address and a new password, typed twice.</summary>
public sealed class RegistrationDialog : CredentialsDialog
{
    public RegistrationDialog() : base("register_title", "register_button", "register_waiting")
    {
        Confirmation = AddField("password_again_placeholder", isPassword: true);
        Body.Insert(0, new Label("register_text", Theme.Note, InnerWidth));
    }

    public InputField Confirmation { get; }
}

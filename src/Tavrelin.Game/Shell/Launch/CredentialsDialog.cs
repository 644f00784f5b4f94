namespace Tavrelin.Game.Shell;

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
        input.Submitted += () => Submit.Clicked?.Invoke();
        return input;
    }

    protected override void OnShown() => Stage.Input.Focus = Email;
}

namespace Tavrelin.Game.Shell;

/// <summary>
/// Asks for an e-mail address and a password, and has a line for what is wrong with them. While its request is on its way,
/// its button says so and takes no press; the line goes as soon as the player edits a field.
/// </summary>
public class CredentialsDialog : Dialog
{
    readonly string buttonTerm, waitingTerm;

    public CredentialsDialog(string titleTerm, string buttonTerm, string waitingTerm) : base(titleTerm)
    {
        (this.buttonTerm, this.waitingTerm) = (buttonTerm, waitingTerm);
        Popup.ClosesOnBackdrop = false;
        Error = Body.Add(new CountdownLine(Theme.Body.OfSize(28).In(Theme.Bad), InnerWidth) { Layer = 1 }.Hidden());
        Submit = Body.Add(new TextButton(buttonTerm, Theme.GoldButton, 360) { Layer = 1 });
        Email = AddField("email_placeholder", isPassword: false);
        Password = AddField("password_placeholder", isPassword: true);
    }

    public InputField Email { get; }
    public InputField Password { get; }
    public CountdownLine Error { get; }
    public TextButton Submit { get; }

    /// <summary>Whether a request of the dialog is on its way.</summary>
    public bool IsWaiting => !Submit.Interactable;

    /// <summary>True when there is no fault; otherwise the fault's term is shown.</summary>
    public bool Accepts(string? fault)
    {
        Error.Clear();
        if (fault is not null)
            ShowError(fault);
        return fault is null;
    }

    public void ShowError(string term)
    {
        Error.Clear();
        Error.Term = term;
        Error.Show();
    }

    /// <summary>Shows a term whose "{time}" counts these seconds down.</summary>
    public void ShowWait(string term, int seconds) => Error.CountDownTo(term, CountdownLine.In(seconds));

    /// <summary>Marks the request as on its way until <see cref="EndWaiting"/>.</summary>
    public void BeginWaiting()
    {
        Error.Clear();
        Submit.Interactable = false;
        Submit.Label.Term = waitingTerm;
    }

    public void EndWaiting()
    {
        Submit.Interactable = true;
        Submit.Label.Term = buttonTerm;
    }

    protected InputField AddField(string placeholderTerm, bool isPassword)
    {
        var input = Body.Add(new InputField(placeholderTerm, InnerWidth - 40) { IsPassword = isPassword });
        input.Submitted += () =>
        {
            if (!IsWaiting)
                Submit.Clicked?.Invoke();
        };
        input.Changed += _ => Error.Clear();
        return input;
    }

    protected override void OnShown() => Stage.Input.Focus = Email;
}

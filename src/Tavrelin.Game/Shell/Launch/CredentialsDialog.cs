namespace Tavrelin.Game.Shell;

/// <summary>
/// Asks for an e-mail address and a password, and has a line for what is wrong with them. While its request is on its way, its
/// button says so and takes no press, and while the server has asked it to wait the button is greyed until the wait is over.
/// A fault goes as soon as the player edits a field; a wait stays, unless it was for another e-mail address than the one typed.
/// </summary>
public class CredentialsDialog : Dialog
{
    readonly string buttonTerm, waitingTerm;
    bool isSending, waitIsForAnyAddress;

    public CredentialsDialog(string titleTerm, string buttonTerm, string waitingTerm) : base(titleTerm)
    {
        (this.buttonTerm, this.waitingTerm) = (buttonTerm, waitingTerm);
        Popup.ClosesOnBackdrop = false;
        Note = Body.Add(new Label(Theme.Note, InnerWidth).Hidden());
        Error = Body.Add(new CountdownLine(Theme.Body.OfSize(28).In(Theme.Bad), InnerWidth) { Layer = 1 }.Hidden());
        Submit = Body.Add(new TextButton(buttonTerm, Theme.GoldButton, 360) { Layer = 1 });
        Error.Ended += ShowWhetherPressable;
        Email = AddField("email_placeholder", isPassword: false);
        Password = AddField("password_placeholder", isPassword: true);
    }

    public InputField Email { get; }
    public InputField Password { get; }

    /// <summary>A line above the fields for what the player should know before sending them; hidden unless a term is set.</summary>
    public Label Note { get; }
    public CountdownLine Error { get; }
    public TextButton Submit { get; }

    /// <summary>Whether the button takes no press now: a request is on its way, or the server asked for a wait.</summary>
    public bool IsWaiting => !Submit.Interactable;

    /// <summary>True when there is no fault; otherwise the fault's term is shown.</summary>
    public bool Accepts(string? fault)
    {
        ClearLine();
        if (fault is not null)
            ShowError(fault);
        return fault is null;
    }

    public void ShowError(string term)
    {
        ClearLine();
        Error.Term = term;
        Error.Show();
    }

    /// <summary>Shows a term whose "{time}" counts these seconds down, and greys the button until they have passed.</summary>
    /// <param name="forAnyAddress">The wait holds for every e-mail address, not only the one typed.</param>
    public void ShowWait(string term, int seconds, bool forAnyAddress)
    {
        waitIsForAnyAddress = forAnyAddress;
        Error.CountDownTo(term, CountdownLine.In(seconds));
        ShowWhetherPressable();
    }

    /// <summary>Marks the request as on its way until <see cref="EndWaiting"/>.</summary>
    public void BeginWaiting()
    {
        ClearLine();
        isSending = true;
        ShowWhetherPressable();
        Submit.Label.Term = waitingTerm;
    }

    public void EndWaiting()
    {
        isSending = false;
        ShowWhetherPressable();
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
        input.Changed += _ =>
        {
            // A wait for one account is over for another; a wait for the whole network, or for a password, is not.
            if (!Error.IsCounting || (input == Email && !waitIsForAnyAddress))
                ClearLine();
        };
        return input;
    }

    protected override void OnShown() => Stage.Input.Focus = Email;

    void ClearLine()
    {
        Error.Clear();
        ShowWhetherPressable();
    }

    /// <summary>The button takes a press unless a request is on its way or the line counts a wait down.</summary>
    void ShowWhetherPressable() => Submit.Interactable = !isSending && !Error.IsCounting;
}

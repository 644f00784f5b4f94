namespace Tavrelin.Game.Shell;

/// <summary>The ways to sign in. Choosing one closes it; a way that this device has no means for is greyed, with a line why.</summary>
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
        Unavailable = Body.Add(new Label(Theme.Note, InnerWidth).Hidden());
    }

    public TextButton Email { get; }
    public TextButton Register { get; }
    public TextButton Social { get; }
    public TextButton Platform { get; }

    /// <summary>Why the greyed ways cannot be used here.</summary>
    public Label Unavailable { get; }

    public void ShowAvailable(bool social, bool platform)
    {
        Social.Interactable = social;
        Platform.Interactable = platform;
        Unavailable.Visible = !(social && platform);
        Unavailable.Term = social || platform ? "sign_in_unavailable" : "sign_in_others_unavailable";
    }

    TextButton AddMethod(string term, BoxStyle style, string icon) =>
        Body.Add(new TextButton(term, style, 600, 100, icon) { Clicked = Hide });
}

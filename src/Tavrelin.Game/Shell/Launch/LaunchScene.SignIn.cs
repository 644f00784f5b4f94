namespace Tavrelin.Game.Shell;

// Signing in as somebody other than this device's player: by e-mail, through a social network or the platform.
public sealed partial class LaunchScene
{
    static readonly string[] SocialPermissions = ["profile", "email", "friends"];

    public void ShowChooseLoginMethodDialog() => View.chooseLoginMethodDialog.Show();

    public void ShowLoginDialog() => View.loginDialog.Show();

    public void ShowRegistrationDialog() => View.registrationDialog.Show();

    public void AuthenticateWithEmail()
    {
        var form = View.loginDialog;
        if (!form.Accepts(Credentials.EmailFault(form.Email.Text)))
            return;
        Client.SignInWithEmail(form.Email.Text, form.Password.Text, reply =>
        {
            if (!reply.HasErrors)
                EnterAs(reply, form);
            else if (reply.Errors.GetString("DETAILS") == "UNRECOGNISED")
                form.ShowError("password_is_invalid");
            else if (reply.Errors.GetString("DETAILS") == "LOCKED")
                form.ShowError("your_account_is_temporarily_locked");
        });
    }

    public void RegistrationWithEmail()
    {
        var form = View.registrationDialog;
        if (!form.Accepts(Credentials.RegistrationFault(form.Email.Text, form.Password.Text, form.Confirmation.Text)))
            return;
        Client.Register(form.Email.Text, form.Password.Text, displayName: "", reply =>
        {
            if (!reply.HasErrors)
            {
                Stage.Log.Message(reply.Data.ContainsKey("data") ? "set player data already" : "come here to authenticate again");
                EnterAs(reply, form);
            }
            else if (reply.Errors.GetString("USERNAME") == "TAKEN")
            {
                form.ShowError("this_email_is_already_used");
            }
        });
    }

    public void SocialLoginBtn()
    {
        if (Stage.Find<ISocialNetwork>() is not { CanSignIn: true } network)
        {
            View.ShowNotice("sign_in_unavailable");
        }
        else if (network.IsInitialized)
        {
            network.ReportActivation();
            ConnectSocialAccount(network);
        }
        else
        {
            network.Initialize(() => ConnectSocialAccount(network));
        }
    }

    /// <summary>Sends the platform's own token and never another service's; without one it sends nothing.</summary>
    public void PlatformLoginBtn()
    {
        if (Stage.Find<IGameServices>()?.AccessToken is { } token)
            Client.ConnectGameServices(token, OnConnected);
        else
            View.ShowNotice("sign_in_unavailable");
    }

    void BindSignIn()
    {
        var methods = View.chooseLoginMethodDialog;
        View.Account.Clicked = ShowChooseLoginMethodDialog;
        methods.Email.Clicked += ShowLoginDialog;
        methods.Register.Clicked += ShowRegistrationDialog;
        methods.Social.Clicked += SocialLoginBtn;
        methods.Platform.Clicked += PlatformLoginBtn;
        View.loginDialog.Submit.Clicked = AuthenticateWithEmail;
        View.registrationDialog.Submit.Clicked = RegistrationWithEmail;
    }

    void EnterAs(Reply signIn, Dialog form)
    {
        form.Hide();
        if (signIn.Data.GetObject("data") is { } document)
            SetAuthenticatedData(document, shouldEnterGame: true);
        else
            AuthenticateDevice();
    }

    void ConnectSocialAccount(ISocialNetwork network)
    {
        if (!network.IsInitialized)
        {
            SocialLoginBtn();
            return;
        }
        network.ReportActivation();
        network.SignIn(SocialPermissions, () =>
        {
            if (network.AccessToken is { } token)
                Client.ConnectSocial(token, OnConnected);
            else
                Backend.OnError();
        });
    }

    void OnConnected(Reply reply)
    {
        if (reply.HasErrors)
        {
            Stage.Log.Message("Error is: " + reply.Errors.ToJson());
            Backend.OnError();
        }
        else if (reply.Data.GetObject("data") is { } document)
        {
            // This may be another player now, whose account the next save must not overwrite with the former one's data.
            LoginDocument.Read(document);
            StartGame();
        }
        else
        {
            AuthenticateDevice();
        }
    }
}

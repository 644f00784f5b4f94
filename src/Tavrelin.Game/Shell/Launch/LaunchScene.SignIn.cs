namespace Tavrelin.Game.Shell;

// Signing in as somebody other than this device's player: by e-mail, through a social network or the platform.
public sealed partial class LaunchScene
{
    static readonly string[] SocialPermissions = ["profile", "email", "friends"];

    /// <summary>Ways that this device has no means for are greyed, with a line that says so.</summary>
    public void ShowChooseLoginMethodDialog()
    {
        var methods = View.chooseLoginMethodDialog;
        methods.ShowAvailable(
            social: Stage.Find<ISocialNetwork>() is { CanSignIn: true },
            platform: Stage.Find<IGameServices>()?.AccessToken is not null);
        methods.Show();
    }

    /// <summary>Where this device would stay with its own player, the dialog says so before the player signs in.</summary>
    public void ShowLoginDialog()
    {
        var form = View.loginDialog;
        form.Note.Term = "sign_in_device_stays";
        form.Note.Visible = Client.DeviceStays;
        form.Show();
    }

    public void ShowRegistrationDialog() => View.registrationDialog.Show();

    public void AuthenticateWithEmail()
    {
        var form = View.loginDialog;
        if (form.IsWaiting || !form.Accepts(Credentials.EmailFault(form.Email.Text)))
            return;
        form.BeginWaiting();
        Client.SignInWithEmail(form.Email.Text, form.Password.Text, reply =>
        {
            form.EndWaiting();
            if (!reply.HasErrors)
                EnterAs(reply, form);
            else
                ShowRefusal(form, reply.Errors);
        });
    }

    public void RegistrationWithEmail()
    {
        var form = View.registrationDialog;
        var fault = Credentials.RegistrationFault(form.Email.Text, form.Password.Text, form.Confirmation.Text);
        if (form.IsWaiting || !form.Accepts(fault))
            return;
        form.BeginWaiting();
        Client.Register(form.Email.Text, form.Password.Text, displayName: "", reply =>
        {
            form.EndWaiting();
            if (!reply.HasErrors)
            {
                Stage.Log.Message(reply.Data.ContainsKey("data") ? "set player data already" : "come here to authenticate again");
                EnterAs(reply, form);
            }
            else
            {
                ShowRefusal(form, reply.Errors);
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

    /// <summary>A refusal that the player can answer is told on the form's line; any other failure gets the error dialog.</summary>
    static void ShowRefusal(CredentialsDialog form, ScriptData errors)
    {
        if (errors.GetString(SignInRefusals.Details) == SignInRefusals.TooManyTries)
        {
            ShowTooManyTries(form, errors);
        }
        else if (RefusalTerm(errors) is { } term)
        {
            form.ShowError(term);
        }
        else
        {
            Stage.Log.Message(errors.ToJson());
            Backend.OnError();
        }
    }

    /// <summary>
    /// Says which limit refused: the network's wrong passwords, which hold for every account, the account's, or a moment in
    /// which the account's places in the queue, or the network's, are all taken. A reply that names none is the account's.
    /// </summary>
    static void ShowTooManyTries(CredentialsDialog form, ScriptData errors)
    {
        var limit = errors.GetString(SignInRefusals.Limit);
        var (term, seconds) = (limit, errors.GetInt(SignInRefusals.Wait)) switch
        {
            (SignInRefusals.ByAddress, { } wait) => ("sign_in_too_many_tries_from_network", wait),
            (SignInRefusals.ByAddress, null) => ("sign_in_too_many_tries_from_network_in_a_minute", null),
            (SignInRefusals.Crowded, var wait) => ("sign_in_crowded", wait ?? 1),
            (SignInRefusals.AddressCrowded, var wait) => ("sign_in_crowded_from_network", wait ?? 1),
            (_, { } wait) => ("sign_in_too_many_tries", wait),
            _ => ("sign_in_too_many_tries_in_a_minute", (int?)null),
        };
        var forAnyAddress = limit is SignInRefusals.ByAddress or SignInRefusals.AddressCrowded;
        if (seconds is { } given)
            form.ShowWait(term, Math.Max(1, given), forAnyAddress);
        else
            form.ShowError(term);
    }

    // The server's own checks of an address and a password are the game's, and are told in the same words.
    static string? RefusalTerm(ScriptData errors) =>
        (errors.GetString(SignInRefusals.Details), errors.GetString(SignInRefusals.Username), errors.GetString(SignInRefusals.Password)) switch
        {
            (SignInRefusals.Unrecognised, _, _) => "password_is_invalid",
            (SignInRefusals.Busy, _, _) => "sign_in_busy",
            (_, SignInRefusals.Taken, _) => "this_email_is_already_used",
            (_, SignInRefusals.Invalid, _) => "email_is_invalid",
            (_, _, SignInRefusals.TooShort) => "password_must_have_more_than_6_characters",
            _ => null,
        };

    void EnterAs(Reply signIn, Dialog form)
    {
        StopWaitingForDevice();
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
            StopWaitingForDevice();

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

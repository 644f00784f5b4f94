/*
 * Drives the launch scene from the first start to the moment play is entered: the choice of
 * language, the sign-in and version steps with their errors, and the ways into an account. Each
 * test builds its own Playtest, because what has to be in place before the scene loads differs,
 * and one test runs two devices. Launch loads the scene and waits for the play button; tests that
 * need a failure, a lost connection or an old version prepare the wire first and load the scene
 * themselves.
 */
namespace Tavrelin.Game.Tests;

public sealed class LaunchTests
{
    /// <summary>
    /// The region does not matter, so de-AT gives German. Chinese is told by its script: zh-Hant-TW
    /// gives the traditional one, while a bare zh falls back to English, as hi-IN does.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "German")]
    [InlineData("zh-Hant-TW", "Chinese (Traditional)")]
    [InlineData("zh", "English")]
    [InlineData("hi-IN", "English")]
    public void TheFirstStartTakesTheLanguageOfTheSystem(string tag, string language)
    {
        using var game = new Playtest();
        // The system's tag and the blank setting must both be in place before the scene loads, as
        // the language is picked during the launch.
        Stage.Register(new SystemLanguage(tag));
        game.Settings.Set("defaultLanguage", "");
        game.Load("launchScene");
        // The pick is both applied and stored, so both are compared.
        Assert.Equal((language, language), (Stage.Localization.Language, game.Settings.GetString("defaultLanguage")));
    }

    [Fact]
    public void AChosenLanguageSurvivesARestartAndALookAtTheDialog()
    {
        using var game = Launch(new Playtest()).Click("icons/language").Click("Thai");
        Assert.Equal("Thai", game.PlayerData.currentLanguage);
        // The dialog is opened again without choosing anything, since merely showing it must not
        // change or overwrite the stored language.
        Launch(game.Restart()).Click("icons/language");
        Assert.Equal(("Thai", "Thai"), (Stage.Localization.Language, game.Settings.GetString("defaultLanguage")));
    }

    [Fact]
    public void PlayTakesANewcomerToTheTutorialAndAnyoneElseToTheMenu()
    {
        using var newcomer = Launch(new Playtest());
        // Holding the reply keeps the tutorial from loading, so that only the request itself is
        // looked at: one, for order 0.
        newcomer.Wire.Hold("GetDungeonData");
        Assert.Equal(0, Assert.Single(newcomer.Click("launch_play").Wire.SentAs("GetDungeonData")).GetInt("order"));

        using var veteran = Launch(new Playtest().AsVeteran().Restart()).Click("launch_play").WaitForScene("main");
        Assert.Equal("Rowan", veteran.Menu.displayNameText.Text);
    }

    /// <summary>
    /// The step fails twice, so it is sent three times: at launch, after the first "ok", which
    /// fails again, and after the second, which succeeds.
    /// </summary>
    [Theory]
    [InlineData(SignInKeys.Device)]
    [InlineData("CheckVersion")]
    public void ClosingTheErrorDialogTriesAFailedStepAgain(string step)
    {
        using var game = new Playtest();
        game.Wire.Fail(step, times: 2);
        game.Load("launchScene").Wait(3);
        // Whichever of the two steps fails, progress stands at 50% while the error is open.
        Assert.True(game.Shows("50%"));
        game.Click("ok").Settle().Click("ok").WaitUntil(() => game.Shows("launch_play"), 3);
        Assert.Equal(3, game.Wire.SentAs(step).Count);
    }

    [Fact]
    public void WithoutAConnectionItComplainsAndGoesOnWhenOneComes()
    {
        using var game = new Playtest();
        game.Wire.Transport.Disconnect();
        // The complaint must not come too early: after 7.9 seconds there is still no dialog.
        Assert.Empty(game.Load("launchScene").Wait(7.9f).All<ErrorDialog>());
        // After 16.9 seconds in all there is one dialog, not a pile of them.
        Assert.Single(game.Wait(9).All<ErrorDialog>());
        game.Wire.Transport.Reconnect();
        // The dialog goes away by itself once the connection is back; nothing is clicked here.
        Assert.Empty(game.WaitUntil(() => game.Shows("launch_play"), 3).All<ErrorDialog>());
    }

    [Fact]
    public void AnOutdatedVersionCannotBePlayed()
    {
        using var game = new Playtest();
        game.Wire.Answer("CheckVersion", new() { ["isLatest"] = false });
        // Back and a click beside the dialog come first, as neither may dismiss it: the update
        // button must still be there to be clicked.
        game.Load("launchScene").Wait(3).Back().Click(new Vector2(0, -700)).Click("update_button");
        Assert.Equal(["store"], game.Device.OpenedPages);
        // A visit to the store leaves the demand for an update standing and play out of reach.
        Assert.True(game.Shows("update_text"));
        Assert.False(game.Shows("launch_play"));
    }

    [Fact]
    public void AnAccountIsReachedFromAnotherDeviceWithTheRightPasswordOnly()
    {
        // Both games share one sandbox, so the account that the first registers can be found by
        // the second, which runs as another device.
        using var sandbox = new Sandbox();
        using var first = Launch(new Playtest(sandbox: sandbox).AsVeteran()).Click("account_title").Click("register_title");
        var form = first.Find<RegistrationDialog>();
        (string Email, string Password, string Again, string Fault)[] faults =
        [
            ("a@b", "secret", "secret", "email_is_invalid"),
            ("a@b.c", "short", "short", "password_must_have_more_than_6_characters"),
            ("a@b.c", "secret", "secreT", "password_and_confirm_password_does_not_match"),
        ];
        // Each row breaks a single rule: an address without a dot after the @, a password of five
        // characters, a confirmation that differs only in case. Six characters are enough, as
        // "secret" passes below.
        foreach (var (email, password, again, fault) in faults)
        {
            first.Type(form.Email, email).Type(form.Password, password).Type(form.Confirmation, again).Click(form.Submit);
            Assert.True(first.Shows(fault), fault);
        }
        // The form finds these faults by itself, before anything is sent.
        Assert.Empty(first.Wire.SentAs(SignInKeys.Register));
        // Only the confirmation is typed again, because the fields still hold the address and
        // password of the last row.
        first.Type(form.Confirmation, "secret").Click(form.Submit).WaitForScene("main");

        using var second = Launch(new Playtest(sandbox: sandbox, device: "laptop"));
        second.Click("account_title").Click("sign_in_by_email");
        var login = second.Find<CredentialsDialog>();
        second.Type(login.Email, "a@b.c").Type(login.Password, "wrong!").Click(login.Submit).Settle();
        Assert.True(second.Shows("password_is_invalid"));
        // After a wrong password the connection's next one waits a second.
        second.Type(login.Password, "secret").PressKey(Key.Enter).Tick().Advance(TimeSpan.FromSeconds(1)).WaitForScene("main");
        Assert.Equal("Rowan", second.PlayerData.displayName);
    }

    [Fact]
    public void ASocialConnectReadsThePlayerAgainBeforeTheGameIsEntered()
    {
        // The stage is changed after the launch has already read the player, so 12 can only turn
        // up in the game if the player is read once more.
        using var game = Launch(new Playtest()).Arrange(player => player.Document.Values["dungeon"] = 12);
        game.Device.SocialToken = "social";
        // The reply names the player who is already signed in, so the connect leads back to the
        // same account.
        game.Wire.Answer(SignInKeys.Social, new() { ["playerID"] = game.Client.PlayerId, ["token"] = "resume" });
        game.Click("account_title").Click("sign_in_by_social").WaitForScene("main");
        Assert.Equal(12, game.PlayerData.dungeon);
    }

    [Fact]
    public void WaysThatTheDeviceHasNoMeansForAreGreyedWithALineWhy()
    {
        using var game = Launch(new Playtest()).Click("account_title").Wait(0.3f);
        var methods = game.Find<LoginMethodDialog>();
        Assert.Equal((false, false), (methods.Social.Interactable, methods.Platform.Interactable));
        Assert.True(game.Shows("sign_in_others_unavailable"));
        // Clicks the spots where the greyed buttons stand: the dialog stays open and the email way
        // can still be reached.
        game.Click(methods.Social.WorldCenter).Click(methods.Platform.WorldCenter).Wait(0.3f);
        Assert.True(methods.IsShown);
        Assert.False(game.Shows("sign_in_unavailable"));
        Assert.True(game.CanReach(methods.Email));

        // With a social network on the device, only the game services stay greyed, and they never get its token.
        game.Device.SocialToken = "social";
        game.Device.SignIn([], () => { });
        // The dialog is closed and opened again after each change to the device, before its
        // buttons are read.
        game.Click(methods.CloseButton).Click("account_title").Wait(0.3f);
        Assert.Equal((true, false), (methods.Social.Interactable, methods.Platform.Interactable));
        Assert.True(game.Shows("sign_in_unavailable"));
        Assert.False(game.Shows("sign_in_others_unavailable"));

        game.Device.GameServicesToken = "own";
        game.Click(methods.CloseButton).Click("account_title").Wait(0.3f);
        Assert.False(methods.Unavailable.Visible);
        game.Click("sign_in_by_platform").Settle();
        // The social token is still set on the device here, so this also shows that the two tokens
        // are not mixed up.
        Assert.Equal("own", Assert.Single(game.Wire.SentAs(SignInKeys.GameServices)).GetString("accessToken"));
        Assert.Single(game.All<ErrorDialog>());
    }

    /// <summary>
    /// The play button shows only after the sign-in and version steps have succeeded, so callers
    /// get a game that is ready to be clicked. The wait ends after five seconds.
    /// </summary>
    static Playtest Launch(Playtest game) => game.Load("launchScene").WaitUntil(() => game.Shows("launch_play"), 5);
}

/*
 * Plays the sign-in forms and the launch screen against a server whose answers are arranged on the
 * wire: refused, held back, dropped or turned away at the door. A test on a form launches the
 * game, opens the form, fills it and submits, and then checks the error text, the button and the
 * number of requests sent. Tests on the device sign-in load the launch scene themselves, because
 * their refusal must be in place before it runs. The last ones put two games on one sandbox, or
 * let a sign-in lapse, to see that the player is asked before a new sign-in is sent.
 */
namespace Tavrelin.Game.Tests;

public sealed class SignInTests
{
    const string Address = "rowan@tavrelin.example", Password = "heartrune";

    /// <summary>
    /// TOO_MANY_TRIES without a WAIT gives a fixed text with no count, and without a LIMIT it reads
    /// as ACCOUNT. Details that the form does not know, like SOMETHING_NEW, end in the general
    /// error_message.
    /// </summary>
    [Theory]
    [InlineData(SignInKeys.Email, """{"DETAILS": "UNRECOGNISED"}""", "password_is_invalid")]
    [InlineData(SignInKeys.Email, """{"DETAILS": "BUSY"}""", "sign_in_busy")]
    [InlineData(SignInKeys.Email, """{"DETAILS": "TOO_MANY_TRIES"}""", "sign_in_too_many_tries_in_a_minute")]
    [InlineData(SignInKeys.Email, """{"DETAILS": "TOO_MANY_TRIES", "LIMIT": "ACCOUNT"}""", "sign_in_too_many_tries_in_a_minute")]
    [InlineData(
        SignInKeys.Email, """{"DETAILS": "TOO_MANY_TRIES", "LIMIT": "ADDRESS"}""", "sign_in_too_many_tries_from_network_in_a_minute")]
    [InlineData(SignInKeys.Email, """{"connection": "LOST"}""", "error_message")]
    [InlineData(SignInKeys.Register, """{"DETAILS": "BUSY"}""", "sign_in_busy")]
    [InlineData(SignInKeys.Register, """{"USERNAME": "TAKEN"}""", "this_email_is_already_used")]
    [InlineData(SignInKeys.Register, """{"USERNAME": "INVALID"}""", "email_is_invalid")]
    [InlineData(SignInKeys.Register, """{"PASSWORD": "TOO_SHORT"}""", "password_must_have_more_than_6_characters")]
    [InlineData(SignInKeys.Register, """{"DETAILS": "SOMETHING_NEW"}""", "error_message")]
    public void EveryRefusalIsToldAndTheFormCanBeSentAgain(string key, string errors, string term)
    {
        using var game = Launch(new Playtest());
        game.Wire.Refuse(key, ScriptData.Parse(errors));
        var form = Open(game, key);
        Fill(game, form).Click(form.Submit).Settle();

        // The second argument lists the texts on screen when the check fails, which tells what was
        // shown in place of the term.
        Assert.True(game.Shows(term), string.Join(" | ", game.Texts));
        // A fault of the connection gets the error dialog, above the form, and not the form's own line too.
        Assert.Equal(term == "error_message", game.All<ErrorDialog>().Count == 1);
        Assert.Equal(term != "error_message", form.Error.Visible);
        Assert.Equal((true, form is RegistrationDialog ? "register_button" : "sign_in_title"),
            (form.Submit.Interactable, form.Submit.Label.Term));
        // One request in all: a refusal must not make the form try again by itself.
        Assert.Single(game.Wire.SentAs(key));
    }

    [Fact]
    public void WhileTheServerChecksThePasswordTheButtonSaysSoAndTakesNoPress()
    {
        using var game = Launch(new Playtest());
        // Holding the answer keeps the request under way, so the waiting state lasts until
        // Release. Without it the answer could be in before the button is looked at.
        game.Wire.Hold(SignInKeys.Email);
        var form = Open(game, SignInKeys.Email);
        Fill(game, form).Click(form.Submit).Wait(2);

        Assert.Equal((false, "sign_in_waiting"), (form.Submit.Interactable, form.Submit.Label.Term));
        // Tries both ways to submit, the button and the Enter key. The click on the password field
        // gives it the focus, so that Enter reaches the form.
        game.Click(form.Submit).Click(form.Password).PressKey(Key.Enter).Wait(1);
        Assert.Single(game.Wire.SentAs(SignInKeys.Email));

        // Nobody has that address, so the server turns it down as it would a wrong password.
        game.Wire.Release(SignInKeys.Email);
        game.Settle();
        Assert.True(game.Shows("password_is_invalid"));
        Assert.Equal((true, "sign_in_title"), (form.Submit.Interactable, form.Submit.Label.Term));
    }

    [Fact]
    public void TooManyWrongPasswordsCountTheWaitDownByTheClockEvenWhileTheDialogIsClosed()
    {
        using var game = Launch(new Playtest());
        game.Wire.Refuse(SignInKeys.Email, new() { ["DETAILS"] = "TOO_MANY_TRIES", ["WAIT"] = 37 });
        var form = Open(game, SignInKeys.Email);
        Fill(game, form).Click(form.Submit).Settle();
        // The moment the wait ends, taken from the same clock as the game's. The clicks further
        // down take time as well, so the expected text is worked out from this and not from a sum
        // of the waits.
        var due = game.Sandbox.Clock.GetUtcNow().AddSeconds(37);
        Assert.Equal("Too many wrong passwords for this account. Try again in 0:37.", form.Error.Text);

        game.Wait(10.5f);
        // Seconds are rounded up: 37 - 10.5 leaves 26.5, shown as 0:27.
        Assert.EndsWith("0:27.", form.Error.Text);
        game.Click(form.CloseButton).Wait(20).Click("account_title").Click("sign_in_by_email");
        var left = (due - game.Sandbox.Clock.GetUtcNow()).TotalSeconds;
        Assert.EndsWith($"{TimeText.Minutes((int)Math.Ceiling(left))}.", form.Error.Text);
        Assert.False(form.Submit.Interactable);
        // Stops a tenth of a second before the end, where rounding up still gives 0:01. The 0.2
        // seconds that follow cross the end, and the error must go and the button come back
        // without a press.
        game.Wait((float)left - 0.1f);
        Assert.EndsWith("0:01.", form.Error.Text);
        game.Wait(0.2f);
        Assert.False(form.Error.Visible);
        Assert.True(form.Submit.Interactable);
    }

    /// <summary>
    /// A missing LIMIT is told as the account's, and CROWDED without a WAIT counts as one second.
    /// The two crowded limits have texts of their own, since they speak of sign-ins at the same
    /// moment and not of wrong passwords.
    /// </summary>
    [Theory]
    [InlineData("ADDRESS", 15, "Too many wrong passwords from this network. Try again in 0:15.")]
    [InlineData("ACCOUNT", 37, "Too many wrong passwords for this account. Try again in 0:37.")]
    [InlineData(null, 37, "Too many wrong passwords for this account. Try again in 0:37.")]
    [InlineData("CROWDED", 1, "Too many sign-ins to this account at this moment. Try again in 0:01.")]
    [InlineData("CROWDED", null, "Too many sign-ins to this account at this moment. Try again in 0:01.")]
    [InlineData("ADDRESS_CROWDED", 1, "Too many sign-ins from this network at this moment. Try again in 0:01.")]
    public void AWaitSaysWhichLimitRefusedAndGreysTheButtonUntilItIsOver(string? limit, int? wait, string told)
    {
        using var game = Launch(new Playtest());
        var errors = new ScriptData { ["DETAILS"] = "TOO_MANY_TRIES" };
        // A null row leaves the key out of the answer altogether, which is the case to test,
        // rather than sending an empty value.
        if (limit is not null)
            errors["LIMIT"] = limit;
        if (wait is not null)
            errors["WAIT"] = wait.Value;
        game.Wire.Refuse(SignInKeys.Email, errors);
        var form = Open(game, SignInKeys.Email);
        Fill(game, form).Click(form.Submit).Settle();
        Assert.Equal(told, form.Error.Text);

        // Greyed, but not as a sign-in under way: neither a press nor the Enter key sends anything meanwhile.
        var seconds = wait ?? 1;
        Assert.Equal((false, "sign_in_title"), (form.Submit.Interactable, form.Submit.Label.Term));
        // Ends 0.2 seconds before the wait does; the 0.4 seconds further down then pass its end.
        // For a wait of 1 that is 0.8 and then 1.2 seconds.
        game.Click(form.Password).PressKey(Key.Enter).Wait(seconds - 0.2f);
        Assert.Single(game.Wire.SentAs(SignInKeys.Email));
        Assert.False(form.Submit.Interactable);

        game.Wait(0.4f);
        Assert.Equal((true, false), (form.Submit.Interactable, form.Error.Visible));
        game.Click(form.Submit).Settle();
        // A second request proves that the button works again and does not merely look enabled.
        Assert.Equal(2, game.Wire.SentAs(SignInKeys.Email).Count);
    }

    /// <summary>A fault goes with an edit; a wait stays, unless it was for the account whose address is changed.</summary>
    [Theory]
    [InlineData(SignInKeys.Email, "", "Email", true)]
    [InlineData(SignInKeys.Email, """{"DETAILS": "UNRECOGNISED"}""", "Password", true)]
    [InlineData(SignInKeys.Email, """{"DETAILS": "TOO_MANY_TRIES", "WAIT": 30}""", "Password", false)]
    [InlineData(SignInKeys.Email, """{"DETAILS": "TOO_MANY_TRIES", "WAIT": 30}""", "Email", true)]
    [InlineData(SignInKeys.Email, """{"DETAILS": "TOO_MANY_TRIES", "WAIT": 1, "LIMIT": "CROWDED"}""", "Email", true)]
    [InlineData(SignInKeys.Email, """{"DETAILS": "TOO_MANY_TRIES", "WAIT": 30, "LIMIT": "ADDRESS"}""", "Email", false)]
    [InlineData(SignInKeys.Email, """{"DETAILS": "TOO_MANY_TRIES", "WAIT": 1, "LIMIT": "ADDRESS_CROWDED"}""", "Email", false)]
    [InlineData(SignInKeys.Register, """{"USERNAME": "TAKEN"}""", "Confirmation", true)]
    public void AnErrorGoesOnceAFieldIsEdited(string key, string errors, string edited, bool goes)
    {
        // ACCOUNT, a missing LIMIT and CROWDED concern one account, so a new address clears them,
        // but a new password does not clear the account's wait. ADDRESS and ADDRESS_CROWDED
        // concern the network and outlast a change of address.
        using var game = Launch(new Playtest());
        var form = Open(game, key);
        // The row without errors arranges no refusal: the address has no dot in its domain, and
        // the error must be there right after the click, without settling for an answer.
        if (errors == "")
        {
            game.Type(form.Email, "rowan@tavrelin").Type(form.Password, Password).Click(form.Submit);
        }
        else
        {
            game.Wire.Refuse(key, ScriptData.Parse(errors));
            Fill(game, form).Click(form.Submit).Settle();
        }
        Assert.True(form.Error.Visible);

        // Confirmation exists on the registration form alone, so a row that names it must use the
        // Register key or the cast throws.
        var field = edited switch
        {
            "Email" => form.Email,
            "Password" => form.Password,
            _ => ((RegistrationDialog)form).Confirmation,
        };
        game.Type(field, field == form.Email ? "ada@tavrelin.example" : Password + "!");
        // Error and button go opposite ways: where the error is cleared the button can be pressed,
        // and where a wait stays it remains greyed.
        Assert.Equal((!goes, goes), (form.Error.Visible, form.Submit.Interactable));
        // Half a second gives a count still running the time to write its text back over a cleared
        // error, yet it ends before the shortest wait of 1 second.
        game.Wait(0.5f);
        Assert.Equal(!goes, form.Error.Visible);
    }

    /// <summary>A server from before the refusal named the server's own bound says nothing of it, and means the network.</summary>
    [Theory]
    [InlineData(12, null, 12, "from this network")]
    [InlineData(null, null, 60, "from this network")]
    [InlineData(7, "SERVER", 7, "on the server")]
    public void TooManyNewPlayersAreToldWhereAndSignedInOnceTheWaitIsOver(int? wait, string? limit, int seconds, string where)
    {
        // Launch is not used here, as it waits for launch_play, which the refused device sign-in
        // holds back. With no WAIT in the answer the count starts from 60 seconds.
        using var game = new Playtest();
        var errors = new ScriptData { ["secret"] = "TOO_MANY_ACCOUNTS" };
        if (wait is { } given)
            errors["WAIT"] = given;
        if (limit is not null)
            errors["LIMIT"] = limit;
        game.Wire.Refuse(SignInKeys.Device, errors);
        // Waits for the request to go out and then for its answer, so the notice is read when the
        // refusal has arrived.
        var notice = game.Load("launchScene").WaitUntil(() => game.Wire.SentAs(SignInKeys.Device).Count == 1).Settle()
            .Find<LaunchView>().waitText;

        Assert.Equal($"Too many new players {where} for now. Trying again in {TimeText.Minutes(seconds)}.", notice.Text);
        Assert.Empty(game.All<ErrorDialog>());
        // Half a second before the end nothing may have been sent again. The retry is then the
        // second request, and it brings the game to launch_play without any press.
        game.Wait(seconds - 0.5f);
        Assert.True(notice.IsShown);
        Assert.Single(game.Wire.SentAs(SignInKeys.Device));

        game.WaitUntil(() => game.Shows("launch_play"), 3);
        Assert.Equal(2, game.Wire.SentAs(SignInKeys.Device).Count);
        Assert.False(notice.IsShown);
    }

    [Fact]
    public void ADeviceSecretThatTheServerNeverTakesIsNotSentAgain()
    {
        using var game = new Playtest();
        game.Wire.Refuse(SignInKeys.Device, new() { ["secret"] = "NOT_RANDOM" });
        game.Load("launchScene").Wait(5);

        Assert.True(game.Shows("sign_in_device_refused"));
        Assert.Empty(game.All<ErrorDialog>());
        // A wait would count down to a retry, but this refusal is final for the secret: a full
        // minute after the dialog is closed there is still one request.
        game.Click("ok").Wait(60);
        Assert.Single(game.Wire.SentAs(SignInKeys.Device));
        // The account button must stay within reach, or a player whose device is refused would
        // have no other way in.
        Assert.True(game.CanReach(game.Find<LaunchView>().Account));
    }

    [Theory]
    [InlineData("ADDRESS", "Too many players from this network are connected. Trying again in ")]
    [InlineData("FULL", "The server is full. Trying again in ")]
    public void AServerThatTurnsTheGameAwayAtTheDoorIsToldApartFromOneOutOfReach(string cap, string told)
    {
        using var game = new Playtest();
        game.Wire.TurnAway(cap, seconds: 15, times: 3);
        var notice = game.Load("launchScene").Wait(1.5f).Find<LaunchView>().waitText;
        // 15 seconds less 1.5, rounded up, is 0:14.
        Assert.Equal(told + "0:14.", notice.Text);

        // Each time it is turned away it counts the new wait down, and never takes it for a lost connection.
        game.Wait(20);
        // At 21.5 seconds the first wait is over and the second, up to about 30, has some 8.5
        // left, shown as 0:09. The third ends at about 45, within the 30 seconds allowed below.
        Assert.Equal(told + "0:09.", notice.Text);
        Assert.Empty(game.All<ErrorDialog>());
        // The game was turned away before it could send anything, so no device sign-in may have
        // gone out.
        Assert.Empty(game.Wire.SentAs(SignInKeys.Device));
        game.WaitUntil(() => game.Shows("launch_play"), 30);
        Assert.False(notice.IsShown);
        Assert.Empty(game.All<ErrorDialog>());
    }

    [Fact]
    public void WithTheConnectionGoneOneErrorDialogAtATimeLiesAboveTheSignInForm()
    {
        using var game = Launch(new Playtest());
        var form = Open(game, SignInKeys.Email);
        // The connection goes after the form is open, so it is the submit that fails and not the
        // launch.
        game.Wire.Drop();
        Fill(game, form).Click(form.Submit).Settle();
        var dialog = Assert.Single(game.All<ErrorDialog>());
        Assert.True(game.CanReach(dialog.Button));
        Assert.False(game.CanReach(form.Submit));

        // Enter in the field behind it fails again at once, and the same dialog stays on top.
        for (var press = 0; press < 3; press++)
            game.PressKey(Key.Enter).Wait(1);
        Assert.Same(dialog, Assert.Single(game.All<ErrorDialog>()));
        // Once the dialog is closed the form can be reached again, and the next failure must bring
        // up one that can be clicked.
        game.Click(dialog.Button).Click(form.Submit).Settle();
        Assert.True(game.CanReach(Assert.Single(game.All<ErrorDialog>()).Button));
    }

    [Fact]
    public void BeforeSigningInElsewhereThePlayerIsToldWhenThisDeviceStaysWithItsOwnProgress()
    {
        using var game = Launch(new Playtest());
        Open(game, SignInKeys.Email);
        Assert.False(game.Shows("sign_in_device_stays"));

        // A new player has no progress to leave behind, so the first look finds no notice. The
        // change is made to the stored player, so the launch scene is loaded again for the game to
        // take it in.
        game.Arrange(player => player.Document.Values["dungeon"] = 3).Load("launchScene")
            .WaitUntil(() => game.Shows("launch_play"), 5);
        Open(game, SignInKeys.Email);
        Assert.True(game.Shows("sign_in_device_stays"));
    }

    /// <summary>
    /// Two games on one account: the newer sign-in ends the older game, which says so at its next request, books nothing
    /// more, and signs in again neither by itself nor when its connection comes back, only when the player asks.
    /// </summary>
    [Fact]
    public void AGameWhoseAccountIsOpenedElsewhereSaysSoAndSignsInAgainOnlyWhenAsked()
    {
        // One sandbox and one device name put both games on the same account. It is declared
        // first, so it is disposed last, after the games that use it.
        using var sandbox = new Sandbox();
        using var older = new Playtest(sandbox: sandbox, device: "desk").AsVeteran().OpenMenu();
        var gold = older.PlayerData.gold;
        using var newer = new Playtest(sandbox: sandbox, device: "desk").SignIn().OpenMenu();
        // Counts by prefix, so a sign-in of any kind is noticed, not just one by device.
        int SignIns() => older.Wire.Sent.Count(message => message.Key.StartsWith(SignInKeys.Prefix, StringComparison.Ordinal));
        var signIns = SignIns();

        // Changes the local balance alone; the save that follows is the request that tells the
        // older game it has been replaced. The stored gold must keep its old value.
        older.PlayerData.gold += 351;
        older.Get<BackendManager>().SavePlayerData();
        older.Settle();
        var dialog = Assert.Single(older.All<ErrorDialog>());
        // With no close button the player cannot dismiss the dialog and play on; its one button is
        // the way to sign in again.
        Assert.Equal(("sign_in_elsewhere", false), (dialog.Message.Term, dialog.CloseButton.IsShown));
        Assert.Equal(gold, older.Stored(player => player.Document.Int("gold")));

        // Whatever fails next, a lost connection or the launch screen, says the same and signs nothing in.
        older.Get<BackendManager>().CheckDailyVIPRewards();
        older.Wait(2);
        older.Wire.Drop();
        older.Wire.Transport.Reconnect();
        older.Wait(10).Load("launchScene").Wait(10);
        Assert.Equal("sign_in_elsewhere", Assert.Single(older.All<ErrorDialog>()).Message.Term);
        Assert.Equal(signIns, SignIns());

        // Asked, it signs in again, and the other game is the one that stops.
        older.Click(older.Find<ErrorDialog>().Button)
            .WaitUntil(() => older.Shows("launch_play") && older.All<ErrorDialog>().Count == 0, 10);
        // The save is the newer game's first request after the account was taken back, so this is
        // where it learns of it.
        newer.Get<BackendManager>().SavePlayerData();
        newer.Settle();
        Assert.Equal("sign_in_elsewhere", Assert.Single(newer.All<ErrorDialog>()).Message.Term);
    }

    /// <summary>
    /// The older game, not yet told, loses its connection and is back on the launch screen when the connection returns: it
    /// learns from its token that the account was opened elsewhere, and does not sign in by device after all.
    /// </summary>
    [Fact]
    public void AGameThatLearnsOnTheLaunchScreenThatItsAccountIsOpenedElsewhereSignsNothingIn()
    {
        using var sandbox = new Sandbox();
        using var older = new Playtest(sandbox: sandbox, device: "desk").AsVeteran().OpenMenu();
        using var newer = new Playtest(sandbox: sandbox, device: "desk").SignIn().OpenMenu();
        // Only sign-ins by device are counted, because the check of the token may send a message
        // of its own.
        var deviceSignIns = older.Wire.SentAs(SignInKeys.Device).Count;

        // The connection is cut before the scene loads, so the launch screen opens without a
        // server and the answer comes with the reconnect.
        older.Wire.Drop();
        older.Load("launchScene");
        older.Wire.Transport.Reconnect();
        older.Wait(10);
        Assert.Equal("sign_in_elsewhere", Assert.Single(older.All<ErrorDialog>()).Message.Term);
        Assert.Equal(deviceSignIns, older.Wire.SentAs(SignInKeys.Device).Count);

        // The newer game can still save, which shows that the older one's return did not take the
        // account from it.
        newer.Get<BackendManager>().SavePlayerData();
        newer.Settle();
        Assert.Empty(newer.All<ErrorDialog>());
    }

    /// <summary>
    /// A game away longer than its sign-in lasts, with a save unsent, comes back with its connection, on the launch screen
    /// as when it regains the focus: it says so, signs nothing in by itself, and sends its save once the player presses Play.
    /// </summary>
    [Fact]
    public void AGameWhoseSignInLapsedWhileAwaySaysSoAndSignsInAgainOnlyWhenAsked()
    {
        using var game = new Playtest(device: "desk").AsVeteran().OpenMenu();
        var signIns = game.Wire.Sent.Count(message => message.Key.StartsWith(SignInKeys.Prefix, StringComparison.Ordinal));
        // Cut before the save, so that the new gold stays on this side. The game must carry it
        // through the lapse and the new sign-in until it is stored at the end.
        game.Wire.Drop();
        game.PlayerData.gold = 1351;
        game.Get<BackendManager>().SavePlayerData();

        game.Advance(TimeSpan.FromDays(31)).Load("launchScene");
        game.Wire.Transport.Reconnect();
        game.Wait(10);
        var dialog = Assert.Single(game.All<ErrorDialog>());
        Assert.Equal(("sign_in_lapsed", false), (dialog.Message.Term, dialog.CloseButton.IsShown));
        // Skipping the messages counted before leaves those sent since: one attempt to resume, and
        // no other sign-in after it was refused.
        Assert.Equal(
            [SignInKeys.Resume],
            game.Wire.Sent.Where(message => message.Key.StartsWith(SignInKeys.Prefix, StringComparison.Ordinal))
                .Skip(signIns).Select(message => message.Key));

        game.Click(dialog.Button).WaitUntil(() => game.Shows("launch_play") && game.All<ErrorDialog>().Count == 0, 10);
        Assert.Equal(1351, game.Stored(player => player.Document.Int("gold")));
    }

    /// <summary>
    /// The game must be on the launch screen, where the account title is. A RegistrationDialog is a
    /// CredentialsDialog too, so the tests handle both through one type.
    /// </summary>
    static CredentialsDialog Open(Playtest game, string key)
    {
        game.Click("account_title").Click(key == SignInKeys.Register ? "register_title" : "sign_in_by_email");
        return key == SignInKeys.Register ? game.Find<RegistrationDialog>() : game.Find<CredentialsDialog>();
    }

    /// <summary>
    /// Repeats the same password as the confirmation, so a registration is not stopped by a
    /// mismatch and reaches the server.
    /// </summary>
    static Playtest Fill(Playtest game, CredentialsDialog form)
    {
        game.Type(form.Email, Address).Type(form.Password, Password);
        return form is RegistrationDialog registration ? game.Type(registration.Confirmation, Password) : game;
    }

    /// <summary>
    /// Waits until the game can be played, so the device sign-in is over before a test arranges
    /// refusals or counts requests.
    /// </summary>
    static Playtest Launch(Playtest game) => game.Load("launchScene").WaitUntil(() => game.Shows("launch_play"), 5);
}

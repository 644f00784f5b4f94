/*
 * Builds the named recipes for the launch scene, the menu and the dialogs that open over them.
 * List only pairs names with delegates; nothing runs until Showcase.Start hands a new Playtest to
 * one of them. Recipes at the launch scene mostly go through Launch, and the sign-in ones add
 * SignInByEmail or SignInRefused on top; those in the menu start from AsVeteran and OpenMenu,
 * often by way of InMenu. Where a server reply matters, it is scripted on game.Wire before the
 * step that sends the request.
 */
namespace Tavrelin.Dev;

/// <summary>The launch scene, the menu's frame and its own dialogs, and the staging scene.</summary>
sealed class ShellShowcases : IShowcases
{
    /// <summary>
    /// Names have to be unique across the IShowcases classes: Showcase.Named compares them exactly
    /// and returns the first match, so a second entry with the same name could not be reached by
    /// it.
    /// </summary>
    public IEnumerable<Showcase> List() =>
    [
        new("launchScene", game => Launch(game)),
        new("launchLoading", game => game.Load("launchScene").Wait(0.45f)),
        new("chooseLoginMethodDialog", game => Launch(game).Click("account_title").Wait(0.3f)),
        new("loginDialog", game =>
            Launch(game).Click("account_title").Click("sign_in_by_email").Click("sign_in_title").Wait(0.3f)),
        new("loginWaiting", game =>
        {
            // The hold has to come before SignInByEmail, which submits the form and then waits
            // only 0.3, so the picture is taken with the request still unanswered.
            game.Wire.Hold(SignInKeys.Email);
            SignInByEmail(game);
        }),
        new("loginBusy", game => SignInRefused(game, new() { ["DETAILS"] = "BUSY" })),
        new("loginTooManyTries", game => SignInRefused(game, new() { ["DETAILS"] = "TOO_MANY_TRIES", ["WAIT"] = 37 })),
        new("loginTooManyTriesUntold", game => SignInRefused(game, new() { ["DETAILS"] = "TOO_MANY_TRIES" })),
        new("loginTooManyTriesFromNetwork", game =>
            SignInRefused(game, new() { ["DETAILS"] = "TOO_MANY_TRIES", ["LIMIT"] = "ADDRESS", ["WAIT"] = 15 })),
        new("loginCrowdedFromNetwork", game =>
            SignInRefused(game, new() { ["DETAILS"] = "TOO_MANY_TRIES", ["LIMIT"] = "ADDRESS_CROWDED", ["WAIT"] = 1 })),
        new("loginDeviceStays", game =>
            Launch(game.Arrange(player => player.Document.Values["dungeon"] = 3)).Click("account_title").Click("sign_in_by_email")
                .Wait(0.3f)),
        new("registrationDialog", game => Launch(game).Click("account_title").Click("register_title").Wait(0.3f)),
        new("registrationWaiting", game =>
        {
            // Held before the form is opened and submitted, as in loginWaiting, but on the
            // registration key.
            game.Wire.Hold(SignInKeys.Register);
            Launch(game).Click("account_title").Click("register_title");
            var form = game.Find<RegistrationDialog>();
            // Both password boxes get the same text, so the form is submitted with a matching
            // confirmation.
            game.Type(form.Email, "rowan@tavrelin.example").Type(form.Password, "heartrune").Type(form.Confirmation, "heartrune");
            game.Click(form.Submit).Wait(0.3f);
        }),
        new("loginTyping", game =>
        {
            Launch(game).Click("account_title").Click("sign_in_by_email").Click("sign_in_title");
            var form = game.Find<CredentialsDialog>();
            // Five letters of a password and no click on submit: the form stays half filled, and
            // no sign-in is sent from it.
            game.Type(form.Email, "rowan@tavrelin.example").Type(form.Password, "heart").Wait(0.3f);

            // With the caret on show.
            game.WaitUntil(() => Stage.Time % 1 < 0.3f);
        }),
        new("launchTooManyPlayers", game =>
        {
            // Scripted before the load, because the launch scene signs the device in without any
            // click. The fixed wait stands in for Launch, which would hold on until launch_play
            // shows.
            game.Wire.Refuse(SignInKeys.Device, new() { ["secret"] = "TOO_MANY_ACCOUNTS", ["WAIT"] = 12 });
            game.Load("launchScene").Wait(2);
        }),
        new("launchTooManyPlayersOnServer", game =>
        {
            // Differs from launchTooManyPlayers by the LIMIT entry and a shorter WAIT, 3 instead
            // of 12.
            game.Wire.Refuse(SignInKeys.Device, new() { ["secret"] = "TOO_MANY_ACCOUNTS", ["LIMIT"] = "SERVER", ["WAIT"] = 3 });
            game.Load("launchScene").Wait(2);
        }),
        new("launchTooManyConnected", game =>
        {
            // Here the connection itself is turned away, not a sign-in request, so no request key
            // is named.
            game.Wire.TurnAway(ConnectionRefusals.ByAddress, seconds: 15);
            game.Load("launchScene").Wait(2);
        }),
        new("launchServerFull", game =>
        {
            game.Wire.TurnAway(ConnectionRefusals.Full, seconds: 15);
            game.Load("launchScene").Wait(2);
        }),
        new("menuTurnedAway", game =>
        {
            var menu = game.AsVeteran().OpenMenu().Menu;
            menu.LoadingComplete();
            // Set only once the menu is up, so that opening it still goes through. The request
            // after it gives the menu a reason to use the connection, and its reply is ignored.
            game.Wire.TurnAway(ConnectionRefusals.ByAddress, seconds: 15);
            menu.Request(new ServerEvent("CheckIfBossModeStart"), _ => { });
            game.Wait(2);
        }),
        new("menuOpenedElsewhere", game =>
        {
            var menu = game.AsVeteran().OpenMenu().Menu;
            menu.LoadingComplete();
            // The key must be the name of the event requested on the next line, or the refusal
            // would not meet that request.
            game.Wire.Refuse("CheckIfBossModeStart", new() { [SignInKeys.EndedKey] = SignInKeys.OpenedElsewhere });
            menu.Request(new ServerEvent("CheckIfBossModeStart"), _ => { });
            game.Wait(2);
        }),
        new("menuSignInLapsed", game =>
        {
            game.AsVeteran().OpenMenu().Menu.LoadingComplete();
            // The order matters: the failure for Resume is in place first, then the connection
            // drops, and the reconnect runs into the failure.
            game.Wire.Fail(SignInKeys.Resume);
            game.Wire.Drop();
            game.Wire.Transport.Reconnect();
            game.Wait(2);
        }),
        new("launchDeviceRefused", game =>
        {
            game.Wire.Refuse(SignInKeys.Device, new() { ["secret"] = "NOT_RANDOM" });
            game.Load("launchScene").Wait(2);
        }),
        new("privacyPolicyDialog", game => Launch(game).Click("icons/shield").Wait(0.3f)),
        new("checkVersionDialog", game =>
        {
            // The answer is scripted before the scene loads, so that the version check made during
            // launch finds isLatest false.
            game.Wire.Answer("CheckVersion", new ScriptData { ["isLatest"] = false });
            game.Load("launchScene").Wait(1.5f);
        }),

        new("main", game => game.AsVeteran(player => player.Document.Values["stamina"] = 35).OpenMenu()),
        new("loadingPanel", game =>
        {
            // LoadingComplete is not called here, unlike in the recipes that need a usable menu;
            // the panel is left up for 4 before the picture.
            game.AsVeteran().OpenMenu().Menu.ShowLoadingPanel();
            game.Wait(4);
        }),
        InMenu("messageDialog", menu => menu.ShowTitanMode()),
        InMenu("soundSettingDialog", menu => menu.ShowSoundSetting()),
        InMenu("setLanguageDialog", menu => menu.ShowSetLanguageDialog()),
        InMenu("editNameDialog", menu => menu.ShowEditNameDialog()),
        InMenu("firstNameDialog", menu => menu.editNameDialog.Show(isRename: false)),
        new("firstNameRefused", game =>
        {
            // The name is emptied after the menu has opened and before the dialog is shown, so the
            // dialog meets a player without one. Then the two letters "Ro" are sent with confirm.
            game.AsVeteran().OpenMenu().PlayerData.displayName = "";
            game.Menu.ShowEditNameDialog();
            game.Type(game.Menu.editNameField, "Ro").Click("confirm").Wait(0.3f);
        }),
        InMenu("editAvatarDialog", menu => menu.ShowEditAvatarDialog()),
        InMenu("fullInventoryDialog", menu => menu.fullInventoryDialog.Show()),
        InMenu("buyInventoryConfirmDialog", menu => menu.ConfirmToBuyMonsterInventory()),
        InMenu("notEnoughGemsDialog", menu => menu.notEnoughGemsDialog.Show()),
        InMenu("notEnoughGoldDialog", menu => menu.notEnoughGoldDialog.Show()),
        InMenu("reviewDialog", menu => menu.reviewDialog.Show()),
        InMenu("timerBeforeGuildWarEndDialog", menu => menu.timerBeforeGuildWarEndDialog.Show()),
        InMenu("timerBeforeGuildWarStartDialog", menu => menu.timerBeforeGuildWarStartDialog.Show()),
        InMenu("timeBeforeEventStartDialog", menu =>
            menu.timeBeforeEventStartDialog.Show(new ScriptData { ["hours"] = 5, ["minutes"] = 42, ["seconds"] = 10 })),
        new("staminaRefillDialog", game => game.AsVeteran(Exhaust).OpenMenu(menu => menu.staminaRefillDialog.Show())),

        new("adsCreative", game => game.Load("adsCreative").Settle().Wait(0.4f)),
        new("adsCreativeDialog", StageDialogueAd),
    ];

    // The backend picks a layout at random, so the scene is opened until this one comes up.
    static void StageDialogueAd(Playtest game)
    {
        // Each pass loads the scene again and looks the view up anew, since a view from an earlier
        // load says nothing about this one. The only way out is a pass on which dialogChoices is
        // visible.
        do
            game.Load("adsCreative").Settle().Wait(0.4f);
        while (!game.Find<AdsView>().dialogChoices.Visible);
    }

    /// <summary>
    /// The entries in errors choose the message: with WAIT = 37 there is a time to tell, without
    /// WAIT there is none, and LIMIT tells a limit on the address from the plain case. The refusal
    /// is set before the form is sent.
    /// </summary>
    static void SignInRefused(Playtest game, ScriptData errors)
    {
        game.Wire.Refuse(SignInKeys.Email, errors);
        SignInByEmail(game);
    }

    /// <summary>
    /// Goes straight from sign_in_by_email to the credentials form, without the sign_in_title click
    /// that loginDialog and loginTyping make. The form is looked up only after the clicks, as it
    /// has to be open by then.
    /// </summary>
    static void SignInByEmail(Playtest game)
    {
        Launch(game).Click("account_title").Click("sign_in_by_email");
        var form = game.Find<CredentialsDialog>();
        game.Type(form.Email, "rowan@tavrelin.example").Type(form.Password, "heartrune").Click(form.Submit).Wait(0.3f);
    }

    /// <summary>
    /// Waits for launch_play first and then 2 more, so callers can click at once. Recipes that stop
    /// earlier, such as launchLoading at 0.45, or that script a refused launch, load the scene
    /// themselves.
    /// </summary>
    static Playtest Launch(Playtest game) => game.Load("launchScene").WaitUntil(() => game.Shows("launch_play")).Wait(2);

    /// <summary>
    /// For dialogs that one call on the menu opens. There is no wait after it, so a recipe that
    /// needs time or further clicks is written out in full instead.
    /// </summary>
    static Showcase InMenu(string name, Action<UIManager> open) => new(name, game => game.AsVeteran().OpenMenu(open));

    /// <summary>
    /// Merge lays these three values over the veteran's own and leaves the rest. Stamina of 6 sits
    /// well below the 35 used for main.
    /// </summary>
    static void Exhaust(Player player) =>
        player.Document.Values.Merge(new() { ["stamina"] = 6, ["vipType"] = "deluxe", ["vipDaysLeft"] = 9 });
}

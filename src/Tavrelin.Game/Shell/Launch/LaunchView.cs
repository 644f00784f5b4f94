/*
 * Builds and animates the title screen and shows what LaunchScene tells it to. The constructor
 * puts the nodes together; the scene then binds the buttons' Clicked, fills the bar through
 * ShowProgress and, once the version check has passed, swaps loadingGroup for playGameButton.
 * ShowWait and HideWait drive a single countdown panel, which also goes away when waitText raises
 * Ended. The scene's StartGame asks IsAnyDialogShown before it enters the game.
 */
namespace Tavrelin.Game.Shell;

/// <summary>The title screen: the logo, the floating castle, two monsters, and a bar that becomes the play button.</summary>
public sealed class LaunchView : Node
{
    /// <summary>
    /// The loading group and the play button share ActionX and ActionY, so that one takes the
    /// other's place.
    /// </summary>
    const float ActionX = 236, ActionY = -630, WaitY = -390;

    /// <summary>
    /// End is the same yellow at zero alpha, so a spark fades out rather than vanishing.
    /// </summary>
    static readonly ParticleStyle Fireflies = new("effects/spark")
    {
        Rate = 5,
        Life = (2.5f, 4.5f),
        Speed = (15, 50),
        Angle = (60, 120),
        Size = (14, 34),
        Area = new(Stage.Width, 700),
        Start = Theme.Yellow,
        End = Theme.Yellow.WithAlpha(0),
        Additive = true,
    };

    readonly Picture logo = new Picture("logo", 800, 358).Dock(Side.Top, 0, 140);
    readonly Model salamander = Monster("salamander.3", 450).At(-160, -720);
    readonly Model fairy = Monster("lightfairy.1", 300).At(240, 0);
    readonly NoticeDialog notice = new("notice_title");
    readonly Column waitNotice = new(0) { Padding = new(30, 22, 30, 22) };

    public LaunchView() : base(Stage.Width, Stage.Height)
    {
        Add(new Backdrop("launch"), new ParticleEmitter(Fireflies).At(0, -450), logo, salamander, fairy);
        // Made here because it needs loadingBar, and a C# initializer cannot read another instance
        // member.
        loadingGroup = Add(new Column(8, new Label("loading", Theme.Heading), loadingBar).At(ActionX, ActionY));
        Add(playGameButton.At(ActionX, ActionY).Hidden(), Account.Dock(Side.TopLeft, 24, 24));
        Add(new Row(16, Privacy, Language).Dock(Side.TopRight, 24, 24));
        Add(new Label(Theme.Caption.In(Theme.Lilac)) { Text = LaunchScene.Version }.Dock(Side.BottomRight, 24, 16));
        waitNotice.Add(new Panel { Layer = -1 }.Stretched(), waitText);
        Add(waitNotice.At(0, WaitY).Hidden());
        waitText.Ended += waitNotice.Hide;
        playGameButton.Label.Style = Theme.Body.OfSize(60);

        // Nothing may be played on an outdated version, so its notice has no way out.
        checkVersionDialog.CloseButton.Hide();
        // Hiding the button is not enough, as a press beside the popup could still close it.
        checkVersionDialog.Popup.ClosesOnBackdrop = false;
        privacyPolicyDialog.Body.Add(PrivacyPage);
        Add(checkVersionDialog, privacyPolicyDialog, setLanguageDialog, chooseLoginMethodDialog, loginDialog, registrationDialog);
        Add(notice);
        ShowProgress(0);
    }

    public Node loadingGroup { get; }
    public ProgressBar loadingBar { get; } = new(370, 52, Theme.GoldButton);
    public Label loadingText => loadingBar.Label;
    public TextButton playGameButton { get; } = new("launch_play", Theme.GoldButton, 360, 150);
    public TextButton Account { get; } = new("account_title", width: 260, height: 88, icon: "icons/friends");
    public IconButton Language { get; } = new("icons/language");
    public IconButton Privacy { get; } = new("icons/shield");
    public TextButton PrivacyPage { get; } = new("privacy_page", width: 420, height: 80);

    /// <summary>Why the start-up waits, and for how long, while it waits to ask the server again by itself.</summary>
    public CountdownLine waitText { get; } = new(Theme.Body.OfSize(28), 700);

    public PictureDialog checkVersionDialog { get; } = new("update_title", "appicon", "update_text", "update_button");
    public PrivacyPolicyDialog privacyPolicyDialog { get; } = new();
    public LanguageDialog setLanguageDialog { get; } = new(Languages.AtLaunch);
    public LoginMethodDialog chooseLoginMethodDialog { get; } = new();
    public CredentialsDialog loginDialog { get; } = new("sign_in_title", "sign_in_title", "sign_in_waiting");
    public RegistrationDialog registrationDialog { get; } = new();

    /// <summary>
    /// Looks at direct children only: a dialog nested in another node would go unnoticed, and
    /// StartGame would run behind it.
    /// </summary>
    public bool IsAnyDialogShown => Children.Any(child => child is Dialog { Visible: true });

    /// <summary>
    /// Takes a share from 0 to 1 and keeps bar and text in step: 0.5 reads "50%". The scene's next
    /// fill starts from loadingBar.Value.
    /// </summary>
    public void ShowProgress(float fill)
    {
        loadingBar.Value = fill;
        loadingText.Text = $"{Rounding.RoundToInt(fill * 100)}%";
    }

    public void ShowNotice(string term)
    {
        notice.Message.Term = term;
        notice.Show();
    }

    public void ShowWait(string term, DateTimeOffset due)
    {
        // Shown first, so that if CountDownTo raises Ended at once, the panel still ends up
        // hidden.
        waitNotice.Show();
        waitText.CountDownTo(term, due);
    }

    /// <summary>
    /// The scene also calls this when no wait is showing.
    /// </summary>
    public void HideWait()
    {
        waitText.Clear();
        waitNotice.Hide();
    }

    /// <summary>Answers the press on play, since the fade takes a moment to begin.</summary>
    public void Cheer()
    {
        salamander.Play(MonsterRig.Attack);
        fairy.Play(MonsterRig.Attack);
        SoundManager.instance.PlayEffect("Effects/summon");
    }

    protected override void Update(float seconds)
    {
        // Offsets follow the absolute time, not summed steps, so the frame rate does not alter
        // them. The logo swings 7 units either way in about 5.7 seconds (2π / 1.1), and the
        // button's scale runs between 0.975 and 1.025.
        var time = (float)Stage.Time;
        logo.Jitter = new(0, 7 * MathF.Sin(time * 1.1f));
        fairy.Jitter = new(0, 14 * MathF.Sin(time * 1.7f));
        playGameButton.Scale = new(1 + 0.025f * MathF.Sin(time * 3.5f));
    }

    /// <summary>
    /// Called from field initializers, so MonsterList must be ready before a LaunchView is made; a
    /// null prefab would throw here.
    /// </summary>
    static Model Monster(string shortCode, float size)
    {
        var model = MonsterList.instance.GetPrefab(shortCode)!.Create(size);
        model.Pivot = MonsterRig.Feet;
        return model;
    }
}

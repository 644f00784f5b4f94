/*
 * Lets the player change sound and language and reach the outside pages. SoundSettingDialog builds
 * the rows and hands its two switches to an attached SoundSetting. That component loads the stored
 * values into the switches and SoundManager when it is created, and from then on copies each
 * change to both SoundManager and the device settings.
 */
namespace Tavrelin.Game.Shell;

/// <summary>The two sound switches, kept in the device's settings.</summary>
public sealed class SoundSetting(Toggle music, Toggle sfx) : Component
{
    public void SetMusic()
    {
        // The flag is set before PlayMusic is called, so SoundManager already counts music as
        // enabled when the menu's track is requested.
        var sound = SoundManager.instance;
        sound.musicEnable = music.IsOn;
        Stage.Settings.Set("music", music.IsOn ? 1 : 0);
        if (music.IsOn)
            sound.PlayMusic(Menu.backgroundMusic);
        else
            sound.MuteMusic();
    }

    public void SetSfx()
    {
        SoundManager.instance.sfxEnable = sfx.IsOn;
        Stage.Settings.Set("sfx", sfx.IsOn ? 1 : 0);
    }

    protected override void OnCreated()
    {
        // A missing setting counts as 1, so sound is on at the first start. The handlers are
        // attached only after both values are loaded, so that loading neither writes the settings
        // back nor restarts the music.
        SoundManager.instance.musicEnable = music.IsOn = Stage.Settings.GetInt("music", 1) == 1;
        SoundManager.instance.sfxEnable = sfx.IsOn = Stage.Settings.GetInt("sfx", 1) == 1;
        music.Changed += _ => SetMusic();
        sfx.Changed += _ => SetSfx();
    }
}

/// <summary>The settings: sound, language and the game's outside pages.</summary>
public sealed class SoundSettingDialog : Dialog
{
    public SoundSettingDialog() : base("settings_title")
    {
        Body.Gap = 16;
        AddSetting("icons/music", "settings_music", Music);
        AddSetting("icons/sound", "settings_effects", Effects);
        AddSetting("icons/language", "language_title", Language);
        // NativeName gives null for a language that is not in the menu's list, and the button then
        // keeps the text it has.
        Language.Label.Bind(() => Languages.NativeName(Stage.Localization.Language) ?? Language.Label.Text);
        Language.Clicked = () => Menu.ShowSetLanguageDialog();

        var privacy = new TextButton("privacy_title", width: 346, icon: "icons/shield");
        var contact = new TextButton("settings_contact", width: 346, icon: "icons/chat");
        privacy.Clicked = () => Menu.OpenPrivacyPolicy();
        contact.Clicked = () => Menu.OpenMessengerURL();
        Body.Add(new Row(16, privacy, contact) { Padding = new(0, 10, 0, 0) });
        Attach(new SoundSetting(Music, Effects));
    }

    public Switch Music { get; } = new();
    public Switch Effects { get; } = new();
    public TextButton Language { get; } = new("language_title", Theme.BlueButton, 280, 80);

    /// <summary>
    /// Docks the icon and the term to the left of a card and the control to its right, so any node
    /// can serve as the control.
    /// </summary>
    void AddSetting(string icon, string term, Node control) => Body.Add(new Box(Theme.Card, InnerWidth, 116).Holding(
        new Picture(icon, 70).Dock(Side.Left, 22),
        new Label(term, Theme.Body.OfSize(34).Left, 290, 90).Dock(Side.Left, 110),
        control.Dock(Side.Right, 22)));
}

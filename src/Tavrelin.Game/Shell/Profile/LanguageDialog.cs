namespace Tavrelin.Game.Shell;

/// <summary>All languages at a glance, with a tick on the current one.</summary>
public sealed class LanguageDialog : Dialog
{
    readonly List<LanguageRow> rows = [];

    public LanguageDialog(IEnumerable<(string Name, string Native)> languageNames) : base("language_title")
    {
        var list = Body.Add(new Grid(2, InnerWidth / 2, 94) { LastRow = Align.Center });
        foreach (var (language, native) in languageNames)
            rows.Add(list.Add(new LanguageRow(language, native) { Clicked = () => SetLanguage(language) }));
    }

    public void SetLanguage(string language)
    {
        Stage.Localization.Language = language;
        Stage.Settings.Set(Languages.SettingKey, language);
        Player.currentLanguage = language;
        TickCurrent();
    }

    protected override void OnShown() => TickCurrent();

    void TickCurrent() => rows.ForEach(row => row.Tick(row.Name == Stage.Localization.Language));

    sealed class LanguageRow : PlateButton
    {
        readonly Picture mark = new Picture("icons/check", 44).Dock(Side.Left, 14);

        public LanguageRow(string language, string native) : base(Theme.Card, 340, 82)
        {
            Name = language;
            // One line beside the tick: a long name ("Bahasa Indonesia") is set smaller rather than broken in two.
            Add(mark, new Label(Theme.Body, 250, 44) { Text = native }.At(12, 0));
        }

        public void Tick(bool isCurrent)
        {
            mark.Visible = isCurrent;
            Plate.Style = isCurrent ? Theme.ActiveCard : Theme.Card;
        }
    }
}

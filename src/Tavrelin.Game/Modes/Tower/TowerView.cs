namespace Tavrelin.Game.Modes;

/// <summary>The tower's prize above its column of floors.</summary>
public sealed class TowerView : Node
{
    /// <summary>
    /// Below the lowest floor, room for the message of the tower's lesson ("tower" step 1, 120 above the bottom of the screen),
    /// which stands over the bottom of the list: a new climber's list ends at the first floor, whose fight button must stay
    /// above the message. The lesson comes once, but the floors are laid out alike whenever the tower is shown.
    /// </summary>
    const float LessonRoom = 120;

    public TowerView() : base(Stage.Width, Stage.Height)
    {
        ((Column)content.Content).Padding = new(0, 10, 0, LessonRoom);
        var card = new Picture("summon/card-back-legendary", 100, 140).Holding(cardElementBadge.Dock(Side.BottomRight, -16, -6));
        Prize.Add(new Shine(200).At(-340, 0), card.At(-340, 0), getCompletionRewardButton.Dock(Side.Right, 24));
        Prize.Add(new Label("tower_prize", Theme.Body.OfSize(28), 450, 76).At(-40, 30), completionProgressBar.At(-40, -36));
        var stamina = new ValuePill("stamina", 190, 56);
        staminaHaveText = stamina.Label;
        var tokens = new Box(Theme.Pill, 190, 56).Holding(Tokens);
        Top.Add(Store.Dock(Side.Right, 22));
        Add(new Backdrop("tower"), content.At(0, -114), Top);
        Add(new Row(24, stamina, timeLeftText, tokens).At(0, 642), Prize.At(0, 508));
    }

    public TitleBar Top { get; } = new("menu_tower");
    public IconButton Store { get; } = new("icons/shop", Theme.BlueButton);
    public TimePill timeLeftText { get; } = new();
    public Label staminaHaveText { get; }
    public CurrencyLabel Tokens { get; } = new("towertokens", 28);
    public ListView content { get; } = new(860, 1052);

    public Panel Prize { get; } = new Panel(840, 176).Hidden();
    public ProgressBar completionProgressBar { get; } = new(450, 42);
    public Picture cardElementBadge { get; } = new(56);
    public TextButton getCompletionRewardButton { get; } = new("result_claim", width: 190);

    public List<FloorEntry> Floors => [.. content.Content.Children.Cast<FloorEntry>()];

    /// <summary>Bright only while the prize is earned and unclaimed; greyed, a press still says why not.</summary>
    public void OfferPrize(bool isAvailable)
    {
        getCompletionRewardButton.Plate.Style = isAvailable ? Theme.GoldButton : Theme.PlainButton;
        getCompletionRewardButton.Greyed = !isAvailable;
    }
}

/// <summary>Counts down to the next tower.</summary>
public sealed class TowerDelayDialog : PictureDialog
{
    readonly TimePill time = new(420);

    public TowerDelayDialog() : base("tower_waiting_title", "icons/tower", "tower_waiting_text")
    {
        Button.Layer = 1;
        Body.Add(time);
    }

    public void Show(ScriptData timeLeft)
    {
        Show();
        time.Start(timeLeft);
    }
}

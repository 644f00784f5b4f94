namespace Tavrelin.Game.Home;

/// <summary>One page of the quest area: the three tabs over a list, between the menu's bars.</summary>
public class QuestPageView : Node
{
    const float PageHeight = 1030, Margin = 22;

    /// <param name="headroom">What the list leaves free at the top of the page.</param>
    public QuestPageView(float headroom = 0) : base(Stage.Width, Stage.Height)
    {
        var height = PageHeight - 2 * Margin - headroom;
        List = new ListView(820, height - 8);
        Page = Add(new Panel(864, PageHeight).Dock(Side.Bottom, 0, BottomBar.BarHeight + 20));
        Page.Add(new Box(Theme.Well, 820, height).Holding(List).Dock(Side.Bottom, 0, Margin));
        Add(new Row(10, Daily, Weekly, Achievements).Dock(Side.Top, 0, MenuHeader.BarHeight + TitleBar.BarHeight));
        Add(Top.Dock(Side.Top, 0, MenuHeader.BarHeight));
    }

    public TitleBar Top { get; } = new("quests_title");
    public QuestTab Daily { get; } = new("quests_daily");
    public QuestTab Weekly { get; } = new("quests_weekly");
    public QuestTab Achievements { get; } = new("quests_achievements");
    public Panel Page { get; }
    public ListView List { get; }
}

/// <summary>
/// A tab of the quest area, with a dot while its list holds something to claim. The dot sits on the plate's corner, above the
/// line of the name, which may fill the tab from side to side.
/// </summary>
public sealed class QuestTab : TextButton
{
    public QuestTab(string term) : base(term, Theme.PlainButton, 280, 84) => Add(Dot.Scaled(0.85f).At(128, 46));

    public Badge Dot { get; } = new();

    public void MakeCurrent() => (Plate.Style, Clicked, Reacts) = (Theme.BlueButton, null, false);
}

/// <summary>A page of tasks: over the list stand the reward for claiming them all and the time until they change.</summary>
public sealed class TaskPageView : QuestPageView
{
    public TaskPageView() : base(headroom: 200)
    {
        AllDoneButton.Add(AllDoneShine, new Picture("piles/gems3", 140).At(0, 12), Gems.Dock(Side.Bottom, 0, 2));
        Page.Add(new Node(820, 190).Dock(Side.Top, 0, 20).Holding(
            new Label("quests_all_done", Theme.Body.OfSize(32).Left, 590, 56).Dock(Side.TopLeft, 16, 6),
            AllDone.Dock(Side.TopLeft, 14, 68),
            new Picture("icons/clock", 42).Dock(Side.BottomLeft, 16, 14),
            TimeLeft.Dock(Side.BottomLeft, 68, 14),
            AllDoneButton.Dock(Side.Right, 10)));
        AllDoneButton.Add(AllDoneTick.At(56, 52));
    }

    public ProgressBar AllDone { get; } = new(590, 50, Theme.GoldButton);
    public PlateButton AllDoneButton { get; } = new(Theme.Card, 180, 176);
    public Shine AllDoneShine { get; } = new Shine(260).Hidden();
    public Picture AllDoneTick { get; } = new Picture("icons/check", 72).Hidden();
    public Label Gems { get; } = new(Theme.Heading, 160, 54);
    public TimeCounter TimeLeft { get; } = new(Theme.Body.OfSize(26).In(Theme.Lilac).Left, 520, 42);
}

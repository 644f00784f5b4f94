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

/// <summary>A tab of the quest area, with a dot while its list holds something to claim.</summary>
public sealed class QuestTab : TextButton
{
    public QuestTab(string term) : base(term, Theme.PlainButton, 280, 84) => Add(Dot.Scaled(0.85f).At(120, 34));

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

/// <summary>A task or a rung of a quest: its reward, title, progress and action.</summary>
public sealed class QuestRow : Box
{
    static readonly BoxStyle GrayButton = Theme.PlainButton with { Top = Color.Hex(0x8d89a0), Bottom = Color.Hex(0x5d5a70) };

    /// <param name="pictureSide">The longer side of the reward's picture, before the row enlarges it.</param>
    public QuestRow(string title, Sprite? picture, float pictureSide, string amount) : base(Theme.Card, 796, 140)
    {
        Picture = new Picture(pictureSide) { Sprite = picture, Y = 12 }.Scaled(1.6f);
        Picture.FitLongerSide(pictureSide);
        (Title.Text, Amount.Text) = (title, amount);
        Add(new Box(Theme.Well, 116, 112).Holding(Picture, Amount.Dock(Side.Bottom)).Dock(Side.Left, 14));
        Add(Title.Dock(Side.TopLeft, 148, 8), Bar.Dock(Side.BottomLeft, 146, 22), Button.Dock(Side.Right, 16));
    }

    public Picture Picture { get; }
    public Label Title { get; } = new(Theme.Body.OfSize(28).Left, 430, 66);
    public Label Amount { get; } = new(Theme.Body.OfSize(26), 112, 38);
    public ProgressBar Bar { get; } = new(424, 40);
    public TextButton Button { get; } = new("go", Theme.GreenButton, 190, 84);

    public GoalState State
    {
        get;
        set
        {
            field = value;
            Style = value == GoalState.Ready ? Theme.ActiveCard : Theme.Card;
            (Button.Plate.Style, Button.Label.Term) = value switch
            {
                GoalState.Ready => (Theme.GoldButton, "get_reward"),
                GoalState.InProgress => (Theme.GreenButton, "go"),
                _ => (GrayButton, "completed"),
            };
            Button.Name = Button.Label.Term;
            Button.Reacts = value != GoalState.Claimed;
            Button.Clicked = null;
        }
    }

    public void ShowProgress(int done, int target) => (Bar.Value, Bar.Label.Text) = ((float)done / target, $"{done} / {target}");
}

/// <summary>Celebrates a claimed rung, with a box for gems or gold.</summary>
public sealed class QuestRewardDialog : NoticeDialog
{
    public QuestRewardDialog() : base("quest_complete")
    {
        Popup.Sound = null;
        Insert(1, new Shine(1150) { Opacity = 0.75f });
        Body.Insert(0, new Row(20, new Picture("icons/trophy", 170), AmountBox));
    }

    public RewardTile AmountBox { get; } = new(170);

    public void Show(string reward, bool hasAmountBox)
    {
        AmountBox.Set(reward);
        AmountBox.Visible = hasAmountBox;
        Message.Term = reward.EndsWith(".spaces", StringComparison.Ordinal) ? "quest_reward_spaces" : "quest_reward_text";
        Show();
    }
}

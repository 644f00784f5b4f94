namespace Tavrelin.Game.Home;

/// <summary>
/// The team's camp in the cherry valley, between two bars: things to play on the left, news and gifts on the right. The tutorial
/// points at the campaign button, the treasure and the arena button, so those keep their places, and its hands come down from
/// above them: the arena stands apart from the other modes, and the treasure's sign sits high enough to stay in sight.
/// The chest shelf lies where the campaign lesson's message goes, so it steps aside while that lies over it (<see cref="ShelfDrop"/>).
/// </summary>
public sealed class HomeView : Node
{
    const float NavWidth = 140, NavGap = 12, NavPadding = 16, ButtonSize = 88, NavBottom = -366;

    /// <summary>The other modes begin above the reach of the hand that points at the arena.</summary>
    const float ModesBottom = -80;

    /// <summary>Far enough down for the shelf to pass behind the bottom bar and off the screen.</summary>
    public const float ShelfDrop = 420;

    static readonly BoxStyle NavPlate = Theme.Card with
    {
        Top = Theme.Panel.Top.WithAlpha(0.9f),
        Bottom = Theme.Panel.Bottom.WithAlpha(0.9f),
        Radius = 34,
    };

    static readonly ParticleStyle Petals = new("effects/leaf")
    {
        Rate = 2.5f,
        Area = new(Stage.Width, 500),
        Life = (5, 8),
        Speed = (60, 110),
        Angle = (285, 320),
        Size = (16, 28),
        Rotation = (0, 360),
        Spin = (-90, 90),
        AlphaTimes = (0.7f, 1),
        Palette = [Color.Hex(0xffc2d9), Color.Hex(0xffe3ee)],
    };

    public HomeView() : base(Stage.Width, Stage.Height)
    {
        LeftNav = Nav(Side.BottomLeft, ModesBottom, Wheel, SpecialDungeon, BossRaid, Titan);
        ArenaNav = Nav(Side.BottomLeft, NavBottom, Arena);
        RightNav = Nav(Side.BottomRight, NavBottom, DailyGift, Inbox, Streak, SpecialEvent, SummonEvent, ComingSoon);
        var shade = new Box(new(Theme.Ink.WithAlpha(0), Theme.Ink.WithAlpha(0.75f)), Stage.Width, 520).Dock(Side.Bottom);
        Add(shade, Camp.At(0, 60), Treasure.At(0, 30), new ParticleEmitter(Petals).At(-120, 480));
        Add(Stages.At(0, 536), new Column(10, StarPoints, TodayTasks).At(0, 316), LeftNav, ArenaNav, RightNav);
        Shelf.Add(ChestShelf.At(-52, -276), ChestToggle.At(384, -558), ChestHelp.At(384, -456));
        Add(Campaign.At(0, -310), Shelf);
    }

    public Node LeftNav { get; }
    public Node ArenaNav { get; }
    public Node RightNav { get; }
    public FeatureButton SpecialEvent { get; } = new("icons/event", "home_events", ButtonSize);
    public FeatureButton SummonEvent { get; } = new("icons/summon", "home_summon_event", ButtonSize);
    public FeatureButton SpecialDungeon { get; } = new("icons/special", "home_special_dungeon", ButtonSize);
    public FeatureButton BossRaid { get; } = new("icons/boss", "home_boss_raid", ButtonSize);
    public FeatureButton Titan { get; } = new("icons/titan", "home_titan", ButtonSize);
    public FeatureButton Arena { get; } = new("icons/arena", "home_arena", ButtonSize);
    public FeatureButton Inbox { get; } = new("icons/inbox", "home_inbox", ButtonSize);
    public FeatureButton Wheel { get; } = new("icons/wheel", "home_wheel", ButtonSize);
    public FeatureButton Streak { get; } = new("icons/calendar", "home_streak", ButtonSize);
    public FeatureButton ComingSoon { get; } = new("icons/clock", "home_coming_soon", ButtonSize);
    public FeatureButton DailyGift { get; } = new("icons/gift", "home_gift", ButtonSize);

    public StageStrip Stages { get; } = new();
    public HomeMeter StarPoints { get; } = new("icons/battlestar");
    public HomeMeter TodayTasks { get; } = new("icons/quests");
    public TeamCamp Camp { get; } = new();
    public TreasureButton Treasure { get; } = new();
    public TextButton Campaign { get; } = new("home_adventure", Theme.GoldButton, 460, 132, "icons/campaign");

    /// <summary>The chests with their toggle and help.</summary>
    public Node Shelf { get; } = new();

    public Node ChestShelf { get; } = new();
    public ChestToggle ChestToggle { get; } = new();
    public IconButton ChestHelp { get; } = new("icons/help", size: 76);

    static Column Nav(Vector2 corner, float bottom, params ReadOnlySpan<FeatureButton> buttons)
    {
        var bar = new Column(NavGap, new Box(NavPlate).Stretched()) { MinSize = new(NavWidth, 0), Padding = new(0, NavPadding) };
        foreach (var button in buttons)
        {
            bar.Add(button);
            button.Label.Width = NavWidth - 14;
        }
        return bar.Dock(corner, 0, Stage.Height / 2 + bottom);
    }
}

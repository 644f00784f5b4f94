namespace Tavrelin.Game.Social;

/// <summary>The arena's home page: the player's standing above, the way into a fight, and the defence team below.</summary>
public sealed class ArenaMainView : Node
{
    /// <summary>
    /// Half the width kept clear above the button, a little more than the hand and its glow: the arena's lesson ("arena" step 1)
    /// points down at the button, with its tip at (0, −240), from between the swords and their countdown.
    /// </summary>
    const float HandRoom = 100;

    public ArenaMainView() : base(Stage.Width, Stage.Height)
    {
        var season = new Column(0, new Label("arena_season_ends", Theme.Note.OfSize(24), 280, 34), timeLeftText);
        Add(new Backdrop("arena"), new Box(Theme.Dim) { Opacity = 0.4f }.Stretched(), new Shine(520).At(0, 350));
        Add(Top, new Panel(860, 148).At(0, 590).Holding(Card.Dock(Side.Left, 6), season.Dock(Side.Right, 28)));

        nextRankBtn.Icon.Scale = new(-1, 1);
        Add(playerRankBadge.At(0, 356), previousRankBtn.At(-212, 156), nextRankBtn.At(212, 156));
        Add(new Box(Theme.Ribbon, 320, 116).At(0, 156).Holding(playerRankName.At(0, 20), rankCriteria.At(0, -28)));
        Add(new Column(34, Leaderboard, TierRewards).At(-356, 328), new Column(34, Claim, Store).At(356, 328));

        // The swords and their countdown flank the way down to the button, where the lesson's hand comes to point at it.
        Add(Streak.At(0, 2), FindOpponent.At(0, -244));
        Add(new Capsule(SwordText.swords, Side.Right).At(-HandRoom, -128), new Capsule(SwordText, Side.Left).At(HandRoom, -128));
        FindOpponent.Price.Amount = ArenaOpponent2.SearchPrice;

        // The team stands high in its panel, above the foot of the screen where the lesson's message lies ("arena" step 1).
        Add(new Panel(860, 420).At(0, -570).Holding(
            new TitleRibbon("arena_defense_team", 460).Dock(Side.Top, 0, -34),
            Team.At(0, 60), Figures.Dock(Side.BottomLeft, 40, 54), EditTeam.Dock(Side.BottomRight, 36, 18)));
    }

    public TitleBar Top { get; } = new("arena_title");
    public FighterCard Card { get; } = new(520);
    public TimeCounter timeLeftText { get; } = new(Theme.Heading, 280, 54) { shouldHavePreText = false };

    public Picture playerRankBadge { get; } = new(290);
    public Label playerRankName { get; } = new(Theme.Title.OfSize(42), 290, 58);
    public Label rankCriteria { get; } = new(Theme.Body.OfSize(28), 290, 40);
    public IconButton previousRankBtn { get; } = new("icons/back", size: 76) { Name = "previousTier" };
    public IconButton nextRankBtn { get; } = new("icons/back", size: 76) { Name = "nextTier" };

    public FeatureButton Leaderboard { get; } = new("icons/leaderboard", "arena_leaderboard");
    public FeatureButton TierRewards { get; } = new("icons/trophy", "arena_tier_rewards");
    public FeatureButton Claim { get; } = new("icons/gift", "arena_season_prize");
    public FeatureButton Store { get; } = new("icons/arenatokens", "arena_shop");

    public WinStreakPanel Streak { get; } = new();
    public ArenaSwordCountdownText SwordText { get; } = new();
    public PriceButton FindOpponent { get; } = new("gold", "arena_find_opponent", width: 440, height: 128);

    public Lineup Team { get; } = new(144);
    public TeamFigures Figures { get; } = new(withBonus: false);
    public TextButton EditTeam { get; } = new("arena_edit_team", Theme.BlueButton, 280, 88, "icons/edit");
}

/// <summary>A dark capsule around a node, drawn only while the node is: the countdown hides once every sword is back.</summary>
sealed class Capsule : Row
{
    readonly Box pill = new Box(Theme.Pill).Stretched();
    readonly Node content;

    public Capsule(Node content, Vector2 pivot) : base(10)
    {
        (this.content, Padding, Pivot) = (content, new(22, 8), pivot);
        Add(pill);
        Add(content);
    }

    protected override void Update(float seconds) => pill.Visible = content.Visible;
}

/*
 * Lays out the opponent page: the opponent and the stakes in the upper panel, the player's card,
 * swords and teams in the lower one, and the search and attack buttons at the foot. It holds no
 * game logic; ArenaOpponent2 fills the nodes and sets the handlers of the buttons.
 */
namespace Tavrelin.Game.Social;

/// <summary>The opponent and what is at stake, over the player's own teams.</summary>
public sealed class ArenaOpponentView : Node
{
    /// <summary>
    /// Copies the common panel style and changes only its two colours, so other changes to
    /// Theme.Panel carry over.
    /// </summary>
    static readonly BoxStyle Hostile = Theme.Panel with { Top = Color.Hex(0x7a3358), Bottom = Color.Hex(0x3a1a3c) };

    public ArenaOpponentView() : base(Stage.Width, Stage.Height)
    {
        var stakes = new Row(44, new Row(8, new Picture("icons/trophy", 44), ScoreChange), Gold, Stones);
        opponentPanel.Add(OpponentCard.At(-185, 178), OpponentFigures.At(236, 178), OpponentTeam.At(0, -4));
        opponentPanel.Add(new Box(Theme.Well, 800, 100).At(0, -186).Holding(stakes));
        OpponentFigures.Power.Width = 290;

        // The opponent's panel and the note share this space, and ShowCard makes exactly one of
        // them visible.
        Add(new Backdrop("arena"), Top, new Panel(868, 540, Hostile).At(0, 390).Holding(opponentPanel, NobodyNote));
        Add(new Panel(892, 630).At(0, -272), PlayerCard.At(-215, -50), Swords.Dock(Side.Right, 26, -50), Teams.At(0, -346));
        Add(new Shine(230).At(0, 82), new Label("arena_versus", Theme.Banner, 220, 124).At(0, 84));
        // Both buttons are 390 wide and centred 220 from the middle, which leaves a gap of 50
        // between them.
        Add(Search.At(-220, -690), attackBtn.At(220, -690));
        // Uses the same constant that LoadOpponent checks and deducts, so the label and the charge
        // agree.
        Search.Price.Amount = ArenaOpponent2.SearchPrice;

        // The lesson's hand comes down onto the attack button from above: the bonus keeps to the left, out of its way.
        Teams.Bonus.Dock(Side.Left, 60, -184);
    }

    public TitleBar Top { get; } = new("arena_opponent_title");

    /// <summary>
    /// Starts hidden, as there is nothing to show until a record has been read.
    /// </summary>
    public Node opponentPanel { get; } = new Node(868, 540).Hidden();
    public Label NobodyNote { get; } = new("arena_no_opponent", Theme.Body.In(Theme.Lilac), 700, 120);
    public FighterCard OpponentCard { get; } = new();
    public TeamFigures OpponentFigures { get; } = new(withBonus: false);
    public Lineup OpponentTeam { get; } = new(148, levelGap: "");
    /// <summary>
    /// SetOpponentData writes the win and loss in colour tags, which need markup switched on.
    /// </summary>
    public Label ScoreChange { get; } = new(Theme.Body.OfSize(32)) { HasMarkup = true };
    public CurrencyLabel Gold { get; } = new("gold", 32);
    public CurrencyLabel Stones { get; } = new("stones", 32);

    public FighterCard PlayerCard { get; } = new(430);
    public SwordStrip Swords { get; } = new SwordStrip(SwordKind.Arena).Scaled(0.88f);
    public TeamPager Teams { get; } = new(level => Terms.Translate("level_short") + level);

    public PriceButton Search { get; } = new("gold", "arena_next_opponent", Theme.BlueButton, 390, 128);
    public TextButton attackBtn { get; } = new("arena_attack", Theme.GoldButton, 390, 128, "icons/arenaswords");
}

/*
 * Lays out the victory scene once, in the constructor, and exposes its parts to whatever drives
 * the scene. Summary, its buttons, the parchment and the optional reward tiles start hidden, so
 * each stays out of sight until it is shown from outside. The chest slots get a host built on this
 * node and stay hidden until their first list is drawn. ShowAmount and SwingWings serve as steps
 * for the driver to call as the scene unfolds.
 */
namespace Tavrelin.Game.Modes;

/// <summary>The victory scene: winged stars, the takings, three bars of progress and the chest slots.</summary>
public sealed class VictoryView : Node
{
    public const float TileSize = 124;

    readonly Picture leftWing = Wing(side: -1), rightWing = Wing(side: 1);
    readonly RewardTile gold = new("0.gold", TileSize), exp = new("0.exp", TileSize);

    public VictoryView() : base(Stage.Width, Stage.Height)
    {
        Add(new Backdrop("victory"), Summary, new Label("victory", Theme.Banner.OfSize(104), 800, 150).At(0, 700));
        Add(Report, dungeonRewardDialog, firstTimeVictoryRewardsDialog);
        // ResultScene adds its chest presentation and message dialog to this node here, so moving
        // the line changes their order among the children. It must also come before Chests.View is
        // placed in Summary.
        Chests = new ChestSlots(ChestSlotsHost.ResultScene(this)).HiddenUntilListed();

        var amounts = new Row(14, gold, exp, stoneGroup, gemGroup, fameGroup);
        var takings = new Column(14, amounts, new Row(14, itemGetGroup, chestGroup));
        Summary.Add(new Shine(520).At(0, 544), leftWing, rightWing, starsGroup.At(0, 544));
        Summary.Add(new Panel(840, 750).At(0, 40), new Box(Theme.Well, 780, 310).Holding(takings).At(0, 214));
        Summary.Add(new Column(10, Rank, Pass, ProgressPack).At(0, -134), Chests.View.At(0, -474));
        Summary.Add(firstTimeVictoryParchment.At(0, 420), new Row(18, MenuButton, goToLevelUpButton, nextButton).At(0, -690));
        firstTimeVictoryParchment.Label.Style = Theme.Written;
        levelUpNoti = goToLevelUpButton.Add(new Badge().Dock(Side.TopRight, -8, -10));

        // The index counts the children that NoticeDialog has already put into its body, so a
        // change to that layout moves this row. Each string joins an amount and a kind: 50 gems
        // would read "50.gems".
        firstTimeVictoryRewardsDialog.Body.Insert(
            2, RewardTile.RowOf([$"{CampaignRules.FirstClearGems}.gems", $"{CampaignRules.FirstClearFame}.famePoints"], 150));
    }

    /// <summary>All that appears once the last reward has been closed.</summary>
    public Node Summary { get; } = new Node(Stage.Width, Stage.Height).Hidden();
    public StarsGroup starsGroup { get; } = new();
    public TextButton firstTimeVictoryParchment { get; } = new TextButton("first_victory", Theme.Paper, 420, 68).Hidden();

    /// <summary>
    /// This and expGet are the labels inside the gold and exp tiles, so a count-up written to them
    /// appears in the tile itself.
    /// </summary>
    public Label coinText => gold.Amount;
    public Label expGet => exp.Amount;
    public RewardTile stoneGroup { get; } = new RewardTile("0.stones", TileSize).Hidden();
    public RewardTile gemGroup { get; } = new RewardTile("0.gems", TileSize).Hidden();
    public RewardTile fameGroup { get; } = new RewardTile("0.famePoints", TileSize).Hidden();
    public Row itemGetGroup { get; } = new(14);
    public RewardTile chestGroup { get; } = new RewardTile(TileSize).Hidden();

    public ResultMeter Rank { get; } = new("icons/crown", "rank", Theme.BlueButton);
    public BattlePassPanel Pass { get; } = new();
    public ResultMeter ProgressPack { get; } = new("icons/progress", "result_progress_pack", Theme.GreenButton);
    public ChestSlots Chests { get; }

    public IconButton MenuButton { get; } = new IconButton("icons/campaign", size: 112).Hidden();
    public TextButton goToLevelUpButton { get; } =
        new TextButton("result_level_up", Theme.BlueButton, 340, 112, "icons/levelup").Hidden();
    public Badge levelUpNoti { get; }
    public TextButton nextButton { get; } = new TextButton("result_next", Theme.GoldButton, 340, 112).Hidden();

    /// <summary>Covers the scene while the victory waits to be reported.</summary>
    public ResultReport Report { get; } = new();

    public DungeonRewardDialog dungeonRewardDialog { get; } = new();
    public NoticeDialog firstTimeVictoryRewardsDialog { get; } = new("first_victory", "first_victory_text");

    /// <summary>
    /// Sets the text before showing the tile, so that its placeholder 0 is not seen. An amount of 0
    /// would still appear as "x0"; the caller decides whether the tile is wanted.
    /// </summary>
    public static void ShowAmount(RewardTile line, int amount)
    {
        line.Amount.Text = $"x{amount}";
        line.Show();
    }

    /// <summary>
    /// The wings turn as mirror images, from 150 and -150 degrees to 10 and -10; at t = 0.5 they
    /// stand at 80 and -80.
    /// </summary>
    public void SwingWings() =>
        Tween(0.5f, t => (leftWing.Rotation, rightWing.Rotation) = (float.Lerp(150, 10, t), float.Lerp(-150, -10, t)));

    /// <summary>
    /// The side, -1 or 1, both flips the picture and picks its place, at x = -132 or 132. The pivot
    /// lies near one edge, so the wing swings from its root instead of spinning about its middle.
    /// </summary>
    static Picture Wing(int side) =>
        new Picture("interface/wing", 260, 180) { Pivot = new(0.06f, 0.2f), Scale = new(side, 1) }.At(side * 132, 516);
}

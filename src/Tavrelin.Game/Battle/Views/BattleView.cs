/*
 * Builds the node tree of the battle and exposes its parts as properties, so that the code running
 * the battle can drive them directly. The view itself holds no battle state. It answers whether
 * the board is blocked by looking at which covers and dialogs are visible, plays two short screen
 * flashes, and turns the back action into a press of the menu button.
 */
namespace Tavrelin.Game.Battle;

/// <summary>The battle scene: field, team and board from top to bottom, under effects, banners and dialogs.</summary>
public sealed class BattleView : Node, IBackHandler
{
    readonly Box attackPanel = new Box(new(new Color(1, 0, 0))) { Opacity = 0 }.Stretched();
    readonly Box redPanel = new Box(new(Color.Hex(0xff2038, 0), Color.Hex(0xff2038))) { Opacity = 0 }.Stretched();

    public BattleView() : base(Stage.Width, Stage.Height)
    {
        (Menu.Confirm.Label.Term, Menu.Confirm.Plate.Style) = ("battle_leave", Theme.RedButton);
        (Menu.Cancel.Label.Term, Menu.Cancel.Plate.Style) = ("battle_stay", Theme.GoldButton);
        Hand.Attach(handGesture);
        Add(
            Field,
            new Box(new(Color.Hex(0x43366e), Color.Hex(0x1b1438)), Stage.Width, 900).Dock(Side.Bottom),
            new Box(Theme.GoldButton with { Radius = 0, Lip = 0, OutlineWidth = 0 }, Stage.Width, 12).At(0, FieldView.Bottom),
            Team, Board, Hud,
            new Node().Named("Pool").With(BattlePool.Create()),
            Numbers, Overlay.Holding(Hand), attackPanel, redPanel,
            SkillShow, WaveBanner, ExtraTurn, Verdict, TransparentPanel, Report,
            Detail, ElementChart, Menu, Message);
    }

    public FieldView Field { get; } = new();
    public TeamView Team { get; } = new();
    public BoardView Board { get; } = new();
    public BattleHud Hud { get; } = new();
    public Node Numbers { get; } = new();

    /// <summary>Over the board: the dragged rune and the hint's hand.</summary>
    public Node Overlay { get; } = new();
    public Node Hand { get; } = new Node().Holding(new Picture("icons/hand", 116).At(-16, -4)).Hidden();
    public MoveUpAndDown handGesture { get; } = new() { isHandGesture = true, time = 0.55f };

    public SkillShow SkillShow { get; } = new();
    public WaveBanner WaveBanner { get; } = new();
    public ExtraTurnBanner ExtraTurn { get; } = new();
    public VerdictBanner Verdict { get; } = new();

    /// <summary>Takes every press while the board is reshuffled.</summary>
    public Node TransparentPanel { get; } = new Node { BlocksPointer = true }.Stretched().Hidden();

    /// <summary>Covers the battle while its result is reported.</summary>
    public ResultReport Report { get; } = new ResultReport().Stretched();

    public BattleDetailDialog Detail { get; } = new();
    public ElementChartDialog ElementChart { get; } = new();
    public ConfirmDialog Menu { get; } = new("battle_menu", "battle_leave_question");
    public NoticeDialog Message { get; } = new("battle_menu");

    /// <summary>
    /// Worked out from visibility at every read, so showing or hiding one of these nodes is enough
    /// to block or free the board. The skill show, the extra turn and verdict banners and the
    /// report are not consulted.
    /// </summary>
    public bool IsBoardBlocked =>
        Board.Cover.Visible || TransparentPanel.Visible || WaveBanner.Visible
        || ElementChart.Visible || Menu.Visible || Message.Visible || Detail.Visible;

    /// <summary>
    /// Opacity rises and falls evenly: 0 at t = 0, 50/255 (about 0.2) at t = 0.5, and 0 again at t
    /// = 1.
    /// </summary>
    public void BlinkAttackPanel() => attackPanel.Tween(0.5f, t => attackPanel.Opacity = 50 / 255f * (1 - Math.Abs(2 * t - 1)));

    /// <summary>
    /// Two pulses: the factor climbs from 0 to 0.5, jumps to 1 at half time and falls back towards
    /// 0.5. The last case sets 0 at t = 1; without it the panel would stay tinted at about 0.24.
    /// </summary>
    public void FlashRedPanel() =>
        redPanel.Tween(0.2f, t => redPanel.Opacity = 120 / 255f * (t < 0.5f ? t : t < 1 ? 1.5f - t : 0));

    bool IBackHandler.OnBack()
    {
        if (!Report.Visible)
            Hud.MenuButton.Clicked?.Invoke();
        // Also true under the report, where the press opens nothing.
        return true;
    }
}

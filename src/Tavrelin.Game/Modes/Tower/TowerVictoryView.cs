/*
 * Builds the node tree of the scene after a won tower floor and keeps the reward tiles that are
 * filled in later. The constructor places the fixed parts, with the tiles for gold, gems and
 * stones and the chest tile sharing one row, all hidden. The controller beatTower then calls
 * ShowChest and ShowOnParchment to fill and reveal the tiles that apply, so a takings tile stays
 * hidden until its reward arrives.
 */
namespace Tavrelin.Game.Modes;

/// <summary>The tower's victory scene: three stars, a parchment of the takings, the battle pass and the chest slots.</summary>
public sealed class TowerVictoryView : Node
{
    public const float StarsY = 544;

    readonly Dictionary<string, RewardTile> parchment = new[] { "gold", "gems", "stones" }
        .ToDictionary(word => word, _ => new RewardTile(160).Hidden());

    /// <summary>
    /// The tiles come from initializers, which run before this body, so the row can take them here.
    /// The chest slots need this view itself, so they are created here.
    /// </summary>
    public TowerVictoryView() : base(Stage.Width, Stage.Height)
    {
        var takings = new Row(18, [.. parchment.Values, chestGroup]);
        var paper = new Box(Theme.Paper, 780, 290);
        paper.Add(new Label("you_received", Theme.Written.OfSize(36), 700, 56).At(0, 100));
        Add(new Backdrop("tower"), new Shine(520).At(0, StarsY), Title.At(0, 700), Stars.At(0, StarsY));
        Add(new Panel(840, 490).At(0, -90), paper.Holding(takings.At(0, -32)).At(0, -20), Pass.At(0, -246));
        Chests = new ChestSlots(ChestSlotsHost.ResultScene(this)).HiddenUntilListed();
        Add(Chests.View.At(0, -474), Home.At(0, -690), dungeonRewardDialog);
    }

    public Label Title { get; } = new(Theme.Banner, 840, 140);
    public StarsGroup Stars { get; } = new();
    public RewardTile chestGroup { get; } = new RewardTile(160).Hidden();
    public BattlePassPanel Pass { get; } = new();
    public ChestSlots Chests { get; }
    public TextButton Home { get; } = new("tower_return", Theme.GoldButton, 480, 112, "icons/tower");
    public DungeonRewardDialog dungeonRewardDialog { get; } =
        new() { LargeGemsFrom = 2, EndsConfettiOnClose = false, LogsMonsters = true };

    public void ShowChest(string kind)
    {
        chestGroup.Set(kind + ".chest");
        chestGroup.Show();
    }

    /// <summary>The parchment lists gold, gems and stones, and nothing else.</summary>
    public void ShowOnParchment(Reward reward)
    {
        // One tile serves each word, so a second gold reward goes to the same tile; no sum is made
        // here.
        if (reward.Kind != RewardKind.Amount || !parchment.TryGetValue(reward.Word, out var line))
            return;
        line.Set(reward);
        line.Show();
    }
}

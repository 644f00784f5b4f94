/*
 * Lays out the result of a battle between players and exposes its parts for the scene to fill. The
 * banners, the reward tiles and each parchment's scores start hidden, so whatever the scene does
 * not show stays out of sight. The isArena flag picks the backdrop and shifts the layout for a
 * guild war. Parchment is one side's card: Set names the player, and ShowScore fills in and
 * reveals the score, which the scene asks for only in the arena.
 */
namespace Tavrelin.Game.Social;

/// <summary>The end of a battle between players: two parchments, the takings, the battle pass and the chest slots.</summary>
public sealed class ArenaResultView : Node
{
    /// <summary>
    /// Shared with ArenaResult, which spawns its star effects at this height; a changed value moves
    /// the stars and the effects together.
    /// </summary>
    public const float StarsY = 576;

    const float TileSize = 128;

    public ArenaResultView(bool isArena) : base(Stage.Width, Stage.Height)
    {
        Add(new Backdrop(isArena ? "arena" : "guildwar"), new Box(Theme.Dim) { Opacity = 0.45f }.Stretched());
        Add(youWinText.At(0, 706), youLoseText.At(0, 706), starsGroup.At(0, StarsY));

        // A guild war has no chest slots, so what is left moves to the middle.
        var board = Add(new Node { Y = isArena ? 0 : -90 });
        // Without scores the parchments have less to hold, so they shrink from 400 to 320.
        if (!isArena)
            Own.Height = Other.Height = 320;
        board.Add(Own.At(-228, 290), Other.At(228, 290), new Label("arena_versus", Theme.Banner.OfSize(64), 150, 96).At(0, 310));
        var takings = new Row(14, expGroup, goldGroup, stoneGroup, fameGroup, guildTokenGroup, chestGroup);
        var well = new Box(Theme.Well, 780, 170).Holding(takings);
        board.Add(new Panel(840, 370).At(0, -126).Holding(well.At(0, 70), Pass.At(0, -96)));

        Add(new Row(28, MenuButton, PlayAgain).At(0, -690), dungeonRewardDialog);
        // Created here because the host takes this view, which a property initialiser cannot refer
        // to. The scene requests the chest data only in the arena, so after a guild war the slots
        // are never listed.
        Chests = new ChestSlots(ChestSlotsHost.ResultScene(this)).HiddenUntilListed();
        Add(Chests.View.At(0, -464));
    }

    public Label youWinText { get; } = new Label("victory", Theme.Banner.OfSize(104), 800, 150).Hidden();
    public Label youLoseText { get; } = new Label("arena_defeat", Theme.Banner.OfSize(104).In(Theme.Lilac), 800, 150).Hidden();
    public StarsGroup starsGroup { get; } = new();
    public Parchment Own { get; } = new();
    public Parchment Other { get; } = new();

    public RewardTile expGroup { get; } = Tile("exp");
    public RewardTile goldGroup { get; } = Tile("gold");
    public RewardTile stoneGroup { get; } = Tile("stones");
    public RewardTile fameGroup { get; } = Tile("famePoints");
    public RewardTile guildTokenGroup { get; } = Tile("guildTokens");
    public RewardTile chestGroup { get; } = new RewardTile(TileSize).Hidden();

    public BattlePassPanel Pass { get; } = new() { OffersClaim = false };
    public ChestSlots Chests { get; }
    public DungeonRewardDialog dungeonRewardDialog { get; } = new();

    public TextButton MenuButton { get; } = new("arena_leave", Theme.PlainButton, 340, 112, "icons/back");
    /// <summary>
    /// This label stands after a guild war; in the arena the scene replaces it with "play_again" or
    /// "revenge".
    /// </summary>
    public TextButton PlayAgain { get; } = new("arena_back_to_war", Theme.GoldButton, 400, 112);

    /// <summary>
    /// The tile starts with an amount of 0, as in "0.gold", and gets its real one when the scene
    /// shows it.
    /// </summary>
    static RewardTile Tile(string word) => new RewardTile("0." + word, TileSize).Hidden();
}

/// <summary>One side of a finished battle: who it was and, in the arena, the new score and its change.</summary>
public sealed class Parchment : Box
{
    static readonly Color positiveColor = Color.Bytes(56, 222, 4);

    public Parchment() : base(Theme.Paper with { Trim = Theme.Gold, TrimWidth = 4 }, 370, 400)
    {
        // Built in the constructor because it holds ScoreText and ScoreChange, whose initialisers
        // have run by then.
        Scores = new Column(0, new Row(6, new Picture("icons/trophy", 46), ScoreText), ScoreChange).Hidden();
        Add(new Column(8, Avatar, NameText, Scores));
    }

    public AvatarView Avatar { get; } = new(170);
    public Label NameText { get; } = new(Theme.Written.OfSize(34), 330, 50);
    public Label ScoreText { get; } = new(Theme.Written);
    public Label ScoreChange { get; } = new(Theme.Body.OfSize(52), 300, 72);
    public Node Scores { get; }

    public void Set(string avatar, string name)
    {
        Avatar.Set(avatar);
        NameText.Text = name;
    }

    /// <summary>
    /// The caller decides isGain; it is not read from the change. After an arena fight that moved
    /// no points the opponent is passed as the gainer and reads "+0" in green, while the player
    /// reads "0" in white.
    /// </summary>
    public void ShowScore(int score, int change, bool isGain)
    {
        ScoreText.Text = $"({Numbers.Plain(score)})";
        ScoreChange.Text = (isGain ? "+" : "") + Numbers.Plain(change);
        ScoreChange.Color = isGain ? positiveColor : Color.White;
        Scores.Show();
    }
}

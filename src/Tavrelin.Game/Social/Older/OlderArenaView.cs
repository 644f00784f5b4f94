/*
 * Lays out the arena page once, in its constructor: title and player card, league badge and
 * buttons, then the leaderboard. What a caller wires or fills is public, while the card, badge and
 * league name are private and get their content through ShowPlayer alone.
 */
namespace Tavrelin.Game.Social;

/// <summary>The view of <see cref="ArenaManager"/>.</summary>
public sealed class OlderArenaView : Node
{
    readonly FighterCard card = new(560);
    readonly Picture playerRankBadge = new(320);
    readonly TitleRibbon playerRankName = new("", 400);

    public OlderArenaView() : base(Stage.Width, Stage.Height)
    {
        Add(new Backdrop("arena"), Top, new Panel(860, 148).At(0, 590).Holding(card.Dock(Side.Left, 6)));
        Add(new Shine(560).At(0, 300), playerRankBadge.At(0, 310), playerRankName.At(0, 100));
        Add(Rewards.At(-340, 300), Claim.At(340, 300), Swords.At(0, -30));
        Add(new Panel(860, 600).At(0, -470).Holding(Leaderboard, new TitleRibbon("arena_leaderboard").Dock(Side.Top, 0, -36)));
    }

    public TitleBar Top { get; } = new("arena_title");
    public FeatureButton Rewards { get; } = new("icons/trophy", "arena_tier_rewards");
    public FeatureButton Claim { get; } = new("icons/gift", "arena_season_prize");
    public SwordStrip Swords { get; } = new(SwordKind.Arena with { Format = TimeText.Minutes });
    public ListView Leaderboard { get; } = new(820, 480);

    /// <summary>
    /// The tier comes from the caller and is not worked out from the player; it picks both badge
    /// and league name, which therefore agree.
    /// </summary>
    public void ShowPlayer(PlayerData player, int tier)
    {
        card.Set(player);
        playerRankBadge.Sprite = GameArt.RankBadge("arena", tier);
        playerRankName.Label.Text = GameNames.League(tier);
    }
}

/*
 * Lays out the boss raid on top of the frame that RaidView builds, and adds the leaderboard with
 * the player's own line below it. ShowPlayer fills that line's picture, name and league from local
 * data, while BossMode writes playerRank and playerScore when it meets the player among the
 * entries.
 */
namespace Tavrelin.Game.Modes;

/// <summary>The boss raid's screen, with the league's leaderboard over the player's own line.</summary>
public sealed class BossModeView : RaidView
{
    readonly AvatarView playerThumbnail = new(80);
    readonly Picture playerRankBadge = new(92);
    readonly Label playerName = new(Theme.Body.Left, 300, 44), playerRankName = new(Theme.Body.In(Theme.Yellow).Right, 270, 44);

    public BossModeView() : base("boss_title", "bossraid")
    {
        Plate.Add(bossLevel.Dock(Side.TopRight, 28, 12));
        // Inside Foe, this button comes and goes with the boss. Those added to the screen itself
        // in the next step stay when there is none.
        Foe.Add(KillRewards.At(-366, 330));
        Add(nullText.At(0, 200), LeagueRewards.At(366, 500), Claim.At(366, 330), Swords.At(-220, ButtonRow));

        var own = new Box(Theme.ActiveCard, BoardWidth, 108);
        own.Add(playerThumbnail.Dock(Side.Left, 16), new Column(0, playerName, playerRank).Dock(Side.Left, 116));
        own.Add(new Column(0, playerRankName, playerScore).Dock(Side.Right, 116), playerRankBadge.Dock(Side.Right, 12));
        Board.Add(rankingBoard.Dock(Side.Top, 0, 12), own.Dock(Side.Bottom, 0, 18));
    }

    public Label bossLevel { get; } = new(Theme.Heading.In(Theme.Yellow).Right, 240, 58);
    public Label nullText { get; } = new Label("boss_none", Theme.Heading, 520, 200).Hidden();
    public FeatureButton KillRewards { get; } = new("icons/skull", "raid_kill_rewards");
    public FeatureButton LeagueRewards { get; } = new("icons/leaderboard", "boss_leagues");
    public FeatureButton Claim { get; } = new("icons/gift", "raid_rewards");
    public SwordStrip Swords { get; } = new(SwordKind.Boss) { SettlesEachReply = true };
    /// <summary>
    /// List and own line share the Board's height of 484: 12 + 338 above and 108 + 18 below leave 8
    /// between them.
    /// </summary>
    public ListView rankingBoard { get; } = new(BoardWidth + 16, 338, "raid_no_scores");
    public Label playerRank { get; } = new("boss_unranked", Theme.Caption.Left, 300, 36);
    public Label playerScore { get; } = new(Theme.Caption.Right, 270, 36);

    public void ShowPlayer(PlayerData player)
    {
        playerThumbnail.Set(player.avatar);
        playerName.Text = player.displayName;
        // The badge is set once per call, so a change of league needs another ShowPlayer to show
        // it.
        playerRankBadge.Sprite = GameArt.RankBadge("boss", player.bossModeRank);
        playerRankName.Bind(() => GameNames.League(player.bossModeRank));
    }
}

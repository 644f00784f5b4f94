/*
 * Shows the season rewards of each tier and highlights the player's own. The constructor builds
 * one row per tier, and Show refills those same rows on each opening.
 */
namespace Tavrelin.Game.Social;

/// <summary>What each tier earns at the end of a season, the highest first.</summary>
public sealed class ArenaRewardDialog : Dialog
{
    readonly List<(Picture Badge, PrizeRow Row)> rows = [];

    public ArenaRewardDialog() : base("arena_tier_rewards", 840)
    {
        Body.Gap = 12;
        for (var i = 0; i < ArenaTiers.Count; i++)
        {
            var row = Body.Add(new PrizeRow(InnerWidth, indent: 128));
            rows.Add((row.Add(new Picture(108).Dock(Side.Left, 12)), row));
        }
        Body.Add(new Label("arena_tier_rewards_hint", Theme.Note, InnerWidth));
    }

    public void Show(IEnumerable<ScriptData> tiers, int ownTier)
    {
        foreach (var entry in tiers)
        {
            var tier = entry.RequireInt("rank");
            // Rows run from the highest tier down: tier 6 is at index 0 and tier 1 at index 5. A
            // tier outside 1 to 6 has no row and would throw.
            var (badge, row) = rows[ArenaTiers.Count - tier];
            badge.Sprite = GameArt.RankBadge("arena", tier);
            row.Style = tier == ownTier ? Theme.ActiveCard : Theme.Card;
            row.Caption.Text = GameNames.League(tier);
            // Gold is cut to whole thousands, so 25000 reads "x25K", while other amounts appear in
            // full.
            row.Set(entry.GetStringList("rewards") ?? [], gold => $"x{gold / 1000}K", amount => $"x{amount}");
        }
        Show();
    }
}

/*
 * Shows one tier's rewards in three rows, with arrows to step between tiers. The dialog does not
 * know which tier comes next: the arrows run the two actions given to the constructor, and
 * ArenaManager answers with SetControls and then Fill.
 */
namespace Tavrelin.Game.Social;

/// <summary>One tier's season rewards, by brackets of places.</summary>
public sealed class BracketRewardDialog : Dialog
{
    readonly Picture badge = new(100);

    /// <summary>
    /// Both arrows use the same picture; a horizontal scale of -1 turns the right one round.
    /// </summary>
    public BracketRewardDialog(Action goLeft, Action goRight) : base("arena_tier_rewards", 840)
    {
        (leftArrow.Clicked, rightArrow.Clicked, rightArrow.Icon.Scale) = (goLeft, goRight, new(-1, 1));
        Body.Add(new Node(InnerWidth, 110).Holding(leftArrow.At(-150, 0), badge, rightArrow.At(150, 0)));
        arenaRewardBars = [.. Enumerable.Range(0, 3).Select(_ => Body.Add(new PrizeRow(InnerWidth, indent: 28)))];
    }

    public IconButton leftArrow { get; } = new("icons/back") { Name = "previousTier" };
    public IconButton rightArrow { get; } = new("icons/back") { Name = "nextTier" };
    public IReadOnlyList<PrizeRow> arenaRewardBars { get; }

    /// <summary>Nobody rises from the last tier or falls from the first, so those brackets are left out.</summary>
    public void SetControls(bool isFirst, bool isLast)
    {
        // The last row goes with the left arrow and the first with the right, so tier 1 hides the
        // left arrow and row 2. The middle row is not touched.
        leftArrow.Visible = arenaRewardBars[2].Visible = !isFirst;
        rightArrow.Visible = arenaRewardBars[0].Visible = !isLast;
    }

    public void Fill(int tier, IEnumerable<ScriptData> brackets)
    {
        Title.Text = GameNames.League(tier);
        badge.Sprite = GameArt.RankBadge("arena", tier);
        // Brackets pair with rows by order, so they must come with the rising one first. Zip stops
        // at the shorter side: two brackets leave the third row's content unchanged.
        foreach (var (row, bracket) in arenaRewardBars.Zip(brackets))
        {
            row.Caption.Text = $"{Terms.Translate("อันดับ ")}{bracket.RequireInt("fromRank")} - {bracket.RequireInt("toRank")}";
            row.Set(bracket.GetStringList("reward") ?? [], gold => gold < 1000 ? $"{gold}" : $"{gold / 1000}K", n => $"{n}");
        }
    }
}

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

    public void ShowPlayer(PlayerData player, int tier)
    {
        card.Set(player);
        playerRankBadge.Sprite = GameArt.RankBadge("arena", tier);
        playerRankName.Label.Text = GameNames.League(tier);
    }
}

/// <summary>Announces that the player has gone up or down a tier.</summary>
public sealed class TierChangeDialog : NoticeDialog
{
    readonly Picture badge = new(150);

    public TierChangeDialog() : base("arena_title") => Body.Insert(0, new Node(300, 200).Holding(new Shine(300), badge));

    public void Show(int change, int tier)
    {
        if (change is 1 or -1)
            Message.Term = change == 1 ? "ระดับเพิ่มขึ้น" : "ระดับลดลง";
        badge.Sprite = GameArt.RankBadge("arena", tier);
        Show();
    }
}

/// <summary>One tier's season rewards, by brackets of places.</summary>
public sealed class BracketRewardDialog : Dialog
{
    readonly Picture badge = new(100);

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
        leftArrow.Visible = arenaRewardBars[2].Visible = !isFirst;
        rightArrow.Visible = arenaRewardBars[0].Visible = !isLast;
    }

    public void Fill(int tier, IEnumerable<ScriptData> brackets)
    {
        Title.Text = GameNames.League(tier);
        badge.Sprite = GameArt.RankBadge("arena", tier);
        foreach (var (row, bracket) in arenaRewardBars.Zip(brackets))
        {
            row.Caption.Text = $"{Terms.Translate("อันดับ ")}{bracket.RequireInt("fromRank")} - {bracket.RequireInt("toRank")}";
            row.Set(bracket.GetStringList("reward") ?? [], gold => gold < 1000 ? $"{gold}" : $"{gold / 1000}K", n => $"{n}");
        }
    }
}

namespace Tavrelin.Game.Modes;

/// <summary>What each league of the boss raid pays at the season's end, to those who go up, stay and go down.</summary>
public sealed class BossLeagueDialog : Dialog
{
    readonly Picture badge = new(150);
    readonly Label league = new(Theme.Title, 480, 64);

    public BossLeagueDialog() : base("boss_league_rewards", 820)
    {
        leftArrow.Icon.Rotation = 180;
        var head = new Node(InnerWidth, 230).Holding(new Shine(260).At(0, 36), badge.At(0, 36), league.At(0, -82));
        Body.Add(head.Holding(leftArrow.Dock(Side.Left), rightArrow.Dock(Side.Right)));

        // As high as three bars in every league, so that the arrows stay under the pointer.
        Body.Add(new Column(14, [.. bossModeRewardBars]) { MinSize = new(0, 3 * 132 + 2 * 14) });
    }

    public IconButton leftArrow { get; } = new("icons/arrow");
    public IconButton rightArrow { get; } = new("icons/arrow");

    public IReadOnlyList<LeagueRewardBar> bossModeRewardBars { get; } =
        [new("boss_promoted", Theme.Good), new("boss_stays", Theme.Lilac), new("boss_relegated", Theme.Bad)];

    /// <summary>Nobody goes down from the lowest league, or up from the highest.</summary>
    public void SetArrowsAndBars(int rank, int leagues)
    {
        leftArrow.Visible = bossModeRewardBars[2].Visible = rank > 1;
        rightArrow.Visible = bossModeRewardBars[0].Visible = rank == 1 || rank < leagues;
    }

    public void ShowLeague(int rank, List<ScriptData> groups)
    {
        league.Text = GameNames.League(rank);
        badge.Sprite = GameArt.RankBadge("boss", rank);
        foreach (var (bar, group) in bossModeRewardBars.Zip(groups))
            bar.Set(group);
    }
}

/// <summary>A range of places, and what it is paid.</summary>
public sealed class LeagueRewardBar : Box
{
    readonly Label range = new(Theme.Body.OfSize(32).Left, 290, 50);
    readonly RewardTile gems = new("0.gems", 108), gold = new("0.gold", 108), tokens = new("0.bossTokens", 108);

    public LeagueRewardBar(string fateTerm, Color color) : base(Theme.Well, 748, 132)
    {
        Add(new Column(0, range, new Label(fateTerm, Theme.Caption.In(color).Left, 290, 38)).Dock(Side.Left, 26));
        Add(new Row(14, gems, gold, tokens).Dock(Side.Right, 16));
    }

    public static string GoldText(int amount) => amount >= 1000 ? $"{amount / 1000}K" : Numbers.Plain(amount);

    public void Set(ScriptData group)
    {
        range.Text = $"{Terms.Translate("อันดับ ")}{group.RequireInt("fromRank")} - {group.RequireInt("toRank")}";
        foreach (var reward in (group.GetStringList("reward") ?? []).Select(Reward.Parse))
        {
            var tile = reward.Is("gems") ? gems : reward.Is("gold") ? gold : reward.Is("bossTokens") ? tokens : null;
            tile?.Amount.Text = tile == gold ? GoldText(reward.Number) : Numbers.Plain(reward.Number);
        }
    }
}

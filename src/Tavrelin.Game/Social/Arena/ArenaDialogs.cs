/*
 * Holds the arena's dialogs: the season prizes of each tier, the leaderboard and the offer to
 * fight for a gem. The first two are filled from backend records by their own Show overloads,
 * which end by opening the popup. PrizeRow turns reward strings into amounts on three fixed tiles,
 * and leaderboard rows lead on to the player details in UIManager.
 */
namespace Tavrelin.Game.Social;

/// <summary>What each tier earns at the end of a season, the highest first.</summary>
public sealed class ArenaRewardDialog : Dialog
{
    readonly List<(Picture Badge, PrizeRow Row)> rows = [];

    public ArenaRewardDialog() : base("arena_tier_rewards", 840)
    {
        Body.Gap = 12;
        // Builds one row per tier up front; Show only refills them and relies on there being
        // exactly ArenaTiers.Count.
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
            // The highest tier comes first: tier ArenaTiers.Count takes row 0 and tier 1 the last
            // row. A tier outside that range makes the index throw.
            var (badge, row) = rows[ArenaTiers.Count - tier];
            badge.Sprite = GameArt.RankBadge("arena", tier);
            row.Style = tier == ownTier ? Theme.ActiveCard : Theme.Card;
            row.Caption.Text = GameNames.League(tier);
            // Gold is written in whole thousands, so 25000 reads "x25K", while the other amounts
            // are written in full.
            row.Set(entry.GetStringList("rewards") ?? [], gold => $"x{gold / 1000}K", amount => $"x{amount}");
        }
        Show();
    }
}

/// <summary>A caption and the gold, gems and arena tokens that go with it.</summary>
public sealed class PrizeRow : Box
{
    public PrizeRow(float width, float indent) : base(Theme.Card, width, 132)
    {
        // The 400 leaves room at the right for the three tiles of 112 and the space around them.
        Caption = Add(new Label(Theme.Body.Left, width - indent - 400, 80).Dock(Side.Left, indent));
        Add(new Row(14, Gold, Gems, Tokens).Dock(Side.Right, 16));
    }

    public Label Caption { get; }
    public RewardTile Gold { get; } = Tile("gold");
    public RewardTile Gems { get; } = Tile("gems");
    public RewardTile Tokens { get; } = Tile("arenaTokens");

    public void Set(IEnumerable<string> rewards, Func<int, string> goldText, Func<int, string> otherText)
    {
        foreach (var reward in rewards.Select(Reward.Parse))
        {
            // A word without a tile gives null and is passed over. A tile that the rewards do not
            // mention keeps its former text.
            var tile = reward.Word switch { "gold" => Gold, "gems" => Gems, "arenaTokens" => Tokens, _ => null };
            tile?.Amount.Text = (tile == Gold ? goldText : otherText)(reward.Number);
        }
    }

    /// <summary>
    /// "0.gold" has the form of an amount reward, which gives the tile its icon; the text stays
    /// empty until Set writes the real amount.
    /// </summary>
    static RewardTile Tile(string word) => new("0." + word, 112, hasPlate: false) { Amount = { Text = "" } };
}

/// <summary>The season's best players. A row opens that player's details.</summary>
public sealed class ArenaLeaderboardDialog : Dialog
{
    public ArenaLeaderboardDialog() : base("arena_leaderboard", 850) => List = Body.Add(new ListView(InnerWidth, 1130));

    public ListView List { get; }

    public void Show(IEnumerable<ScriptData> entries)
    {
        List.Fill(entries.Select(RowOf));
        // The list is reused, so it is put back to the top instead of opening where the player
        // last left it.
        List.Offset = 0;
        Show();
    }

    /// <summary>
    /// The place is the zero-based index plus one, so the entries must arrive with the best player
    /// first. A missing score counts as 1000 and missing experience as 0.
    /// </summary>
    LeaderboardRow RowOf(ScriptData entry, int index)
    {
        var playerID = entry.GetString("playerID");
        var isOwn = playerID == BackendManager.instance.playerData.playerID;
        var row = new LeaderboardRow(
            index + 1, entry.GetString("playerName") ?? "", entry.GetInt("score") ?? 1000, isOwn: isOwn, width: InnerWidth - 12);
        row.Clicked = () =>
        {
            // Closes the leaderboard before the details open, so that the two are not stacked.
            Hide();
            UIManager.instance.ShowPlayerDetailDialog(playerID, entry);
        };
        return row.WithAvatar(entry.GetString("avatar"), Rank.FromExp(entry.GetInt("exp") ?? 0));
    }
}

/// <summary>Offers a fight for a gem to a player who has no sword left.</summary>
public sealed class ContinueArenaDialog : Dialog
{
    public ContinueArenaDialog() : base("arena_no_swords_title", 720)
    {
        Body.Add(PictureDialog.Showpiece("icons/arenaswords"));
        AddText("arena_no_swords_text");
        // The button only displays the price of one gem; nothing in this dialog takes the gem or
        // starts the fight.
        Body.Add(useGemToPlayButton).Price.Amount = 1;
    }

    public PriceButton useGemToPlayButton { get; } = new("gems", "arena_fight_anyway", width: 360, height: 120);
}

namespace Tavrelin.Game.Modes;

/// <summary>The result of a boss raid or a titan battle, under the monster that was fought.</summary>
public sealed class RaidResultView : Node
{
    public const float StarsY = 512;

    const float TileSize = 128;

    readonly Backdrop scenery = new("bossraid");
    readonly MonsterStand foe = new(420, hasPedestal: false);
    readonly Label noRewards = new("raid_result_no_rewards", Theme.Body.In(Theme.Lilac), 700, 120);
    readonly Dictionary<string, RewardTile> amounts = Words.ToDictionary(word => word, _ => new RewardTile(TileSize).Hidden());
    readonly Row itemGetGroup = new(14);

    public RaidResultView() : base(Stage.Width, Stage.Height)
    {
        itemGetGroup.Hide();
        var takings = new Box(Theme.Well, 780, 190).Holding(noRewards, new Row(14, [.. amounts.Values, itemGetGroup]));
        Add(scenery, foe.At(0, 190), new Label("raid_result_title", Theme.Banner, 840, 140).At(0, 680), starsGroup.At(0, StarsY));
        Add(new Panel(840, 520).At(0, -330), scoreText.At(0, -160), takings.At(0, -320), Pass.At(0, -500));
        Add(new Row(24, Home, Again).At(0, -692));
    }

    /// <summary>The resources that a raid can pay.</summary>
    public static IReadOnlyList<string> Words { get; } = ["exp", "gold", "gems", "stones", "bossTokens", "guildTokens"];

    public StarsGroup starsGroup { get; } = new();
    public Label scoreText { get; } = new(Theme.Banner.OfSize(72), 760, 110);
    public BattlePassPanel Pass { get; } = new();
    public TextButton Home { get; } = new("menu_home", Theme.PlainButton, 340, 112, "icons/home");
    public TextButton Again { get; } = new("raid_again", Theme.GoldButton, 440, 112, "icons/attack");

    /// <summary>Sets the scene for the mode that was fought, with the swords that are left for another try.</summary>
    public void ShowFoe(bool isTitan, string? shortCode)
    {
        scenery.Place = isTitan ? "titan" : "bossraid";
        foe.Set(shortCode);
        SwordCountdown swordText = isTitan ? new TitanSwordCountDownText() : new BossModeSwordCountDownText();
        Add(swordText.OnCapsule().At(0, -66));
    }

    /// <summary>An amount has one tile, which a later one of its kind takes over. The two kinds of token share a place.</summary>
    public RewardTile ShowReward(Reward reward)
    {
        noRewards.Hide();
        if (reward.Is("bossTokens") || reward.Is("guildTokens"))
            amounts["bossTokens"].Visible = amounts["guildTokens"].Visible = false;
        itemGetGroup.Visible |= reward.Kind == RewardKind.Equipment;
        var tile = reward.Kind == RewardKind.Equipment ? itemGetGroup.Add(new RewardTile(TileSize)) : amounts[reward.Word];
        tile.Set(reward);
        tile.Show();
        return tile;
    }
}

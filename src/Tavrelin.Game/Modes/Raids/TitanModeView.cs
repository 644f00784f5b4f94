namespace Tavrelin.Game.Modes;

/// <summary>The titan's screen, with the damage that each member of the guild has dealt.</summary>
public sealed class TitanModeView : RaidView
{
    public TitanModeView() : base("titan_title", "titan")
    {
        var swords = new SwordRow(SwordKind.Titan) { SpentTint = Color.Bytes(150, 150, 150) };
        swordText = new TitanSwordCountDownText(swords);
        Add(new Row(10, new Box(Theme.Pill).Stretched(), swords, swordText) { Padding = new(22, 8) }.At(-220, ButtonRow));
        Add(Claim.At(366, 500));
        Plate.Add(titanStars.Dock(Side.TopRight, 24, 18));
        Board.Add(new Label("titan_damage", Theme.Heading.OfSize(32).In(Theme.Yellow), BoardWidth, 52).Dock(Side.Top, 0, 14));
        Board.Add(leaderboard.Dock(Side.Bottom, 0, 14));
    }

    public StarRow titanStars { get; } = new(46);
    public FeatureButton Claim { get; } = new("icons/gift", "raid_rewards");
    public TitanSwordCountDownText swordText { get; }
    public ListView leaderboard { get; } = new(BoardWidth + 16, 404, "raid_no_scores");

    public static Node Line(int place, string name, int damage, bool isOwn) =>
        new Box(isOwn ? Theme.ActiveCard : Theme.Card, BoardWidth, 68).Holding(
            new Label(Theme.Body.Left, 520, 48) { Text = $"{place}. {name}" }.Dock(Side.Left, 26),
            new CurrencyLabel("attack") { Amount = damage }.Dock(Side.Right, 24));
}

/// <summary>The countdown to the next titan sword.</summary>
public sealed class TitanSwordCountDownText(SwordRow swords) : SwordCountdown(swords, Theme.Body, 130, 44)
{
    // Each time, not only the first: the count stops with its screen, and would come back standing still.
    protected override void OnShown() => Restart();

    protected override void OnStarted() { }
}

/// <summary>The countdown to the next boss sword, for any screen but the raid's, which counts by itself.</summary>
public sealed class BossModeSwordCountDownText()
    : SwordCountdown(new SwordRow(SwordKind.Boss) { SpentTint = Color.Bytes(150, 150, 150) }, Theme.Body, 130, 44);

using System.Globalization;

namespace Tavrelin.Game.Battle;

/// <summary>The bar under an enemy: its hit points, its element with the turns until it strikes, and its level.</summary>
public sealed class EnemyHpBar : Node
{
    const float Rim = 4;

    readonly Box loss;
    readonly Box badge;
    readonly Picture warning;
    Routine? change;

    /// <param name="drop">How far below its place the bar is drawn.</param>
    EnemyHpBar(float width, float badgeSize = 52, float barHeight = 30, float drop = 0, bool isCompact = false)
        : base(width, badgeSize)
    {
        Drop = drop;
        badge = new(BadgeStyle(null, badgeSize), badgeSize, badgeSize);
        warning = new("effects/glow", badgeSize * 2.6f) { Tint = Color.Hex(0xff3b30), Visible = false };
        Countdown = new(Theme.Body.OfSize(badgeSize * 0.58f), badgeSize, badgeSize);
        var radius = barHeight / 2 - Rim;
        var trackWidth = width - badgeSize + 10;
        var track = new Box(Theme.Plate(Color.Hex(0x171126), Color.Hex(0x171126), barHeight / 2), trackWidth, barHeight);
        loss = new Box(new(Color.Hex(0xfff1c4)) { Radius = radius }).Stretched(Rim);
        Gauge = new Box(new(Color.Hex(0xff8a7a), Color.Hex(0xd9304a)) { Radius = radius, Gloss = 0.4f }).Stretched(Rim);
        loss.FillAmount = 0;
        var badgeX = (badgeSize - width) / 2;
        var infoSize = isCompact ? 28 : 34;
        Add(
            warning.At(badgeX, drop),
            track.Holding(loss, Gauge).At((width - trackWidth) / 2, drop),
            badge.Holding(Countdown).At(badgeX, drop),
            InfoButton.Holding(new Picture("icons/info", infoSize)).At(width / 2 - (isCompact ? infoSize / 2 : 6), drop).Hidden());
        // A crowded field has no room below the bar, so the level is written on it.
        LevelText = new Label(Theme.Body.OfSize(isCompact ? 18 : 22));
        Add(LevelText.At(isCompact ? 6 : badgeSize / 4, drop - (isCompact ? 0 : barHeight - 2)).Hidden());
    }

    /// <summary>How far below its place the bar is drawn.</summary>
    public float Drop { get; }

    public Graphic Gauge { get; }
    public Label Countdown { get; }

    /// <summary>Hidden until the enemy turns out to have a skill.</summary>
    public Button InfoButton { get; } = new(64, 64);
    public Label LevelText { get; }

    /// <summary>For three enemies or more: slimmer, and lower, to leave the line below the feet to the badges.</summary>
    public static EnemyHpBar Normal() =>
        new(144, EnemyBadges.BarBadge, EnemyBadges.BarHeight, EnemyBadges.BarY - EnemyBadges.BarPlace, isCompact: true);

    public static EnemyHpBar Miniboss() => new(270);

    public static EnemyHpBar Boss() => new(460);

    public void ShowElement(string? element) => badge.Style = BadgeStyle(element, badge.Width);

    public void ShowLevel(int level)
    {
        LevelText.Text = Terms.Translate("level_short") + level.ToString(CultureInfo.InvariantCulture);
        LevelText.Show();
    }

    /// <summary>Shows the turns until the strike; the badge throbs when it comes next turn.</summary>
    public void ShowCountdown(int turns)
    {
        Countdown.Text = turns.ToString(CultureInfo.InvariantCulture);
        warning.Visible = turns <= 1;
        Tween(0.3f, t => badge.Emphasis = float.Lerp(1.4f, 1, t), Ease.Out);
    }

    /// <summary>Moves the gauge to a share of its length. What was just lost lingers in a pale colour.</summary>
    public void ShowShare(float target, float seconds)
    {
        change?.Stop();
        var (start, lossStart) = (Gauge.FillAmount, Math.Max(Gauge.FillAmount, loss.FillAmount));
        change = Tween(seconds, t =>
        {
            Gauge.FillAmount = float.Lerp(start, target, t);
            loss.FillAmount = t < 1 ? float.Lerp(lossStart, target, MathF.Pow(t, 4)) : 0;
        });
    }

    public void FadeOut(float seconds)
    {
        IgnoresPointer = true;
        this.FadeTo(0, seconds);
        After(seconds, Destroy);
    }

    protected override void Update(float seconds) => warning.Opacity = 0.7f + 0.3f * (float)Math.Sin(Stage.Time * 7);

    static BoxStyle BadgeStyle(string? element, float size)
    {
        var colors = ElementPalette.Of(element);
        return new(colors.Base, colors.Shade) { Radius = size / 2, Outline = Theme.Ink, OutlineWidth = Rim, Gloss = 0.3f };
    }
}

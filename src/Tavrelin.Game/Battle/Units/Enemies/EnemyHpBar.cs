using System.Globalization;

namespace Tavrelin.Game.Battle;

/// <summary>The bar under an enemy: its hit points, its element with the turns until it strikes, and its level.</summary>
public sealed class EnemyHpBar : Node
{
    const float BarHeight = 30, BadgeSize = 52, Rim = 4;

    readonly Box loss;
    readonly Box badge = new(BadgeStyle(null), BadgeSize, BadgeSize);
    readonly Picture warning = new("effects/glow", BadgeSize * 2.6f) { Tint = Color.Hex(0xff3b30), Visible = false };
    Routine? change;

    EnemyHpBar(float width) : base(width, BadgeSize)
    {
        var trackWidth = width - BadgeSize + 10;
        var track = new Box(Theme.Plate(Color.Hex(0x171126), Color.Hex(0x171126), BarHeight / 2), trackWidth, BarHeight);
        loss = new Box(new(Color.Hex(0xfff1c4)) { Radius = 11 }).Stretched(Rim);
        Gauge = new Box(new(Color.Hex(0xff8a7a), Color.Hex(0xd9304a)) { Radius = 11, Gloss = 0.4f }).Stretched(Rim);
        loss.FillAmount = 0;
        var badgeX = (BadgeSize - width) / 2;
        Add(
            warning.At(badgeX, 0),
            track.Holding(loss, Gauge).At((width - trackWidth) / 2, 0),
            badge.Holding(Countdown).At(badgeX, 0),
            InfoButton.Holding(new Picture("icons/info", 34)).At(width / 2 - 6, 0).Hidden(),
            LevelText.At(BadgeSize / 4, -BarHeight + 2).Hidden());
    }

    public Graphic Gauge { get; }
    public Label Countdown { get; } = new(Theme.Body.OfSize(30), BadgeSize, BadgeSize);

    /// <summary>Hidden until the enemy turns out to have a skill.</summary>
    public Button InfoButton { get; } = new(64, 64);
    public Label LevelText { get; } = new(Theme.Body.OfSize(22));

    public static EnemyHpBar Normal() => new(152);

    public static EnemyHpBar Miniboss() => new(270);

    public static EnemyHpBar Boss() => new(460);

    public void ShowElement(string? element) => badge.Style = BadgeStyle(element);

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

    static BoxStyle BadgeStyle(string? element)
    {
        var colors = ElementPalette.Of(element);
        return new(colors.Base, colors.Shade) { Radius = BadgeSize / 2, Outline = Theme.Ink, OutlineWidth = Rim, Gloss = 0.3f };
    }
}

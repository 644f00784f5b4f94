/*
 * Lays out the wheel and the controls around it, and draws each sector's prize. The constructor
 * places the prizes on Circle at the angles that WheelMath gives, so turning Circle by AngleOf(i)
 * brings prize i under the pointer. The controller fills the prizes through WheelPrize.Set and
 * switches between price, free mark and countdown.
 */
namespace Tavrelin.Game.Economy;

/// <summary>The wheel under its pointer, the player's chips and the spin button.</summary>
public sealed class WheelView : ShopFrame
{
    const float WheelSize = 820, WheelY = 60, PrizeRadius = 262;

    public WheelView() : base("shop_wheel", "SunshineTown")
    {
        Circle.Add(new Picture("wheel/disc", WheelSize));
        foreach (var (index, prize) in Prizes.Index())
        {
            // Sine for x and cosine for y measure the angle clockwise from the top. Prize 0 at 45
            // degrees lands at about (185, 185), the upper right; prize 7 at 360 degrees lies at
            // the top. The opposite rotation leaves a prize upright once the disc has turned it to
            // the pointer.
            var angle = WheelMath.AngleOf(index);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            prize.Rotation = -angle;
            Circle.Add(prize.At(sin * PrizeRadius, cos * PrizeRadius));
        }
        Insert(2, new Shine(1300).At(0, WheelY));
        Add(Circle.At(0, WheelY), new Picture("wheel/rim", WheelSize).At(0, WheelY), Pointer.At(0, WheelY + 392));

        var chips = new CurrencyLabel("spinchips", 38);
        currentChipsText = chips.Label;
        TurnButton.Label.Style = Theme.Heading;
        // The mark shares the price's parent, so it can stand in for the price when a spin is
        // free. It starts hidden, like the countdown.
        TurnButton.Price.Parent!.Add(FreeMark);
        Add(TurnButton.At(0, -450), new Box(Theme.Pill, 180, 76).Holding(chips).At(-330, -450));
        Add(Countdown.Holding(countDownNextFreeSpinText).At(0, -572).Hidden());
    }

    public Node Circle { get; } = new(WheelSize, WheelSize);
    public Picture Pointer { get; } = new("wheel/pointer", 116);
    public IReadOnlyList<WheelPrize> Prizes { get; } =
        [.. Enumerable.Range(0, WheelMath.SectorCount).Select(_ => new WheelPrize())];

    public PriceButton TurnButton { get; } = new("spinchips", "wheel_spin", width: 400, height: 136);
    public Label FreeMark { get; } = new Label("FREE", Theme.Body).Hidden();
    public Label costText => TurnButton.Price.Label;
    public Label currentChipsText { get; }

    public Box Countdown { get; } = new(Theme.Pill, 560, 62);
    public Label countDownNextFreeSpinText { get; } = new(Theme.Body, 520, 50);
}

/// <summary>What one sector shows: the prize, its amount and its chance.</summary>
public sealed class WheelPrize : Node
{
    readonly Picture icon = new("icons/gift", 88);
    readonly Box plate = new(Theme.Pill with { Radius = 22 }, 124, 78);
    readonly Label amount = new(Theme.Body.OfSize(32), 112, 42), chance = new(Theme.Caption.In(Theme.Yellow), 100, 30);

    public WheelPrize() =>
        Add(plate.Holding(amount.At(0, 14), chance.At(0, -19)).At(0, -50), icon.At(0, 34));

    public void Set(Sector sector)
    {
        // The amount comes before the word: "100.gold" gives "100" and "gold".
        var parts = sector.item.Split('.');
        // Any other word, or an item without a dot, leaves the icon as it is, at first the gift.
        if (parts is [_, "gold" or "gems" or "stones" or "legendaryOrbs", ..])
            icon.Sprite = GameArt.Resource(parts[1]);
        amount.Text = parts[0];
        // The invariant format keeps a decimal point in every language, and drops a zero: 12.5
        // gives "12.5%", 10 gives "10%".
        chance.Text = FormattableString.Invariant($"{sector.chance:0.#}%");
    }
}

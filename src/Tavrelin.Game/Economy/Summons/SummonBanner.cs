namespace Tavrelin.Game.Economy;

/// <summary>
/// The banner of one kind of summon: its crystal, a monster it may call, the player's balance and two buttons. The tutorial's hand
/// comes down on the left button, so the balance stands over the right one, with the monster above it.
/// </summary>
public sealed class SummonBanner : HallBanner
{
    const float CrystalLargest = 300, MonsterSize = 240, BalanceHeight = 56;

    public SummonBanner(string kind, string place, string currency, string monster, float height)
        : base(place, SummonKind.TitleTerm(kind), SummonKind.TitleTerm(kind) + "_blurb", height)
    {
        Kind = kind;
        Blurb.Sized(360, height - 300);
        var balance = new CurrencyLabel(currency);
        Balance = balance.Label;
        var (size, middle) = (Math.Min(height * 0.62f, CrystalLargest), height * 0.14f);
        var crystal = new Picture(SummonKind.Crystal(kind), size).With(new ScaleUpAndDown { time = 1.4f, end = 1.06f });
        Add(new Shine(size * 1.1f, SummonKind.Light(kind)).At(305, middle), crystal.At(305, middle));
        var balanceY = ButtonsY + 66 + BalanceHeight / 2;
        var feet = balanceY + BalanceHeight / 2 + 8;
        Add(new Picture(MonsterSize) { Sprite = MonsterList.instance.GetSprite(monster) }.At(116, feet + MonsterSize / 2));
        Add(new Box(Theme.Pill, 200, BalanceHeight).Holding(balance).At(66, balanceY), Rates.At(322, ButtonsY));
    }

    public string Kind { get; }

    public Label Balance { get; }

    public TextButton Rates { get; } = new("summon_rates", width: 160, height: 72);

    float ButtonsY => 74 - Height / 2;

    public void Offer(Button left, Button right) => Add(left.At(-250, ButtonsY), right.At(66, ButtonsY));
}

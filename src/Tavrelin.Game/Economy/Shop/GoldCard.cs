namespace Tavrelin.Game.Economy;

/// <summary>One gold package. It is hidden until the backend has priced it.</summary>
public sealed class GoldCard : Box
{
    public GoldCard(int index) : base(Theme.Card, 276, 362)
    {
        Add(new Picture("effects/glow", 270) { Tint = Theme.Yellow, Opacity = 0.2f + 0.1f * index }.At(0, 70));
        Add(new Picture(GoldExchange.Pile(index), 160 + 8 * index).At(0, 70), Gold.At(0, -52), Buy.Dock(Side.Bottom, 0, 14));
        Hide();
    }

    public Label Gold { get; } = new(Theme.Heading.In(Theme.Yellow), 250, 52);

    public BuyButton Buy { get; } = new("gems", 236);
}

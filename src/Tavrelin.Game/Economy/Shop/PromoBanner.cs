namespace Tavrelin.Game.Economy;

/// <summary>A banner with a shining picture and the button that it advertises.</summary>
public sealed class PromoBanner : HallBanner
{
    /// <param name="term">The title; the line under it is the same term with "_blurb".</param>
    public PromoBanner(string place, string term, string picture, float height, Button? action = null)
        : base(place, term, term + "_blurb", height)
    {
        var size = Math.Min(height * 0.8f, 250);
        var glow = new Node { ClipRadius = 26 }.Stretched(8).Holding(new Shine(size * 1.7f).At(295, 0));
        Add(glow, new Picture(picture, size).With(new ScaleUpAndDown { time = 1.4f, end = 1.06f }).At(295, 0));
        Blurb.Sized(540, Math.Max(40, height - (action is null ? 100 : 190))).Dock(Side.TopLeft, 32, 80);
        if (action is not null)
            Add(action.Dock(Side.BottomLeft, 30, 22));
    }
}

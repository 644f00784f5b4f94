namespace Tavrelin.Game.Economy;

/// <summary>One entry of the hall's list: a framed landscape with a title and a line about it.</summary>
public class HallBanner : Box
{
    const float BannerWidth = 860;

    public HallBanner(string place, string titleTerm, string blurbTerm, float height) : base(Theme.Panel, BannerWidth, height)
    {
        var shade = new BoxStyle(Theme.Ink.WithAlpha(0.35f), Theme.Ink.WithAlpha(0.8f));
        Add(new Backdrop(place, BannerWidth - 16, height - 16) { ClipRadius = 26 }.Holding(new Box(shade).Stretched()));
        Add(new Label(titleTerm, Theme.Title.OfSize(44).Left, 480, 60) { Layer = 1 }.Dock(Side.TopLeft, 32, 20));
        Blurb = Add(new Label(blurbTerm, Theme.Body.OfSize(26).Left.AtTop, 410, 76) { Layer = 1 }.Dock(Side.TopLeft, 32, 84));
    }

    public Label Blurb { get; }
}

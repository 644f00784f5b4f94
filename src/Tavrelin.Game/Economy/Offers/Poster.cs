namespace Tavrelin.Game.Economy;

/// <summary>An offer that fills a page: a title, a shining picture, what it holds and its button.</summary>
public sealed class Poster : Box
{
    /// <param name="term">The title; the line under it is the same term with "_blurb".</param>
    public Poster(string place, string term, string picture, IEnumerable<string> rewards, Button action)
        : base(Theme.Panel, 840, 1000)
    {
        var shade = new Box(new(Theme.Ink.WithAlpha(0.3f), Theme.Ink.WithAlpha(0.85f))).Stretched();
        Add(new Backdrop(place, Width - 16, Height - 16) { ClipRadius = 26 }.Holding(shade, new Shine(720).At(0, 90)));
        Add(new Label(term, Theme.Banner.OfSize(64), 760, 90).At(0, 420));
        Add(new Label(term + "_blurb", Theme.Body, 720, 84).At(0, 330));
        Add(new Picture(picture, 360).With(new ScaleUpAndDown { time = 1.4f, end = 1.06f }).At(0, 90));
        Add(RewardTile.RowOf(rewards, 160, 20).At(0, -225), action.At(0, -400));
    }
}

namespace Tavrelin.Game.Economy;

/// <summary>A list of goals, each with a reward on the free track and one on the premium track.</summary>
public class TrackView : ShopPageView
{
    const float HeadHeight = 236;

    public TrackView(ShopTab tab, string titleTerm, string place, string icon) : base(tab, titleTerm, place)
    {
        Head.Add(new Picture(icon, 124).Dock(Side.Left, 22));
        var columns = new Box(Theme.Pill, 860, 54).Holding(
            new Label("pass_free_track", Theme.Body, 260, 44).At(TrackRow.FreeX, 0),
            new Label("pass_premium_track", Theme.Body.In(Theme.Yellow), 260, 44).At(TrackRow.PremiumX, 0));
        Page.Add(new Column(10, Head, columns).Dock(Side.Top, 0, 4), content.Dock(Side.Bottom));
    }

    public ListView content { get; } = new(Stage.Width, PageHeight - HeadHeight);

    protected Panel Head { get; } = new(860, 164);
}

/*
 * Lays pages out in a row and slides them so that the current one sits in the middle. Move changes
 * currentPage first, then starts one movement for each page towards the place that PlaceOf derives
 * from it. While pages slide, the menu's transparent panel is shown over the screen to hold back
 * clicks. Dots and arrows are refreshed from currentPage after each move and on each showing.
 */
namespace Tavrelin.Game.Economy;

/// <summary>A carousel of offers, turned by two arrows, with a dot for each page. It stops at both ends.</summary>
public sealed class OfferManager : Node
{
    const float PageDistance = 900, DotDistance = 50, TurnSeconds = 0.5f;

    public readonly Color dotInactiveColor = Color.Bytes(103, 103, 103);

    public int currentPage;

    public OfferManager(params ReadOnlySpan<Node> pages) : base(Stage.Width, 1120)
    {
        foreach (var page in pages)
            cover.Add(page.At(cover.Children.Count * PageDistance, 0));
        Previous.Clicked = () => Move("left");
        Next.Clicked = () => Move("right");
        Previous.Icon.Rotation = 180;
        var band = new Box(Theme.Pill, 40 + pages.Length * DotDistance, 56).Holding(pageSlider);
        Add(cover.At(0, 60), new Row(30, Previous, band, Next).Dock(Side.Bottom, 0, 10));
    }

    public Node cover { get; } = new();
    public Node pageSlider { get; } = new();
    public IconButton Previous { get; } = new("icons/arrow");
    public IconButton Next { get; } = new("icons/arrow");

    static Node Blocker => Menu.unclickableTransparentPanel;

    public void Move(string direction)
    {
        var step = direction switch
        {
            "right" => 1,
            "left" => -1,
            _ => 0,
        };
        // Past either end the lookup yields null, so the page stays where it is.
        if (step != 0 && cover.Children.ElementAtOrDefault(currentPage + step) is not null)
        {
            currentPage += step;
            Blocker.Show();
            foreach (var (index, page) in cover.Children.Index())
                Run(SmoothMovement(page, PlaceOf(index), TurnSeconds));
        }
        ShowCurrentPage();
    }

    public IEnumerable<Wait> SmoothMovement(Node page, Vector2 end, float time)
    {
        var start = page.Position;
        yield return Wait.Tween(time, share => page.Position = Vector2.Lerp(start, end, share));
        // Each page's movement does this; they share one duration, so the panel goes when the turn
        // ends.
        Blocker.Hide();
    }

    protected override void OnShown()
    {
        pageSlider.DestroyChildren();
        foreach (var (index, page) in cover.Children.Index())
        {
            // Leaving the screen may have cut a turn short.
            page.Position = PlaceOf(index);
            // Centres the dots: three pages give -50, 0 and 50.
            var x = (index - cover.Children.Count / 2f + 0.5f) * DotDistance;
            pageSlider.Add(new Box(new(Color.White) { Radius = 99 }, 22, 22).At(x, 0));
        }
        ShowCurrentPage();
    }

    /// <summary>
    /// With page 1 current, page 0 stands at -900 and page 2 at 900.
    /// </summary>
    Vector2 PlaceOf(int index) => new((index - currentPage) * PageDistance, 0);

    void ShowCurrentPage()
    {
        foreach (var (index, dot) in pageSlider.Children.Index())
            dot.Tint = index == currentPage ? Color.White : dotInactiveColor;
        Previous.Interactable = currentPage > 0;
        Next.Interactable = currentPage < cover.Children.Count - 1;
    }
}

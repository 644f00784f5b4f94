namespace Tavrelin.Game.Look;

/// <summary>A plate that stops the pointer.</summary>
public class Panel : Box
{
    public Panel(float width = 0, float height = 0, BoxStyle? style = null) : base(style ?? Theme.Panel, width, height) =>
        BlocksPointer = true;
}

/// <summary>The scenery behind a screen: one picture of "places/", or a layered place by its name.</summary>
public sealed class Backdrop : Node
{
    readonly Picture far = new Picture(0) { Fit = Fit.Cover }.Stretched();
    readonly Picture near = new Picture(0) { Fit = Fit.Cover }.Stretched();

    /// <summary>A smaller backdrop shows the middle band of the scenery.</summary>
    public Backdrop(string place = "menu", float width = Stage.Width, float height = Stage.Height) : base(width, height)
    {
        Add(far, near);
        Place = place;
    }

    /// <summary>A name that is no place, as one from outside may be, shows the menu's scenery.</summary>
    public string Place
    {
        get;
        set
        {
            field = value;
            var resources = Stage.Resources;
            far.Sprite = resources.Find($"BackgroundImages/{value}/layer0")
                ?? resources.Find("places/" + value)
                ?? Missing(value);
            near.Sprite = resources.Find($"BackgroundImages/{value}/layer1");
        }
    }

    static Sprite? Missing(string place)
    {
        Stage.Log.Error($"There is no place \"{place}\".");
        return Stage.Resources.Load("places/menu");
    }
}

/// <summary>A title on a ribbon.</summary>
public sealed class TitleRibbon : Box
{
    public TitleRibbon(string term, float width = 520) : base(Theme.Ribbon, width, 92) =>
        Label = Add(new Label(term, Theme.Title.OfSize(42), width - 48, 76));

    public Label Label { get; }
}

/// <summary>The top of a screen: the way back and the title.</summary>
public sealed class TitleBar : Node
{
    public const float BarHeight = 124;

    public TitleBar(string term, Action? back = null) : base(Stage.Width, BarHeight)
    {
        this.Dock(Side.Top);
        Back = Add(new IconButton("icons/back") { Clicked = back }.Dock(Side.Left, 22));
        Title = Add(new TitleRibbon(term)).Label;
    }

    public IconButton Back { get; }
    public Label Title { get; }
}

/// <summary>A scrolling list that says so when it is empty.</summary>
public class ListView : ScrollView
{
    /// <param name="content">A column unless another layout, such as a grid, is given.</param>
    public ListView(float width, float height, string emptyTerm = "nothing_here_yet", Node? content = null)
        : base(width, height, content ?? new Column(12) { Padding = new(0, 10) }) =>
        EmptyNote = Add(new Label(emptyTerm, Theme.Body.In(Theme.Lilac), width - 80).Hidden());

    public Label EmptyNote { get; }

    /// <summary>Replaces the rows.</summary>
    public void Fill(IEnumerable<Node> rows)
    {
        Content.DestroyChildren();
        Content.AddAll([.. rows]);
        EmptyNote.Visible = Content.Children.Count == 0;
    }
}

/// <summary>Turning rays and a glow, to put behind a prize.</summary>
public sealed class Shine : Node
{
    readonly Picture rays;

    public Shine(float size, Color? color = null) : base(size, size)
    {
        Tint = color ?? Theme.Yellow;
        Add(new Picture("effects/glow", size) { Opacity = 0.7f });
        rays = Add(new Picture("effects/rays", size) { Opacity = 0.6f });
    }

    protected override void Update(float seconds) => rays.Rotation -= 14 * seconds;
}

/*
 * Lays out the book's tabs and its scrolling card page, measured from the stage's centre. It holds
 * no selection: the controller handles the tabs' clicks and lights their highlights.
 */
namespace Tavrelin.Game.Collection;

/// <summary>Five element tabs over a page of cards, between the menu's bars.</summary>
public sealed class MonsterBookView : Node
{
    /// <summary>
    /// Reaches from PageTop above the centre down to the bottom bar, less 4 units.
    /// </summary>
    const float PageTop = 380, PageHeight = PageTop + Stage.Height / 2 - BottomBar.BarHeight - 4;

    public MonsterBookView() : base(Stage.Width, Stage.Height)
    {
        Tabs = [.. Elements.All.Select(element => new ElementTab(element))];
        Add(new Backdrop("library"), Top.Dock(Side.Top, 0, MenuHeader.BarHeight), new Drawer(PageTop + 4));
        // The grid is placed by its centre, half its height below PageTop - 4. Its lower edge thus
        // lands exactly on the top of the bottom bar.
        Add(new Row(6, [.. Tabs]).At(0, 446), content.At(0, PageTop - 4 - PageHeight / 2));
    }

    public TitleBar Top { get; } = new("inventory_book");
    public IReadOnlyList<ElementTab> Tabs { get; }

    public CardGrid<string, MonsterCard> content { get; } =
        new(PageHeight, 5, new(MonsterCard.CellWidth, MonsterCard.CellHeight), () => new());
}

/// <summary>An element's badge over its name, lit while its page is open.</summary>
public sealed class ElementTab : PlateButton
{
    public ElementTab(string element) : base(Theme.Pill with { Radius = 22 }, 166, 108)
    {
        Name = Element = element;
        var name = new Label(Theme.Caption, 150, 36).Dock(Side.Bottom, 0, 8);
        name.Bind(() => GameNames.Element(element));
        // The highlight goes in first so that it lies behind the badge and the name.
        Add(Highlight, new Picture(56) { Sprite = GameArt.Element(element) }.Dock(Side.Top, 0, 10), name);
    }

    public string Element { get; }
    public Box Highlight { get; } = new Box(Theme.Ribbon with { Radius = 22 }).Stretched().Hidden();
}

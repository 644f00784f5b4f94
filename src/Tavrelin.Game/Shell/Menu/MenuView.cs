/*
 * Builds the menu's node tree once and fixes how its parts stack. The constructor adds the parts,
 * sets the layers that stay put and applies the normal order. SetSortingOrders can later move only
 * the bars, screens and dialogs, so the other layers must fit every order in use.
 */
namespace Tavrelin.Game.Shell;

/// <summary>The menu scene from back to front: scenery, screens, bars, covers, dialogs, blocker, loading panel.</summary>
public sealed class MenuView : Node
{
    /// <summary>
    /// Screens go down to -4 in the lowered order and bars up to 1 in the normal one, so -5 stays
    /// behind and 2 covers both.
    /// </summary>
    const int SceneryLayer = -5, CoverLayer = 2;

    public MenuView() : base(Stage.Width, Stage.Height)
    {
        Loading = new LoadingPanel(Blocker) { Layer = Layers.Dialog + 200 }.Hidden();
        // The same order as the navMenu indexes in TabOf: 0 opens the inventory, 4 the home
        // screen.
        Tabs = [BottomBar.Monsters, Header.Quests, BottomBar.Guild, BottomBar.Shop, BottomBar.Home, BottomBar.Tower];
        Add(Scenery, Screens, Bars.Holding(Header, BottomBar), BlackCover, WhiteCover, Dialogs, Blocker, Loading);
        (Scenery.Layer, BlackCover.Layer, WhiteCover.Layer) = (SceneryLayer, CoverLayer, CoverLayer);
        SetSortingOrders(SortingOrders.Normal);
    }

    public Backdrop Scenery { get; } = new();
    public Node Screens { get; } = new(Stage.Width, Stage.Height);
    public Node Bars { get; } = new(Stage.Width, Stage.Height);
    public Node Dialogs { get; } = new(Stage.Width, Stage.Height);
    public MenuHeader Header { get; } = new MenuHeader().Dock(Side.Top);
    public BottomBar BottomBar { get; } = new BottomBar().Dock(Side.Bottom);
    public IReadOnlyList<NavTab> Tabs { get; }
    public Box BlackCover { get; } = new Box(new(Color.Black)).Stretched().Hidden();
    public Box WhiteCover { get; } = new Box(new(Color.White)).Stretched().Hidden();
    public Node Blocker { get; } = new Node { BlocksPointer = true, Layer = Layers.Dialog + 200 }.Stretched().Hidden();
    public LoadingPanel Loading { get; }

    /// <summary>The dialogs' order counts from their own layer, so that they always stay above the tutorial.</summary>
    public void SetSortingOrders(SortingOrders orders) =>
        (Bars.Layer, Screens.Layer, Dialogs.Layer) = (orders.Nav, orders.Screen, Layers.Dialog + 1 + orders.Dialog);
}

/*
 * Lays out the menu's row of tabs and defines the tab itself, which MenuHeader also uses for its
 * quests. A tab only shows whether it is current; the bar does not keep track of which one is.
 */
namespace Tavrelin.Game.Shell;

/// <summary>The menu's five tabs. The tutorial points at them by these positions.</summary>
public sealed class BottomBar : Node
{
    public const float BarHeight = 160;

    public BottomBar() : base(Stage.Width, BarHeight)
    {
        // The negative margins let the panel overhang the bar by 12 on three sides.
        Add(new Panel(style: Theme.Panel with { Radius = 0, Shadow = 0 }).Stretched(-12, 0, -12, -12));
        Add(Shop.At(-350, -4), Monsters.At(-170, -4), Home.At(0, -4), Guild.At(170, -4), Tower.At(350, -4));
    }

    public NavTab Shop { get; } = new("icons/shop", "menu_shop");
    public NavTab Monsters { get; } = new("icons/monsters", "menu_monsters");
    public NavTab Home { get; } = new("icons/home", "menu_home");
    public NavTab Guild { get; } = new("icons/guild", "menu_guild");
    public NavTab Tower { get; } = new("icons/tower", "menu_tower");
}

/// <summary>One tab of the menu. The current one stands on a plate, with a larger icon and a yellow name.</summary>
public sealed class NavTab : Button
{
    public static readonly Color CurrentColor = Color.Bytes(255, 240, 0);

    /// <summary>
    /// Hidden at first, so a new tab starts as not current.
    /// </summary>
    readonly Box plate = new Box(Theme.ActiveCard with { Shadow = 0 }).Stretched().Hidden();
    readonly Picture icon;

    public NavTab(string iconName, string term, float width = 164, float height = 136) : base(width, height)
    {
        Name = term;
        icon = new Picture(iconName, 86).At(0, 16);
        Label = new Label(term, Theme.Caption.In(Color.White), width - 4, 36).Dock(Side.Bottom, 0, 7);
        Add(plate, icon, Label, Badge.At(38, 44));
    }

    public Label Label { get; }
    public Badge Badge { get; } = new();

    /// <summary>
    /// The plate's visibility is the only record of the state. Setting one tab leaves the others
    /// alone, so the former one must be set to false as well.
    /// </summary>
    public bool IsCurrent
    {
        get => plate.Visible;
        set
        {
            plate.Visible = value;
            Label.Color = value ? CurrentColor : Color.White;
            icon.Scale = new(value ? 1.12f : 1);
        }
    }
}

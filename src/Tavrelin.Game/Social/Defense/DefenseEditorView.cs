/*
 * Lays out a defence editor: the team with its figures and actions in the upper panel, the monster
 * collection with its sort button below. DefenseEditor fills the team and grid and handles the
 * taps.
 */
namespace Tavrelin.Game.Social;

/// <summary>A defence team over the player's monsters. Each editor puts its own buttons into <see cref="Actions"/>.</summary>
public class DefenseEditorView : Node
{
    public DefenseEditorView(string titleTerm, string place) : base(Stage.Width, Stage.Height)
    {
        Top = new TitleBar(titleTerm);
        // Actions is placed while still empty; each editor adds its buttons later.
        var team = new Panel(864, 440).Dock(Side.Top, 0, 136).Holding(
            Figures.Dock(Side.Top, 0, 24), Team.Dock(Side.Top, 0, 86), Actions.Dock(Side.Bottom, 0, 30));
        var collection = new Panel(884, 990).Dock(Side.Bottom, 0, 14).Holding(
            new Row(10, new Picture("icons/monsters", 52), Capacity).Dock(Side.TopLeft, 28, 26),
            new Label("defense_tap_hint", Theme.Note.OfSize(24), 350, 70).Dock(Side.Top, -8, 18),
            Sort.Dock(Side.TopRight, 22, 18),
            Grid.Dock(Side.Bottom, 0, 18));
        Add(new Backdrop(place), Top, team, collection);
    }

    public TitleBar Top { get; }
    public Lineup Team { get; } = new();
    public TeamFigures Figures { get; } = new();
    public Row Actions { get; } = new(28);
    /// <summary>
    /// Blank until DefenseEditor writes the capacity each time the page is shown.
    /// </summary>
    public Label Capacity { get; } = new(Theme.Body.Left, 160, 44);
    /// <summary>
    /// Has no text of its own, because MonsterSorting.Sort is handed the label along with the
    /// chosen order.
    /// </summary>
    public TextButton Sort { get; } = new("", Theme.PlainButton, 240, 72, "icons/sort") { Name = "sort" };
    public MonsterGrid Grid { get; } = new(872);
}

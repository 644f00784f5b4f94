/*
 * Builds a clickable search result from a picture, a name and a line of detail. The caller
 * supplies the picture and the click handler, so guilds and players can share the layout.
 */
namespace Tavrelin.Game.Social;

/// <summary>A guild or a player that a search has found.</summary>
public sealed class FoundRow : PlateButton
{
    public FoundRow(Node picture, string name, Func<string> detail) : base(Theme.Card, 820, 132)
    {
        NameText = new Label(Theme.Heading.OfSize(34).Left, 560, 50) { Text = name };
        Detail = new Label(Theme.Note.Left, 560, 38) { Composed = detail };
        Add(picture.Dock(Side.Left, 20), new Column(0, NameText, Detail).Dock(Side.Left, 152));
        Add(new Picture("icons/arrow", 48).Dock(Side.Right, 24));
    }

    public Label NameText { get; }
    public Label Detail { get; }
}

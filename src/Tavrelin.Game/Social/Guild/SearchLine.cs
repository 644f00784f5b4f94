/*
 * Sets a text field beside a search button, both of which call Asked; it is read when they fire,
 * so a page may set it after construction, and null does nothing.
 */
namespace Tavrelin.Game.Social;

/// <summary>A field and its button. Enter searches too.</summary>
public sealed class SearchLine : Row
{
    public readonly InputField searchText;

    public SearchLine(string placeholderTerm) : base(14)
    {
        searchText = Add(new InputField(placeholderTerm, 716) { MaxLength = 20 });
        searchText.Submitted += () => Asked?.Invoke();
        Button = Add(new IconButton("icons/search", Theme.BlueButton) { Clicked = () => Asked?.Invoke() });
    }

    public IconButton Button { get; }
    public Action? Asked { get; set; }
}

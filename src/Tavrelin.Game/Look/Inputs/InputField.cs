/*
 * Puts a stretched paper box into a text field, and uses one term for both its name and its
 * placeholder.
 */
namespace Tavrelin.Game.Look;

/// <summary>A text field on paper.</summary>
public sealed class InputField : TextField
{
    public InputField(string placeholderTerm, float width = 600, float height = 84) : base(width, height, Theme.Written)
    {
        Name = placeholderTerm;
        Placeholder.Term = placeholderTerm;
        Add(new Box(Theme.Paper with { Radius = 20, Shadow = 0 }).Stretched());
    }
}

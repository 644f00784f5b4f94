namespace Tavrelin.Game.Collection;

/// <summary>Names the order of a list of monsters, and moves on to the next.</summary>
public sealed class SortButton : TextButton
{
    public SortButton(float width) : base("stars", Theme.Pill, width, 62, "icons/sort") => Name = "sort";
}

namespace Tavrelin.Game.Economy;

/// <summary>A section's name on a dark band, with room for a countdown.</summary>
public sealed class SectionBand : Box
{
    public SectionBand(string term, Node? aside = null) : base(Theme.Pill, 860, 58)
    {
        Add(new Label(term, Theme.Body.In(Theme.Yellow).Left, 420, 46).Dock(Side.Left, 30));
        if (aside is not null)
            Add(aside.Dock(Side.Right, 30));
    }
}

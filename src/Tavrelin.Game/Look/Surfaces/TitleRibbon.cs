/*
 * Puts a term's label on a ribbon plate; TitleBar hands that label on as Title.
 */
namespace Tavrelin.Game.Look;

/// <summary>A title on a ribbon.</summary>
public sealed class TitleRibbon : Box
{
    /// <summary>
    /// The label is 48 narrower than the ribbon: 472 at the default 520.
    /// </summary>
    public TitleRibbon(string term, float width = 520) : base(Theme.Ribbon, width, 92) =>
        Label = Add(new Label(term, Theme.Title.OfSize(42), width - 48, 76));

    public Label Label { get; }
}

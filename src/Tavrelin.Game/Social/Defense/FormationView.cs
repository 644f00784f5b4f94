/*
 * Stacks the formation cards in a column under a title bar that holds the player's gold.
 */
namespace Tavrelin.Game.Social;

/// <summary>The four formations, a card each.</summary>
public sealed class FormationView : Node
{
    public FormationView() : base(Stage.Width, Stage.Height)
    {
        var gold = new ValuePill("gold", 168, 54);
        // This is the pill's own label, so text written to goldHaveText appears in the title bar.
        goldHaveText = gold.Label;
        Add(new Backdrop("arena"), Top.Holding(gold.Dock(Side.Right, 12)), new Column(22, [.. Cards]).At(0, -58));
    }

    public TitleBar Top { get; } = new("arena_formation");
    public Label goldHaveText { get; }
    public IReadOnlyList<FormationCard> Cards { get; } = [new("f3b2"), new("f2b3"), new("f4b1"), new("f1b4")];
}

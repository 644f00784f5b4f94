/*
 * Arranges the evolution screen and supplies its building blocks. Each LineStage pairs a monster
 * form with a LineRewardBox, which carries amount, mark and claim button in one. The view only
 * lays things out: the controller fills forms and boxes, and moves the arrows.
 */
namespace Tavrelin.Game.Collection;

/// <summary>The two young stages side by side, and the last one above them.</summary>
public sealed class EvolutionTreeView : Node
{
    public EvolutionTreeView() : base(Stage.Width, Stage.Height)
    {
        Stages = [new LineStage(1, 320).At(-240, -270), new LineStage(2, 340).At(240, -260), new LineStage(3, 420).At(0, 430)];
        arrows = [new Picture("icons/arrow", 100).At(0, -280), new Picture("icons/arrow", 100) { Rotation = 115 }.At(290, 30)];
        Add(new Backdrop("library") { Tint = new(0.6f, 0.58f, 0.72f) }, new Shine(760).At(0, 420));
        // Added after the backdrop and shine, so that these stay behind the stages.
        AddAll([.. Stages, .. arrows, Top]);
        Add(new Box(Theme.Pill, 840, 60).Holding(new Label("line_hint", Theme.Caption, 800, 52)).Dock(Side.Bottom, 0, 28));
    }

    public TitleBar Top { get; } = new("inventory_line");
    public IReadOnlyList<LineStage> Stages { get; }
    public IReadOnlyList<Picture> arrows { get; }
}

/// <summary>One stage of a line over its reward.</summary>
public sealed class LineStage : Node
{
    public LineStage(int number, float size)
    {
        Number = number;
        // The offset follows the form's size, which keeps the gap below it equal: size 320 puts
        // the box at -336, size 420 at -386.
        Add(Form = new(size), RewardBox.At(0, -size / 2 - 176));
    }

    public int Number { get; }
    public EvolutionForm Form { get; }
    public LineRewardBox RewardBox { get; } = new();
}

/// <summary>A stage's reward with one of three marks. It is its own claim button.</summary>
public sealed class LineRewardBox : PlateButton
{
    public LineRewardBox() : base(Theme.Card, 320, 112)
    {
        Add(Gems.Dock(Side.Left, 20, Lift));
        // The marks share one spot and start hidden, so a box shows none until Mark is called.
        foreach (var mark in Marks)
            Add(mark.At(78, Lift).Hidden());
    }

    public CurrencyLabel Gems { get; } = new CurrencyLabel("gems", 38).Hidden();
    public Node ClaimMark { get; } = new Label("line_claim", Theme.Body.OfSize(34), 140, 80);
    public Node ClaimedMark { get; } = new Picture("icons/check", 72);
    public Node LockedMark { get; } = new Picture("icons/lock", 68);

    Node[] Marks => [ClaimMark, ClaimedMark, LockedMark];

    public void ShowGems(string amount)
    {
        Gems.Label.Text = "x" + amount;
        Gems.Show();
    }

    /// <summary>
    /// Expects one of this box's own three marks, since they are compared by reference; another
    /// node would hide them all. Only the claim mark makes the button react and turn gold.
    /// </summary>
    public void Mark(Node shown)
    {
        foreach (var mark in Marks)
            mark.Visible = mark == shown;
        Reacts = shown == ClaimMark;
        Plate.Style = shown == ClaimMark ? Theme.GoldButton : Theme.Card;
    }
}

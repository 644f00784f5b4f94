namespace Tavrelin.Game.Home;

/// <summary>A hand over the rune board that acts out one swap, again and again.</summary>
public sealed class MoveHand : Node
{
    readonly Picture hand = new("icons/hand", 130) { Pivot = Side.Top };
    readonly Box frame = new(new(Color.Clear) { Radius = 28, Trim = Theme.Yellow, TrimWidth = 7 });

    public MoveHand()
    {
        IgnoresPointer = true;
        Add(frame, hand);
        Hide();
    }

    /// <summary>The swap, on the stage.</summary>
    public Vector2 From { get; private set; }
    public Vector2 To { get; private set; }

    /// <summary>Shows the swap that teaches a match of this length, if the board has any match to make.</summary>
    public void Show(IReadOnlyList<Board> cells, int matchLength)
    {
        Hide();
        if (TeachingMove.Find([.. cells.Select(cell => cell.Rune?.element)], matchLength) is not var (from, to))
            return;
        (From, To) = (cells[from].WorldCenter, cells[to].WorldCenter);
        (frame.Position, frame.Size) = ((From + To) / 2, Vector2.Abs(To - From) + new Vector2(Board.Pitch));
        Show();
    }

    protected override void OnShown() => Run(Swipe());

    // Once runes fall, the swap that it shows is no longer there.
    protected override void Update(float seconds) => Visible = !BoardManager.instance.isDroppingRunes;

    IEnumerable<Wait> Swipe()
    {
        while (true)
        {
            hand.Position = From;
            yield return Wait.Tween(0.3f, t => (hand.Opacity, hand.Scale) = (t, new(1.25f - 0.25f * t)));
            yield return Wait.Tween(0.7f, t => hand.Position = Vector2.Lerp(From, To, t), Ease.InOut);
            yield return Wait.Tween(0.4f, t => hand.Opacity = 1 - t, Ease.In);
        }
    }
}

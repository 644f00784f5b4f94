namespace Tavrelin.Game.Battle;

/// <summary>
/// The pointer on the board. Every press on a rune begins as a drag; one that is let go quickly, after one swap at most, is
/// taken back and counts as a swipe. One that went nowhere is a click, however long it took, and counts as nothing.
/// </summary>
public sealed class DragManager(BattleView scene) : Component
{
    const float SwipeSeconds = 0.25f, PullDistance = 20;

    /// <summary>A dragged rune enters a cell only this near its centre, which leaves the corners free for diagonals.</summary>
    const float Reach = Board.Pitch * 0.42f;

    readonly List<Vector2> path = [];
    Rune? draggedObject, shadowObject;
    Board? origin;
    Vector2 pressPoint, lastPoint;
    double pressTime;
    int swaps;

    /// <summary>The pointer was let go while a dialog covered the board, and has been elsewhere since.</summary>
    bool wasDropped;

    /// <summary>Where the press began that closed the tutorial's box. Pulled on, it takes the rune there.</summary>
    Vector2? closingPress;

    public static DragManager instance => Stage.Get<DragManager>();

    public bool isDragging => draggedObject is not null;

    static BoardManager RuneBoard => BoardManager.instance;

    public void EndDrag()
    {
        RuneBoard.selectedRune = null;
        shadowObject?.Hide();
        draggedObject?.img.Opacity = 1;
        draggedObject = shadowObject = null;
        wasDropped = false;
    }

    protected override void OnCreated()
    {
        Stage.Register(this);
        Stage.Input.Moved += path.Add;
    }

    protected override void OnDestroyed() => Stage.Input.Moved -= path.Add;

    protected override void Update(float seconds)
    {
        if (Stage.Input.WentDown)
            closingPress = TutorialManager.instance.tutorialBox.Visible ? Stage.Input.Pointer : null;
        if (RuneBoard.IsEligibleToSwapRune())
            DetectDrag();
        else if (isDragging && GameManager.instance.gameOver)
            CancelDrag();
        if (isDragging || !Stage.Input.IsDown)
            closingPress = null;
        wasDropped |= isDragging && !Stage.Input.IsDown;
        path.Clear();
    }

    void DetectDrag()
    {
        var input = Stage.Input;
        if (closingPress is { } start && Vector2.Distance(start, input.Pointer) > PullDistance)
            Press(start);
        if (!isDragging)
        {
            if (input.WentDown)
                Press(input.Pointer);
            return;
        }
        if (wasDropped)
        {
            FinishDrag();
            return;
        }
        path.ForEach(Follow);
        PlaceShadow();
        if (!input.IsDown)
            Release(input.Pointer);
    }

    void Press(Vector2 point)
    {
        var rune = Stage.Input.HitTest(point) == scene.Board ? scene.Board.CellAt(point).Rune : null;
        if (rune is { isPrisoned: true })
            return;
        if (rune is not null)
        {
            (origin, pressPoint, lastPoint, pressTime, swaps) = (rune.Cell, point, point, Stage.Time, 0);
            Lift(rune);
            RuneBoard.StartSwapRune();
        }
        RuneBoard.RecordPress();
    }

    void Lift(Rune rune)
    {
        RuneBoard.selectedRune = draggedObject = rune;
        rune.img.Opacity = 0.5f;
        shadowObject = scene.Overlay.Add(BoardManager.TakeRune(rune.element).Scaled(1.1f));
        (shadowObject.isShadow, shadowObject.img.Opacity) = (true, 0.8f);
        shadowObject.CloneRuneType(rune);
        shadowObject.SetHighlight(true);
        PlaceShadow();
        shadowObject.Show();
    }

    void PlaceShadow() => shadowObject?.Position = Stage.Input.Pointer + new Vector2(0, 0.5f * WorldScale.Unit);

    // In small steps, so that a fast pointer skips no cell.
    void Follow(Vector2 point)
    {
        var steps = (int)(Vector2.Distance(lastPoint, point) / 10) + 1;
        for (var step = 1; step <= steps; step++)
        {
            var at = scene.Board.Clamp(Vector2.Lerp(lastPoint, point, (float)step / steps));
            var cell = scene.Board.CellAt(at);
            if (Vector2.Distance(at, cell.WorldCenter) <= Reach)
                CarryTo(cell);
        }
        lastPoint = point;
    }

    void CarryTo(Board target)
    {
        while (draggedObject?.Cell is { } from && from != target)
        {
            var next = RuneBoard.board[
                from.Index + Math.Sign(target.Row - from.Row) * BoardManager.cols + Math.Sign(target.Column - from.Column)];
            RuneBoard.SwitchRune2(next, from);
            if (draggedObject.Cell == from)
                return;
            swaps++;
        }
    }

    void Release(Vector2 point)
    {
        if (Stage.Time - pressTime > SwipeSeconds || swaps > 1)
        {
            CarryTo(scene.Board.CellAt(point));
            FinishDrag();
            return;
        }
        var (rune, reached) = (draggedObject!, draggedObject!.Cell!);
        var direction = Swipes.Recognize(swaps == 1 ? reached.Position - origin!.Position : point - pressPoint);
        if (swaps == 1)
            BoardManager.Exchange(reached, origin!);
        CancelDrag();
        if (direction is null)
            return;
        RuneBoard.selectedRune = rune;
        RuneBoard.OnSwipeDetected(direction.Value);
    }

    void FinishDrag()
    {
        if (swaps > 0)
            RuneBoard.EndSwapRune();
        else
            CancelDrag();
    }

    void CancelDrag()
    {
        RuneBoard.CancelSwapRune();
        EndDrag();
    }
}

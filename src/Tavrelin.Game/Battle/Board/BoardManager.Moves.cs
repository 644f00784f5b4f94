namespace Tavrelin.Game.Battle;

// The player's move: its timer, the swaps of a drag and of a swipe, and its end.
public sealed partial class BoardManager
{
    const float SwapSeconds = 0.1f;

    /// <summary>The rune under the player's finger.</summary>
    public Rune? selectedRune;

    Routine? timerCoroutine, swipe;

    public bool IsEligibleToSwapRune() =>
        isPlayerTurn && !isDroppingRunes && swipe is not { IsRunning: true }
        && !Battle.gameOver && Battle.enemies.Count > 0
        && !scene.IsBoardBlocked && !Tutorial.tutorialBox.Visible;

    /// <summary>Starts the move timer, unless it runs already.</summary>
    public void StartSwapRune()
    {
        if (isSwitchingRune)
            return;
        isSwitchingRune = true;
        timerCoroutine = Run(TurnTimer());
        BeginGuidedMove();
    }

    /// <summary>Takes back the start of a move that turned out to be a click or a swipe.</summary>
    public void CancelSwapRune()
    {
        StopTimer();
        isSwitchingRune = false;
    }

    /// <summary>One step of a drag.</summary>
    public void SwitchRune2(Board board1, Board board2)
    {
        if (IsEligibleToSwapRune() && Exchange(board1, board2))
            SoundManager.instance.PlayEffect4(GameManager.switchingSound);
    }

    public void OnSwipeDetected(SwipeDirection direction)
    {
        if (!IsEligibleToSwapRune() || selectedRune?.Cell is not { } cell)
            return;
        if (cell.Neighbor(direction) is { } neighbor)
            swipe = Run(SwitchRune(cell, neighbor));
        RecordSwipe();
        selectedRune = null;
        RestartGuideTimer(1, shouldReboard: false);
    }

    /// <summary>Ends the move and starts the clearing, once per turn.</summary>
    public void EndSwapRune()
    {
        if (!isPlayerTurn)
            return;
        StopTimer();
        isPlayerTurn = false;
        scene.Hand.Hide();
        JudgeGuidedMove();
        DragManager.instance.EndDrag();
        RunRecord.turnUsedToComplete++;
        Battle.CallBeforeAttackEnemySkills();
        Run(DestroyMatches());
    }

    /// <summary>The runes of two cells change places; false when one of the cells is empty.</summary>
    internal static bool Exchange(Board a, Board b)
    {
        if (a.Rune is not { } first || b.Rune is not { } second)
            return false;
        first.MoveInto(b, SwapSeconds);
        second.MoveInto(a, SwapSeconds);
        return true;
    }

    void StopTimer()
    {
        timerCoroutine?.Stop();
        scene.Team.ShowMoveTime(null, 0);
    }

    IEnumerable<Wait> TurnTimer()
    {
        var total = moveTime;
        for (var left = total; left >= 0; left -= Tutorial.tutorialBox.Visible ? 0 : Stage.DeltaTime)
        {
            scene.Team.ShowMoveTime(left, total);
            yield return Wait.Frame;
        }
        EndSwapRune();
    }

    IEnumerable<Wait> SwitchRune(Board board1, Board board2)
    {
        if (!Exchange(board1, board2))
            yield break;
        isSwitchingRune = true;
        scene.Hand.Hide();
        SoundManager.instance.PlayEffect(GameManager.switchingSound);
        var matched = FindMatch();
        yield return Wait.Seconds(SwapSeconds);
        if (matched.Exists(rune => rune.Cell == board1 || rune.Cell == board2))
        {
            Highlight(matched);
            EndSwapRune();
            yield break;
        }
        Exchange(board1, board2);
        SoundManager.instance.PlayEffect(GameManager.switchingSound);
        yield return Wait.Seconds(SwapSeconds);
        // The turn goes on, and a drag that follows needs its timer.
        isSwitchingRune = false;
    }

    void Highlight(List<Rune> matched)
    {
        foreach (var rune in Runes.Where(matched.Contains))
            NoteIfEnchanted(rune);
        foreach (var rune in Runes)
            rune.SetHighlight(matched.Contains(rune) || matchedEnchantedCells.ContainsKey(rune.element));
    }
}
